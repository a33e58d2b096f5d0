namespace Starwick.Game;

/// <summary>Tables and the panel registry may name a file with an ending, which a resource's path never has.</summary>
public static class ResourcePath
{
    /// <summary>The path of a file in a folder, the file's name being cut at its first full stop.</summary>
    public static string Of(string folder, string? file) => $"{folder.TrimEnd('/')}/{file?.Split('.')[0]}";
}
