namespace Starwick.Engine;

/// <summary>Where saved files are kept. The game goes through <see cref="Files"/> and <see cref="Prefs"/>.</summary>
/// <remarks>
/// A name is a relative path with forward slashes, such as "rooms/home.json"; any other is an
/// <see cref="ArgumentException"/>. Trouble with the disk is always an <see cref="IOException"/>.
/// </remarks>
public interface IStorage
{
    /// <summary>Where the files are, for a person to read.</summary>
    string Location { get; }

    bool Exists(string name);

    /// <summary>The names of the files that lie in no sub-folder.</summary>
    IEnumerable<string> List();

    /// <summary>The file's bytes; none only if there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>The file's first bytes, no more than <paramref name="most"/>; none only if there is no such file.</summary>
    byte[]? Read(string name, int most);

    /// <summary>Replaces the whole file, or fails and leaves it as it was.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>A file that is not there is no error.</summary>
    void Delete(string name);

    /// <summary>Renames a damaged file to a name that no other has, and returns that name.</summary>
    string SetAside(string name);
}
