namespace Starwick.Game;

/// <summary>The kind of phone that the game says it runs on.</summary>
public enum DevicePlatform
{
    Android,
    Ios,
}
