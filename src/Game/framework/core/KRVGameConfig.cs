namespace Starwick.Game;

/// <summary>How mini-games on the framework would look. Nothing reads it.</summary>
public static class KRVGameConfig
{
    public const string CameraTag = GameConfig.BASECAMERA_TAG;
    public const string LoadingIconPath = "UI/mascot";
    public const int MaxRoundScore = 3;

    public static readonly IReadOnlyList<Color> PoolColors = [new(0.5f, 0.89f, 0.97f, 1), new(0.3f, 0.66f, 0.9f, 1)];

    /// <summary>By language key, the folder of the pictures that name a game as it starts.</summary>
    public static readonly IReadOnlyDictionary<string, string> IntroNamePaths =
        new Dictionary<string, string> { ["cn"] = "ui/intro/cn", ["en"] = "ui/intro/en" };
}
