using System.Buffers;

namespace Starwick.Engine;

/// <summary>The rules for file names, which are the same for every storage on every platform.</summary>
internal static class StorageNames
{
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("\\:*?\"<>|\0");

    /// <summary>The name itself, if it stays inside the storage.</summary>
    public static string Checked(string name) =>
        IsAllowed(name)
            ? name
            : throw new ArgumentException($"\"{name}\" is not a name for a saved file.", nameof(name));

    /// <summary>Windows drops the dots and spaces that end a part, so this rules out more than "." and "..".</summary>
    public static bool IsAllowed(string name) =>
        !name.ContainsAny(Forbidden) && !name.Split('/').Any(part => part is "" or [.., '.' or ' ']);

    /// <summary>The first of "name.damaged-1", "name.damaged-2" and so on that is free.</summary>
    public static string Aside(IStorage storage, string name) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(n => !storage.Exists(n));
}
