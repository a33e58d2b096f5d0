namespace Starwick.Engine;

/// <summary>A two-pole state-variable filter, which stays stable however fast it is swept.</summary>
internal sealed class SoundFilter(SoundFilter.Pass pass, float resonance = SoundFilter.Flat)
{
    /// <summary>The resonance at which a low or high pass has no peak.</summary>
    public const float Flat = 0.707f;

    private const float HighestHertz = 16_000;

    private float bandState;
    private float lowState;

    public enum Pass
    {
        Low,
        Band,
        High,
    }

    public void Apply(Span<float> signal, float hertz)
    {
        var tuning = float.TanPi(MathF.Min(hertz, HighestHertz) / SoundClip.Rate);
        var damping = 1 / resonance;
        var scale = 1 / (1 + tuning * (tuning + damping));
        for (var i = 0; i < signal.Length; i++)
        {
            var input = signal[i] + Mastering.Floor;
            var band = scale * (bandState + tuning * (input - lowState));
            var low = lowState + tuning * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            signal[i] = pass == Pass.Low ? low : pass == Pass.Band ? damping * band : input - damping * band - low;
        }
    }
}
