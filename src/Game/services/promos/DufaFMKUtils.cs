namespace DufaFMK;

public static class DufaFMKUtils
{
    /// <summary>The most bytes of a promotion server's answer (a configuration or an index) that the game reads.</summary>
    public const int MaxAnswer = 256 * 1024;

    /// <summary>Reads the icon cache. The start-up runs it once, after the first scene has loaded.</summary>
    public static void Init() => LocalFileManager.Instance.DoInit();
}
