namespace Starwick.Engine;

/// <summary>An effect that is synthesised from a few layers.</summary>
internal sealed class SoundRecipe : SoundClip
{
    public static readonly string[] Keys = ["transpose", "speed", "loop", "room", "echo", "level"];

    private const float EffectDecibels = -15;

    /// <summary>A sound that goes on and on seems louder than one that is soon over.</summary>
    private const float LoopDecibels = -19;

    private const float LongestSeconds = 60;
    private const float SettlingSeconds = 0.02f;
    private const float RumbleHertz = 35;
    private const float HarshHertz = 9000;

    private readonly SoundLayer[] layers;
    private readonly float room;
    private readonly float echo;
    private readonly float decibels;
    private readonly float seconds;

    public SoundRecipe(string name, DataMap map, IEnumerable<DataMap> layerMaps) : base(name)
    {
        Transpose = map["transpose"]?.Within(-36, 36) ?? 0;
        Speed = map["speed"]?.Within(0.2f, 5) ?? 1;
        Loop = map["loop"] is { IsNone: false } loop ? loop.Within(0.1f, 30) / Speed : 0;
        room = map["room"]?.Within(0, 1) ?? 0;
        echo = map["echo"]?.Within(0, 1) / Speed ?? 0;
        decibels = (Loop > 0 ? LoopDecibels : EffectDecibels) + (map["level"]?.Within(-24, 3) ?? 0);

        var dice = NewDice();
        layers = [.. layerMaps.Select(layer => new SoundLayer(layer, this, dice))];
        if (layers.Length == 0) throw map.Error("expected at least one layer");

        seconds = layers.Max(layer => layer.End) + Reverb.EchoTail(echo) + Reverb.RoomTail(room) + SettlingSeconds;
        if (seconds > LongestSeconds) throw map.Error($"the sound \"{name}\" lasts longer than a minute");
        SampleCount = SamplesIn(Loop > 0 ? Loop : seconds);
    }

    public float Transpose { get; }

    public float Speed { get; }

    /// <summary>The seconds after which it begins again; 0 for a sound with an end.</summary>
    public float Loop { get; }

    private protected override ReadOnlySpan<float> Render()
    {
        var (signal, dice) = (new float[Math.Max(SampleCount, SamplesIn(seconds))], NewDice());
        foreach (var layer in layers) layer.AddTo(signal, dice);
        new SoundFilter(SoundFilter.Pass.High).Apply(signal, RumbleHertz);
        new SoundFilter(SoundFilter.Pass.Low).Apply(signal, HarshHertz);
        Reverb.AddEchoes(signal, echo);
        Reverb.AddRoom(signal, room);
        return Mastering.Level(Mastering.Wrap(signal, SampleCount), decibels);
    }

    /// <summary>Seeded by the name alone: a clip sounds the same in every run, and leaves the game's dice be.</summary>
    private Random NewDice() => new(Name.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter)));
}
