namespace Starwick.Game;

public enum clothesType
{
    normal,

    /// <summary>Legs do not swing in it.</summary>
    dress,
}
