namespace Starwick.Game;

/// <summary>The languages that the game tells apart. Any other counts as English.</summary>
public enum SystemLanguage
{
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
}
