namespace Starwick.Game.Tests.Runtime;

/// <summary>
/// A disk that keeps each change made to it with the frame in which it fell, so that one play gives the disk as a kill
/// at any moment of it would have left it.
/// </summary>
/// <remarks>
/// Each write of <see cref="DiskStorage"/> replaces a whole file or none (<see cref="KilledStorage"/>), so a kill leaves
/// the changes made before its frame, and of those made in it, the first few.
/// </remarks>
internal sealed class RecordedStorage : IStorage
{
    private readonly MemoryStorage disk = new();
    private readonly List<Change> changes = [];

    /// <summary>The frames played so far; whoever plays counts them.</summary>
    public int Frame { get; set; }

    public IReadOnlyList<Change> Changes => changes;

    public string Location => disk.Location;

    public bool Exists(string name) => disk.Exists(name);

    public IEnumerable<string> List() => disk.List();

    public byte[]? Read(string name) => disk.Read(name);

    public byte[]? Read(string name, int most) => disk.Read(name, most);

    public void Write(string name, ReadOnlySpan<byte> bytes) => Keep(new Change(Frame, name, bytes.ToArray()));

    public void Delete(string name) => Keep(new Change(Frame, name, Bytes: null));

    public string SetAside(string name)
    {
        var aside = disk.SetAside(name);
        changes.Add(new Change(Frame, name, Bytes: null, SetAside: true));
        return aside;
    }

    /// <summary>The disk as a kill in a frame leaves it: a seeded number of that frame's changes land.</summary>
    public MemoryStorage KilledIn(int frame, Random dice)
    {
        var before = changes.Count(change => change.Frame < frame);
        var within = changes.Count(change => change.Frame == frame);
        var killed = new MemoryStorage();
        foreach (var change in changes.Take(before + dice.Next(within + 1))) change.Apply(killed);
        return killed;
    }

    private void Keep(Change change)
    {
        change.Apply(disk);
        changes.Add(change);
    }

    /// <summary>A write of these bytes, or else a deletion, or the file set aside.</summary>
    internal sealed record Change(int Frame, string Name, byte[]? Bytes, bool SetAside = false)
    {
        public void Apply(MemoryStorage to)
        {
            if (SetAside) to.SetAside(Name);
            else if (Bytes is null) to.Delete(Name);
            else to.Write(Name, Bytes);
        }
    }
}
