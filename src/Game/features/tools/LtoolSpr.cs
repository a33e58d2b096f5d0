namespace Starwick.Game;

/// <summary>A tool's picture, whose origin is the middle of its foot.</summary>
public sealed class LtoolSpr
{
    public LToolsEnum toolEnum;
    public Picture? spr;
}
