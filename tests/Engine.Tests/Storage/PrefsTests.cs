/*
 * Tests that preferences survive restarts, failing storage and damaged files. Each test changes
 * them through Prefs, makes the storage fail by its switches where needed, and calls Restart to
 * see what was really saved. A run reads the file when Prefs is first used, so the state of the
 * switches at that moment decides how the whole run behaves.
 */
namespace Starwick.Engine.Tests;

public class PrefsTests : StageTest
{
    /// <summary>
    /// Restart hands the same host on, so this storage and its files carry over from run to run.
    /// </summary>
    private MemoryStorage Disk => (MemoryStorage)Stage.Host.Storage;

    [Fact]
    public void Changes_outlive_a_restart()
    {
        Prefs.Set("name", "小猫 \"Tom\"\n");
        Prefs.Set("gone", "soon");
        Prefs.Delete("gone");
        Restart();
        Assert.Equal("小猫 \"Tom\"\n", Prefs.Get("name"));
        Assert.Equal("none", Prefs.Get("gone", "none"));
    }

    [Fact]
    public void A_failed_write_is_reported_kept_in_memory_and_made_good_later()
    {
        Disk.FailsWrites = true;
        Assert.False(Prefs.Set("stars", "3"));
        Assert.Equal(LogLevel.Problem, Assert.Single(Logged.Lines).Level);
        Assert.Equal("3", Prefs.Get("stars"));

        Disk.FailsWrites = false;
        // The value equals the one already in memory, yet it must be written: Set may not take an
        // unchanged value for a saved one.
        Assert.True(Prefs.Set("stars", "3"));
        Restart();
        Assert.Equal("3", Prefs.Get("stars"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ \"stars\": \"3")]
    [InlineData("{ \"stars\": [] }")]
    public void A_damaged_file_is_set_aside_before_anything_is_saved(string damaged)
    {
        Files.WriteText(Prefs.FileName, damaged);
        Disk.FailsWrites = true;
        // This first use meets the damage while nothing can be written. The next run must still
        // find the text and move it away before it saves.
        Assert.False(Prefs.Has("stars"));

        Disk.FailsWrites = false;
        Restart();
        Assert.True(Prefs.Set("stars", "1"));
        // Single also demands that there is exactly one file besides the preferences.
        Files.TryReadText(Disk.Names.Single(name => name != Prefs.FileName), out var kept);
        Assert.Equal(damaged, kept);
    }

    [Fact]
    public void A_damaged_file_keeps_its_whole_texts_and_the_beginning_of_the_one_cut_off()
    {
        Files.WriteText(Prefs.FileName, "{ \"name\": \"Tom \\\"T\\\"\", \"odd\": [1], \"log\": \"a\\nb\\u00e9c");
        Assert.Equal(("Tom \"T\"", null, "a\nb\u00e9c"), (Prefs.Get("name"), Prefs.Get("odd"), Prefs.Get("log")));
        Assert.True(Disk.Exists($"{Prefs.FileName}.damaged-1"));
    }

    [Fact]
    public void A_run_that_could_not_read_the_file_never_saves_over_it()
    {
        Prefs.Set("progress", "far");
        Restart();
        Disk.FailsReads = true;
        Assert.False(Prefs.Set("progress", "fresh"));
        Assert.Equal("fresh", Prefs.Get("progress"));

        Disk.FailsReads = false;
        // Reading works again, but this run never saw the old entries, so saving would wipe them
        // out. Only a restart ends the refusal.
        Assert.False(Prefs.Set("progress", "fresher"));
        Restart();
        Assert.Equal("far", Prefs.Get("progress"));
    }
}
