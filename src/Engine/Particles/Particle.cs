namespace Starwick.Engine;

/// <summary>One live spark, puff or drop. Its position and velocity are in the space that it is simulated in.</summary>
public record struct Particle
{
    public Vector2 Position { get; set; }

    public Vector2 Velocity { get; set; }

    public float Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>The scale of its picture, before <see cref="Particles.SizeOverLife"/>.</summary>
    public float Size { get; set; }

    public Color Color { get; set; }

    public Picture? Picture { get; set; }

    /// <summary>In seconds. It is gone when this reaches <see cref="Life"/>.</summary>
    public float Age { get; set; }

    public float Life { get; set; }

    /// <summary>Where in its swaying it began, in degrees.</summary>
    internal float Phase { get; init; }
}
