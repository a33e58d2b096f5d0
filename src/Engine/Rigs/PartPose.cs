namespace Starwick.Engine;

/// <summary>What an animation can change about a part.</summary>
internal enum Channel
{
    Move,
    X,
    Y,
    Turn,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
    Tint,
    Show,
}

/// <summary>How one part of a rig lies on the part that carries it, and what it shows.</summary>
internal record struct PartPose(Vector2 Offset, float Angle, Vector2 Scale, Color Color, int Shown)
{
    /// <summary>Stands, in a key, for whichever picture the part shows when no animation says.</summary>
    public const int OwnPicture = -2;

    public static PartPose Neutral => new(Vector2.Zero, 0, Vector2.One, Color.White, 0);

    /// <summary>Pictures cannot be mixed, so the later one shows from the start.</summary>
    public static PartPose Lerp(in PartPose from, in PartPose to, float amount) => new(
        Vector2.Lerp(from.Offset, to.Offset, amount),
        float.Lerp(from.Angle, to.Angle, amount),
        Vector2.Lerp(from.Scale, to.Scale, amount),
        Color.Lerp(from.Color, to.Color, amount),
        to.Shown);

    /// <summary>The value of a channel that leaves this pose as it is.</summary>
    public readonly Vector4 Unchanged(Channel channel) => channel switch
    {
        Channel.Scale or Channel.ScaleX or Channel.ScaleY => Vector4.One,
        Channel.Alpha => new Vector4(Color.A),
        Channel.Tint => new Vector4(Color.R, Color.G, Color.B, 1),
        Channel.Show => new Vector4(OwnPicture),
        _ => Vector4.Zero,
    };

    /// <summary>Movement counts from the pose at rest, so that one animation fits parts that lie differently.</summary>
    public void Apply(Channel channel, Vector4 value)
    {
        switch (channel)
        {
            case Channel.Move: Offset += value.AsVector2(); break;
            case Channel.X: Offset += new Vector2(value.X, 0); break;
            case Channel.Y: Offset += new Vector2(0, value.X); break;
            case Channel.Turn: Angle += value.X; break;
            case Channel.Scale: Scale *= value.AsVector2(); break;
            case Channel.ScaleX: Scale *= new Vector2(value.X, 1); break;
            case Channel.ScaleY: Scale *= new Vector2(1, value.X); break;
            case Channel.Alpha: Color = Color with { A = value.X }; break;
            case Channel.Tint: Color = new Color(value.X, value.Y, value.Z, Color.A); break;
            case Channel.Show when value.X != OwnPicture: Shown = (int)value.X; break;
        }
    }
}
