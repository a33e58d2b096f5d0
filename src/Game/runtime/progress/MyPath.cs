namespace Starwick.Game;

/// <summary>Where the saves are kept.</summary>
public sealed class MyPath : Component
{
    private static readonly PerRun<string> Path = new(() => $"{Files.Location}/");

    public static string _MyPath => Path.Value;
}
