namespace Starwick.Engine;

/// <summary>One sine of an instrument: a multiple of the note's pitch, and how much sooner it dies away.</summary>
internal readonly record struct Overtone(float Ratio, float Strength, float Damping = 0);

/// <summary>A regular wavering, and how many times a second it goes to and fro.</summary>
internal readonly record struct Waver(float Depth, float Rate);

/// <summary>How a note sounds, apart from its pitch. A layer of an effect is a stock instrument with changes.</summary>
internal sealed record Instrument
{
    public Overtone[] Overtones { get; init; } = [];

    /// <summary>The share of noise, from 0 to 1.</summary>
    public float Breath { get; init; }

    /// <summary>Whether a note dies away over its length, rather than being held and then released.</summary>
    public bool IsStruck { get; init; }

    /// <summary>Whether it has one pitch of its own, whatever the chord.</summary>
    public bool IsDrum { get; init; }

    /// <summary>In semitones, with middle C at 60; for when no note is given.</summary>
    public float Pitch { get; init; } = 72;

    public float Length { get; init; } = 0.3f;

    public float Attack { get; init; } = 0.004f;

    public float Release { get; init; } = 0.03f;

    /// <summary>How many semitones off a note starts, before it slides home.</summary>
    public float Bend { get; init; }

    public Contour Shape { get; init; } = Contour.Full;

    public Waver Vibrato { get; init; }

    public Waver Tremolo { get; init; }

    /// <summary>In semitones, like the other filters, so that a sweep sounds even.</summary>
    public Contour? Lowpass { get; init; }

    public Contour? Highpass { get; init; }

    public Contour? Bandpass { get; init; }

    public float Resonance { get; init; } = 1;

    /// <summary>The resonances of a mouth, lowest first.</summary>
    public Contour[] Formants { get; init; } = [];
}
