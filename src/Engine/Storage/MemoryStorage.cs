namespace Starwick.Engine;

/// <summary>Files that last as long as this object, for runs that must leave the disk alone.</summary>
public sealed class MemoryStorage : IStorage
{
    private readonly Dictionary<string, byte[]> files = [];

    /// <summary>Plays a full or read-only disk: nothing can be written, deleted or set aside.</summary>
    public bool FailsWrites { get; set; }

    /// <summary>Plays files that are there but locked.</summary>
    public bool FailsReads { get; set; }

    public IReadOnlyCollection<string> Names => files.Keys;

    public string Location => "memory";

    public bool Exists(string name) => files.ContainsKey(StorageNames.Checked(name));

    public IEnumerable<string> List() => [.. files.Keys.Where(name => !name.Contains('/'))];

    public byte[]? Read(string name)
    {
        if (!Exists(name)) return null;
        return FailsReads ? throw new IOException("The file is locked.") : [.. files[name]];
    }

    public byte[]? Read(string name, int most) => Read(name) is { } bytes ? bytes[..Math.Min(most, bytes.Length)] : null;

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        RequireWritable(name);
        files[name] = bytes.ToArray();
    }

    public void Delete(string name)
    {
        RequireWritable(name);
        files.Remove(name);
    }

    public string SetAside(string name)
    {
        RequireWritable(name);
        if (!files.Remove(name, out var bytes)) throw new FileNotFoundException(null, name);
        var aside = StorageNames.Aside(this, name);
        files[aside] = bytes;
        return aside;
    }

    private void RequireWritable(string name)
    {
        StorageNames.Checked(name);
        if (FailsWrites) throw new IOException("The disk is full.");
    }
}
