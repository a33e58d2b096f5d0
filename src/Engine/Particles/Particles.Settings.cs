namespace Starwick.Engine;

// What content says about an effect. A change in play shows in the particles that are born after it.
public sealed partial class Particles
{
    /// <summary>Whether it starts afresh whenever it comes on, as a pooled effect must.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether it starts another round after each <see cref="Duration"/>, until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>The seconds for which one round emits.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>The seconds before the first round.</summary>
    public float Delay { get; set; }

    /// <summary>Whether it starts as if it had been playing for a lifetime, as falling snow should.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Its seconds to a game second.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>How many are born at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Further bursts: how many are born at which second of the round.</summary>
    public Dictionary<float, int> Bursts { get; set; } = [];

    /// <summary>How many are born in a second.</summary>
    public float Rate { get; set; }

    /// <summary>How many are born for each world unit that the node travels.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>While this many live, no more are born.</summary>
    public int Most { get; set; } = 500;

    public EmitterShape Shape { get; set; }

    public float Radius { get; set; }

    /// <summary>The width and height of <see cref="EmitterShape.Box"/>, centred on the node.</summary>
    public Vector2 Box { get; set; } = Vector2.One;

    /// <summary>Where a box or a cone aims, in degrees; 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole angle over which a box or a cone scatters.</summary>
    public float Spread { get; set; }

    /// <summary>Each particle shows one of these, by chance.</summary>
    public List<Picture> Pictures { get; set; } = [];

    /// <summary>Each particle is tinted by one of these, by chance.</summary>
    public List<Color> Colors { get; set; } = [Color.White];

    /// <summary>The first of the <see cref="Colors"/>. Setting it makes it the only one.</summary>
    public Color StartColor { get => Colors is [var first, ..] ? first : Color.White; set => Colors = [value]; }

    /// <summary>In seconds.</summary>
    public Between Life { get; set; } = 1;

    /// <summary>The scale of the picture.</summary>
    public Between Size { get; set; } = 1;

    /// <summary>Units a second, at birth.</summary>
    public Between Speed { get; set; }

    /// <summary>The turn of the picture at birth.</summary>
    public Between Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    /// <summary>Whether the top of the picture points the way it flies, as for a streak or a drop.</summary>
    public bool Aligned { get; set; }

    /// <summary>The downward speed that a particle gains in a second. Less than 0 lifts it.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast it slows: without gravity it comes to rest after speed ÷ drag units.</summary>
    public float Drag { get; set; }

    /// <summary>How far it wanders to either side, like steam or a falling leaf.</summary>
    public float Sway { get; set; }

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies the alpha, from birth at 0 to death at 1.</summary>
    public Curve? AlphaOverLife { get; set; }

    /// <summary>Whether particles stay behind when the node moves.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>The node that particles move with instead of their own or the world.</summary>
    public Node? CustomSpace { get; set; }
}
