namespace DufaFMK;

public static class DufaFMKUtils
{
    /// <summary>Reads the icon cache. The start-up runs it once, after the first scene has loaded.</summary>
    public static void Init() => LocalFileManager.Instance.DoInit();
}
