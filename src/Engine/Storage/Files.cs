using System.Text;

namespace Starwick.Engine;

/// <summary>Saved files, by the names that <see cref="IStorage"/> allows.</summary>
/// <remarks>
/// Trouble with the disk is reported as a <see cref="Log.Problem"/> and answered with false; play goes on.
/// </remarks>
public static class Files
{
    private static IStorage Storage => Stage.Current.Host.Storage;

    /// <inheritdoc cref="IStorage.Location"/>
    public static string Location => Storage.Location;

    public static bool Exists(string name) => Storage.Exists(name);

    /// <summary>The names with an ending such as ".xml", in order, of the files that lie in no sub-folder.</summary>
    public static List<string> List(string ending)
    {
        List<string> names = [];
        Attempt("list", $"*{ending}", () => names.AddRange(Storage.List().Where(StorageNames.IsAllowed)));
        names.RemoveAll(name => !name.EndsWith(ending, StringComparison.OrdinalIgnoreCase));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>Reads a file; a missing one reads as none.</summary>
    /// <returns>False if the file cannot be read just now. It may be sound, so do not save over it.</returns>
    public static bool TryReadBytes(string name, out byte[]? bytes) => TryRead(name, Storage.Read, out bytes);

    /// <summary>Reads no more than the first bytes of a file, for one that may be far longer than it should be.</summary>
    /// <inheritdoc cref="TryReadBytes(string, out byte[])"/>
    public static bool TryReadBytes(string name, int most, out byte[]? bytes) =>
        TryRead(name, file => Storage.Read(file, most), out bytes);

    /// <inheritdoc cref="TryReadBytes(string, out byte[])"/>
    public static bool TryReadText(string name, out string? text)
    {
        var succeeded = TryReadBytes(name, out var bytes);

        // Some editors put a byte order mark in front of what they save.
        text = bytes is null ? null : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        return succeeded;
    }

    public static bool WriteBytes(string name, byte[] bytes) => Attempt("save", name, () => Storage.Write(name, bytes));

    public static bool WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static bool Delete(string name) => Attempt("delete", name, () => Storage.Delete(name));

    /// <summary>Keeps a damaged file under another name, so that a fresh one can take its place.</summary>
    public static bool SetAside(string name) => Attempt("set aside", name, () =>
        Log.Problem($"\"{name}\" is damaged and has been set aside as \"{Storage.SetAside(name)}\"."));

    private static bool TryRead(string name, Func<string, byte[]?> reader, out byte[]? bytes)
    {
        byte[]? read = null;
        var succeeded = Attempt("read", name, () => read = reader(name));
        bytes = read;
        return succeeded;
    }

    private static bool Attempt(string verb, string name, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (IOException trouble)
        {
            Log.Problem($"Could not {verb} \"{name}\": {trouble.Message}");
            return false;
        }
    }
}
