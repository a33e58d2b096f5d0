/*
 * Reads a score into chords and tracks, and renders it as a loop exactly as long as its bars. The
 * constructor's order matters: Metre must be set before AddBar runs, and the chords, Bars and
 * Transpose must be complete before the tracks, which read them, along with SecondsAt, to place
 * their notes. Render sums the tracks into a buffer that also has room for their tails and the
 * reverb's, then wraps it to SampleCount.
 */
namespace Starwick.Engine;

/// <summary>A room's music, synthesised from a score. What rings on after the last bar sounds over the first.</summary>
internal sealed class Tune : SoundClip
{
    private const float MusicDecibels = -23;
    private const float LongestSeconds = 180;

    private readonly List<(Chord Chord, double From, double To)> chords = [];
    private readonly TuneTrack[] tracks;
    private readonly double beatSeconds;
    private readonly float swing;
    private readonly float room;
    private readonly float decibels;

    public Tune(ContentFile file) : base(file.Name)
    {
        var map = file.ReadData().AsMap().Only("tempo", "metre", "swing", "transpose", "room", "level", "chords",
            "tracks");
        beatSeconds = 60.0 / map.Require("tempo").Within(30, 300);
        Metre = map["metre"]?.WholeWithin(2, 12) ?? 4;
        Transpose = map["transpose"]?.Within(-12, 12) ?? 0;
        swing = map["swing"]?.Within(0, 1) ?? 0;
        room = map["room"]?.Within(0, 1) ?? 0.5f;
        decibels = MusicDecibels + (map["level"]?.Within(-12, 4) ?? 0);

        foreach (var (symbols, source) in Phrase.Bars(map.Require("chords"))) AddBar(symbols, source);
        if (Bars == 0) throw map.Require("chords").Expected("a chord for every bar");
        if (SecondsAt(Bars * Metre) > LongestSeconds) throw map.Error("the tune lasts longer than three minutes");
        SampleCount = SamplesIn(SecondsAt(Bars * Metre));

        tracks = [.. map.Require("tracks").AsItems().Select(track => new TuneTrack(track.AsMap(), this))];
        // Render takes the latest End of the tracks, and Max throws on an empty list.
        if (tracks.Length == 0) throw map.Require("tracks").Expected("at least one track");
    }

    /// <summary>The beats of a bar.</summary>
    public int Metre { get; }

    public int Bars { get; private set; }

    public float Transpose { get; }

    /// <summary>Each chord with the beats at which it begins and ends.</summary>
    public IReadOnlyList<(Chord Chord, double From, double To)> Chords => chords;

    /// <summary>When a beat falls. Full swing moves the middle of every beat to two thirds of it.</summary>
    public double SecondsAt(double beat) => (beat + swing / 3 * Math.Min(beat % 1, 1 - beat % 1)) * beatSeconds;

    private protected override ReadOnlySpan<float> Render()
    {
        var seconds = tracks.Max(track => track.End) + Reverb.RoomTail(room);
        // The buffer is never shorter than the loop, even if the tracks end early. Seeding from
        // the bar count makes each rendering draw the same numbers.
        var (signal, dice) = (new float[Math.Max(SampleCount, SamplesIn(seconds))], new Random(Bars));
        foreach (var track in tracks) track.AddTo(signal, dice);
        Reverb.AddRoom(signal, room);
        return Mastering.Level(Mastering.Wrap(signal, SampleCount), decibels);
    }

    private void AddBar(string[] symbols, Source source)
    {
        // Symbols share a bar in whole beats: in a metre of 4, one, two or four fit and three do
        // not. Phrase.Bars drops empty bars, so the divisor is at least 1.
        if (Metre % symbols.Length != 0)
            throw source.Error($"\"{string.Join(' ', symbols)}\" cannot share {Metre} beats; hold a chord with _");

        var share = Metre / symbols.Length;
        foreach (var (index, symbol) in symbols.Index())
        {
            var from = Bars * Metre + index * share;
            // "_" moves the end of the chord before it, even over a bar line: in a metre of 4, "C
            // _ | _ G" holds C from beat 0 to 6.
            if (symbol == "_" && chords.Count > 0) chords[^1] = chords[^1] with { To = from + share };
            else chords.Add((Chord.Read(symbol, source), from, from + share));
        }

        Bars++;
    }
}
