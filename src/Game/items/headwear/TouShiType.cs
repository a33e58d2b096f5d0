namespace Starwick.Game;

/// <summary>The kinds of head wear. A head wears one of each at a time.</summary>
public enum TouShiType
{
    hat,
    glasses,
    eyeMask,
    faceMask,
}
