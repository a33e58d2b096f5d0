namespace Starwick.Workbench;

internal static class OutputFile
{
    /// <summary>Writes a file, and makes its folder if need be.</summary>
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes);
    }
}
