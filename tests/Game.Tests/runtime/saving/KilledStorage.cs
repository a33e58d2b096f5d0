namespace Starwick.Game.Tests.Runtime;

/// <summary>
/// A disk whose game is killed between two writes, or in one of them: that write lands or not, as the power cut falls
/// after the file's rename or before it. Nothing the dead game does later reaches <see cref="Disk"/>, on which it starts
/// again; so its stage can be dropped as it is, though dropping it saves.
/// </summary>
/// <remarks>
/// Each write of <see cref="DiskStorage"/> replaces a whole file or none, which the kills of a real process show; so the
/// states that a kill can leave are exactly those between two writes, and this finds every one of them.
/// </remarks>
internal sealed class KilledStorage(bool lastLands) : IStorage
{
    public MemoryStorage Disk { get; } = new();

    private bool diesInNextWrite;

    public bool IsDead { get; private set; }

    /// <summary>The file in whose write the game died.</summary>
    public string? DiedWriting { get; private set; }

    public string Location => Disk.Location;

    /// <summary>Kills the game now, between two writes.</summary>
    public void Kill() => IsDead = true;

    /// <summary>Kills the game in its next write, which is the next save.</summary>
    public void KillInNextWrite() => diesInNextWrite = true;

    public bool Exists(string name) => Disk.Exists(name);

    public IEnumerable<string> List() => Disk.List();

    public byte[]? Read(string name) => Disk.Read(name);

    public byte[]? Read(string name, int most) => Disk.Read(name, most);

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (IsDead) return;
        if (diesInNextWrite) (IsDead, DiedWriting) = (true, name);
        if (!IsDead || lastLands) Disk.Write(name, bytes);
    }

    public void Delete(string name)
    {
        if (!IsDead) Disk.Delete(name);
    }

    public string SetAside(string name) => IsDead ? name : Disk.SetAside(name);
}
