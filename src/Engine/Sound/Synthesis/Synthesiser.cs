/*
 * Renders one SynthNote into a new array of samples. Render adds up decaying sines and noise,
 * shapes them with formants if there are any, sweeps the filters over the result and applies the
 * envelope last. Pitch and filter settings change once a block, while the envelope is ramped
 * smoothly between blocks. An endless note is made longer than its loop by the release: its waves,
 * waverings and contours are fitted to the loop, so that the extra end can be laid over the
 * beginning.
 */
namespace Starwick.Engine;

/// <summary>Makes the samples of one note: sines and noise, through filters, under an envelope.</summary>
internal sealed class Synthesiser(SynthNote note, Random dice)
{
    /// <summary>Pitch, filters and envelopes are worked out once for so many samples.</summary>
    private const int BlockSize = 64;

    private const float BlockSeconds = (float)BlockSize / SoundClip.Rate;
    private const float HighestHertz = 11_000;
    private const float BendSeconds = 0.025f;
    private const float Inaudible = 1e-4f;
    private const float FormantResonance = 5;

    /// <summary>A struck note has fallen by some 45 dB at the end of its length.</summary>
    private const float StruckDecay = 5.2f;

    private readonly Instrument instrument = note.Instrument;

    public float[] Render()
    {
        var signal = new float[note.SampleCount];
        // One entry more than there are whole blocks, for a last partial block and for the rest
        // that FitToLoop reads.
        var turns = TurnsPerSample(signal.Length / BlockSize + 1);
        foreach (var overtone in instrument.Overtones) AddOvertone(signal, overtone, turns);
        if (instrument.Breath > 0) AddBreath(signal);
        if (instrument.Formants.Length > 0) signal = Speak(signal);

        // With a band-pass, the resonance belongs to that filter and the other two stay flat;
        // without one, it sharpens their edges, 1 meaning no peak.
        var edge = instrument.Bandpass is null ? instrument.Resonance * SoundFilter.Flat : SoundFilter.Flat;
        Sweep(signal, instrument.Lowpass, new SoundFilter(SoundFilter.Pass.Low, edge));
        Sweep(signal, instrument.Highpass, new SoundFilter(SoundFilter.Pass.High, edge));
        Sweep(signal, instrument.Bandpass, new SoundFilter(SoundFilter.Pass.Band, instrument.Resonance));
        ApplyEnvelope(signal);
        return signal;
    }

    private static Span<float> Block(float[] signal, int start) =>
        signal.AsSpan(start, Math.Min(BlockSize, signal.Length - start));

    private static float SecondsAt(int sample) => (float)sample / SoundClip.Rate;

    private static float Ease(float part) => part >= 1 ? 1 : part <= 0 ? 0 : 0.5f - 0.5f * float.CosPi(part);

    /// <summary>
    /// In the release this passes 1, where a contour holds its last point. An endless note wraps
    /// round instead, so its extra end repeats the contours' beginning.
    /// </summary>
    private float Progress(float time) => note.IsEndless ? time / note.Length % 1 : time / note.Length;

    private float Swing(Waver waver, float time)
    {
        // Rounded to whole swings in a loop, and at least one: a rate of 6 over 1.2 seconds gives
        // 7.2, so 7 swings at about 5.83 a second.
        var rate = note.IsEndless ? MathF.Max(1, MathF.Round(waver.Rate * note.Length)) / note.Length : waver.Rate;
        return float.SinPi(2 * rate * time);
    }

    private double[] TurnsPerSample(int blocks)
    {
        var turns = new double[blocks];
        for (var block = 0; block < blocks; block++)
        {
            var time = block * BlockSeconds;
            // After 25 ms about 37% of the bend is left: 14 semitones have shrunk to about 5. An
            // endless note has none, as the slide would come back on every round.
            var bend = note.IsEndless ? 0 : instrument.Bend * MathF.Exp(-time / BendSeconds);
            var vibrato = instrument.Vibrato.Depth * Swing(instrument.Vibrato, time);
            var pitch = note.Pitch.At(Progress(time)) + note.Shift + bend + vibrato;
            turns[block] = Semitones.ToHertz(pitch) / SoundClip.Rate;
        }

        return turns;
    }

    /// <summary>The nearest ratio with which a loop holds whole waves, lest they cancel at the seam.</summary>
    private double FitToLoop(float ratio, double[] turns)
    {
        var (blocks, rest) = Math.DivRem(SoundClip.SamplesIn(note.Length), BlockSize);
        // The waves that the fundamental makes in one loop, bends of pitch included. With 130.8
        // waves, a ratio of 2 would give 261.6; rounded to 262, the ratio becomes about 2.003.
        var waves = turns.Take(blocks).Sum() * BlockSize + turns[blocks] * rest;
        return Math.Round(waves * ratio) / waves;
    }

    private void AddOvertone(float[] signal, Overtone overtone, double[] turns)
    {
        var ratio = note.IsEndless ? FitToLoop(overtone.Ratio, turns) : overtone.Ratio;
        // The factor for one sample; over the note's length it multiplies up to e to the minus
        // damping, so a damping of 5 leaves under 1%.
        var fade = note.IsEndless ? 1 : Math.Exp(-overtone.Damping / (note.Length * SoundClip.Rate));

        // A point that is turned round and round draws a sine for four multiplications a sample.
        double x = overtone.Strength * (1 - instrument.Breath), y = 0;
        // Stops once the sine has faded below hearing, and at once if breath is 1, as the point
        // then starts at zero.
        for (var start = 0; start < signal.Length && Math.Abs(x) + Math.Abs(y) > Inaudible; start += BlockSize)
        {
            var turn = turns[start / BlockSize] * ratio;
            // Fades out high overtones: full up to 8250 Hz, half at 9625 and silent from 11000.
            var heard = Math.Clamp(4 * (1 - turn * SoundClip.Rate / HighestHertz), 0, 1);
            var (sin, cos) = (fade * double.SinPi(2 * turn), fade * double.CosPi(2 * turn));
            for (int i = start, end = Math.Min(start + BlockSize, signal.Length); i < end; i++)
            {
                signal[i] += (float)(y * heard);
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }
    }

    private void AddBreath(float[] signal)
    {
        // Evenly spread between -1.5 and 1.5, with one draw from the dice for each sample.
        for (var i = 0; i < signal.Length; i++) signal[i] += instrument.Breath * (3 * dice.NextSingle() - 1.5f);
    }

    private float[] Speak(float[] buzz)
    {
        var spoken = new float[buzz.Length];
        foreach (var formant in instrument.Formants)
        {
            // Sweep filters in place, so each formant needs its own copy of the buzz.
            float[] band = [.. buzz];
            Sweep(band, formant, new SoundFilter(SoundFilter.Pass.Band, FormantResonance));
            Mastering.Add(band, spoken, 1);
        }

        return spoken;
    }

    /// <summary>
    /// The filter carries its state from block to block, so it must be a new one for each signal.
    /// The shift moves it along with the note's pitch.
    /// </summary>
    private void Sweep(float[] signal, Contour? pitch, SoundFilter filter)
    {
        for (var start = 0; pitch is not null && start < signal.Length; start += BlockSize)
            filter.Apply(Block(signal, start), Semitones.ToHertz(pitch.At(Progress(SecondsAt(start))) + note.Shift));
    }

    private void ApplyEnvelope(float[] signal)
    {
        var gain = 0f;
        for (var start = 0; start < signal.Length; start += BlockSize)
        {
            var block = Block(signal, start);
            // Ramps from the gain where the last block ended to the envelope at the end of this
            // one, which avoids steps. Starting from 0 keeps the onset free of a click.
            var step = (EnvelopeAt(SecondsAt(start + block.Length)) - gain) / block.Length;
            foreach (ref var sample in block) sample *= gain += step;
        }
    }

    private float EnvelopeAt(float time)
    {
        // Attack and release are equal in an endless note, so the overlapping parts add up to 1: a
        // quarter of the way in, 0.146 and 0.854.
        var gate = Ease(time / note.Attack) * Ease(1 - (time - note.Length) / note.Release);

        // Two stretches of noise add up in power, and two of a tone in amplitude.
        if (note.IsEndless && instrument.Breath > 0.5f) gate = MathF.Sqrt(gate);
        if (instrument.IsStruck) gate *= MathF.Exp(-StruckDecay * time / note.Length);

        // Moves between 1 minus the depth and 1, so tremolo only lowers the level: a depth of 0.4
        // gives 0.6 to 1, starting at 0.8.
        var tremolo = 1 - instrument.Tremolo.Depth * (1 - Swing(instrument.Tremolo, time)) / 2;
        return gate * tremolo * instrument.Shape.At(Progress(time));
    }
}
