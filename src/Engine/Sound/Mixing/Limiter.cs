namespace Starwick.Engine;

/// <summary>Turns the sum down gently while many sounds would make it clip. One sound passes as it is.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.71f;
    private const float Headroom = 0.98f - Knee;
    private const float RecoverySeconds = 0.25f;
    private const float Recovery = 1 - 1 / (RecoverySeconds * SoundClip.Rate);

    private float peak = Knee;

    public void Apply(Span<float> signal)
    {
        foreach (ref var sample in signal)
        {
            peak = MathF.Max(MathF.Abs(sample), MathF.Max(Knee, peak * Recovery));
            if (peak > Knee) sample *= (Knee + Headroom * MathF.Tanh((peak - Knee) / Headroom)) / peak;
        }
    }
}
