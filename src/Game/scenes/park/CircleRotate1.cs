namespace Starwick.Game;

/// <summary>
/// A ring of lamps that a light runs along: one by one, then all blink twice, and round again, lit at scale 1 and dark
/// at 0. After the first round the lamps start lit and go dark one by one behind the light.
/// </summary>
public sealed class CircleRotate1 : Component
{
    /// <summary>The pause between the chase and the blinks.</summary>
    public const float BlinkPause = 0.3f;

    /// <summary>The lamps, in the order in which the light runs.</summary>
    public List<Node> transformCircle = [];

    /// <summary>Seconds of one step of the chase.</summary>
    public float time = 0.2f;

    private Routine? rotate;

    /// <summary>One round of the chase and its blinks.</summary>
    public float RoundSeconds => (transformCircle.Count + 4) * time + 2 * BlinkPause;

    public void StartRotate()
    {
        rotate?.Stop();
        rotate = StartRoutine(Rotate());
    }

    public void StopRotate()
    {
        rotate?.Stop();
        rotate = null;
        LightAll(false);
    }

    private IEnumerator<Wait> Rotate()
    {
        while (true)
        {
            yield return Wait.Seconds(time);
            for (var i = 0; i < transformCircle.Count; i++)
            {
                if (i > 0) Light(transformCircle[i - 1], false);
                Light(transformCircle[i], true);
                yield return Wait.Seconds(time);
            }

            if (transformCircle.Count > 0) Light(transformCircle[^1], false);
            yield return Wait.Seconds(BlinkPause);
            LightAll(true);
            yield return Wait.Seconds(BlinkPause);
            LightAll(false);
            yield return Wait.Seconds(time);
            LightAll(true);
            yield return Wait.Seconds(time);
            LightAll(false);
            yield return Wait.Seconds(time);
            LightAll(true);
        }
    }

    private static void Light(Node lamp, bool lit) => lamp.Scale = lit ? Vector2.One : Vector2.Zero;

    private void LightAll(bool lit)
    {
        foreach (var lamp in transformCircle) Light(lamp, lit);
    }
}
