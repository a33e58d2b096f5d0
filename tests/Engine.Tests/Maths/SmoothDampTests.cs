namespace Starwick.Engine.Tests;

public sealed class SmoothDampTests
{
    private const float Frame = 1 / 60f;

    [Theory]
    [InlineData(0f, 10f, 0f, 0.21051f, 23.73209f)] // from rest
    [InlineData(5f, 3.8f, 0.1f, 4.97607f, -2.78555f)] // the camera's first step back, its speed as it starts
    [InlineData(0f, 1f, 100f, 1f, 0f)] // so fast that it would pass the target: it stops on it
    public void One_step_moves_and_keeps_its_speed(float from, float to, float speed, float value, float kept)
    {
        var velocity = speed;
        Assert.Equal(value, Maths.SmoothDamp(from, to, ref velocity, 0.15f, Frame), 4);
        Assert.Equal(kept, velocity, 4);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -2f)]
    public void It_comes_to_rest_on_the_target_without_passing_it(float from, float to)
    {
        var (value, velocity, way) = (from, 0f, MathF.Sign(to - from));
        var steps = new List<float>();
        for (var frame = 0; frame < 60; frame++) steps.Add(value = Maths.SmoothDamp(value, to, ref velocity, 0.15f, Frame));

        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True((pair.Second - pair.First) * way >= 0));
        Assert.All(steps, step => Assert.True((to - step) * way >= 0));
        Assert.Equal(to, steps[^1], 2);
    }
}
