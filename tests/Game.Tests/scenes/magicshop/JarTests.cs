/*
 * Samples the animation progress of three jars to check that they play the same looping clip at
 * different phases and keep their spacing over time.
 */
namespace Starwick.Game.Tests.MagicShop;

public sealed class JarTests
{
    [Fact]
    public void The_jars_float_their_things_on_the_same_loop_but_out_of_step()
    {
        using var game = Play.In(SceneNameType.MagicShop).Room(SceneNameType.MagicShop).Look("Workshop/JarShelf");
        game.Frames(2);
        Rig[] jars = [.. new[] { "PinkJar", "BlueJar", "GreenJar" }.Select(jar => game.Get<Rig>($"Workshop/JarShelf/{jar}"))];

        Assert.All(jars, jar => Assert.Equal(("idle", true), (jar.Current, jar.IsPlaying)));
        Assert.Equal(3, jars.Select(jar => MathF.Round(jar.Progress, 3)).Distinct().Count());

        // Still looping a while later, and still apart.
        var apart = jars[0].Progress - jars[1].Progress;
        game.Wait(4);
        Assert.All(jars, jar => Assert.True(jar.IsPlaying));
        var after = jars[0].Progress - jars[1].Progress;
        // Progress wraps at 1, so the gap is compared on a circle: gaps of 0.3 and -0.7 differ by
        // 1, and min(1, 0) gives 0, the same spacing.
        Assert.Equal(0, MathF.Min(MathF.Abs(apart - after), 1 - MathF.Abs(apart - after)), 0.02f);
    }
}
