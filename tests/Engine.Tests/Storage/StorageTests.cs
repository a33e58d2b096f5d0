/*
 * Tests the storage contract on disk and in memory, and then what only the disk version has to
 * handle: names that lead outside, failed writes and leftover drafts. Each test case works in a
 * temporary folder of its own, which Dispose deletes with all that is in it.
 */
using System.Diagnostics;

namespace Starwick.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Files_are_replaced_deleted_and_set_aside_without_loss(bool onDisk)
    {
        // The folder "new" does not exist yet, so reading, listing and deleting must cope with a
        // missing directory.
        IStorage storage = onDisk ? new DiskStorage(Path.Combine(folder, "new")) : new MemoryStorage();
        Assert.Null(storage.Read("rooms/home"));
        Assert.Null(storage.Read("rooms/home", 2));
        Assert.Empty(storage.List());
        storage.Delete("rooms/home");

        storage.Write("rooms/home", [9, 9, 9]);
        // The second argument caps the bytes returned: 2 cuts the three bytes short, while 4 gives
        // just the three there are.
        Assert.Equal([9, 9], storage.Read("rooms/home", 2));
        Assert.Equal([9, 9, 9], storage.Read("rooms/home", 4));
        storage.Write("rooms/home", [1]);
        var first = storage.SetAside("rooms/home");
        Assert.False(storage.Exists("rooms/home"));
        storage.Write("rooms/home", [2]);
        var second = storage.SetAside("rooms/home");
        Assert.Equal([1], storage.Read(first));
        Assert.Equal([2], storage.Read(second));

        storage.Delete(first);
        Assert.False(storage.Exists(first));

        storage.Write("top.xml", [3]);
        // The second file set aside still exists under "rooms", but List gives top-level names
        // only.
        Assert.Equal(["top.xml"], storage.List());
    }

    /// <summary>
    /// Backslashes and drive letters are refused on every system, even where they are legal in a
    /// file name. The data folder lies inside the temporary one, so a name that got out would still
    /// land there.
    /// </summary>
    [Theory]
    [InlineData("../out")]
    [InlineData("in/../../out")]
    [InlineData("/out")]
    [InlineData(@"..\out")]
    [InlineData("C:out")]
    [InlineData("")]
    public void A_name_cannot_leave_the_directory(string name) =>
        Assert.Throws<ArgumentException>(() => new DiskStorage(Path.Combine(folder, "data")).Write(name, [1]));

    [Fact]
    public void A_write_that_fails_leaves_no_draft_and_an_unreadable_file_is_not_a_missing_one()
    {
        Directory.CreateDirectory(Path.Combine(folder, "taken"));
        var storage = new DiskStorage(folder);
        // A directory holds the name, so the file cannot be put in place. GetFiles leaves
        // directories out and would show only a leftover draft.
        Assert.ThrowsAny<IOException>(() => storage.Write("taken", [1]));
        Assert.Empty(Directory.GetFiles(folder));
        Assert.ThrowsAny<IOException>(() => storage.Read("taken"));
    }

    [Fact]
    public void A_save_clears_the_drafts_of_its_file_that_a_killed_game_left_and_no_other()
    {
        // A draft is named after its file and the process that writes it. The one with another
        // running process's number may still be in use and must stay.
        var live = Process.GetProcesses().Select(process => process.Id).First(id => id != Environment.ProcessId);
        string[] kept = ["other.999999999.tmp", $"save.{live}.tmp", "save.notes.tmp"];
        foreach (var name in kept.Append("save.999999999.tmp")) File.WriteAllBytes(Path.Combine(folder, name), [0]);

        new DiskStorage(folder).Write("save", [1]);

        var files = Directory.GetFiles(folder).Select(Path.GetFileName);
        Assert.Equal(kept.Append("save").Order(StringComparer.Ordinal), files.Order(StringComparer.Ordinal));
    }
}
