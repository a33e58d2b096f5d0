using Xunit.Abstractions;

namespace Starwick.Game.Tests.Runtime;

/// <summary>
/// The plays of the story and of the whole town, killed at a seeded moment and then played again from the title on
/// what the disk kept: the story can always be finished.
/// </summary>
/// <remarks>
/// A second play meets a story already part done: a scroll taken, a lock open. A line whose thing is gone, or is done
/// already, cannot be played and is passed over; anything the game throws still fails the test, and so does an end
/// that is not reached.
/// </remarks>
public sealed class ScriptKillTests(ITestOutputHelper output)
{
    private static readonly string[] Friends = ["Lu", "Yang", "Kaola", "Songshu"];

    /// <summary>How many kills of the town the long run makes; the suite makes a few.</summary>
    private static int TownKills =>
        int.TryParse(Environment.GetEnvironmentVariable("STARWICK_TOWN_KILLS"), out var kills) ? kills : 2;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_story_killed_at_a_random_line_plays_again_from_the_title_to_the_friends_freed(int seed)
    {
        var story = Lines("story.play");
        var dice = new Random(seed);
        var (line, inASave) = (dice.Next(1, story.Length), dice.Next(2) == 0);

        var disk = Killed(story, line, inASave, lastLands: dice.Next(2) == 0);
        using var game = Play.Start(host => host with { Storage = disk });
        output.WriteLine($"story.play killed at line {line}; passed over on playing again: {PlayOn(game, story)}");

        AssertFriendsFreed(game);
    }

    /// <summary>
    /// The town's two fresh saves are killed each on its own: its first part is the story to the gate, its second every
    /// tool of the town, to the friends freed by the book. Most kills fall in a save.
    /// </summary>
    [Fact]
    public void The_town_killed_at_random_moments_can_always_be_finished()
    {
        var town = Lines("town.play");
        var fresh = Array.IndexOf(town, "fresh");
        string[][] parts = [town[..fresh], town[(fresh + 1)..]];
        var dice = new Random(23);

        for (var kill = 0; kill < TownKills; kill++)
        {
            var part = dice.Next(2);
            var (line, inASave, lastLands) = (dice.Next(1, parts[part].Length), dice.Next(4) != 0, dice.Next(2) == 0);
            var disk = Killed(parts[part], line, inASave, lastLands);
            using var game = Play.Start(host => host with { Storage = disk });
            var passed = PlayOn(game, parts[part]);
            output.WriteLine($"town part {part + 1} killed at line {line}{(inASave ? " in a save" : "")}: {passed}");

            // Both parts end on the map: the first frees the friends by the gate's key, the second by the book.
            var freed = part == 0
                ? LToolsEnum.yaoshi.State == LToolStatesEnum.WasUsed
                : SaveReadInfo.Instance.DataInfo.unlockChara;
            Assert.True(freed, "The friends were not freed.");
            if (part == 1)
            {
                Assert.All(
                    Enum.GetValues<LToolsEnum>()[1..],
                    tool => Assert.Equal((tool, LToolStatesEnum.WasUsed), (tool, tool.State)));
            }
        }
    }

    /// <summary>
    /// Plays a script from a fresh save to a line, and kills the game there, or in the first save once that line has
    /// begun; and returns what its disk kept.
    /// </summary>
    private static MemoryStorage Killed(string[] lines, int line, bool inASave, bool lastLands)
    {
        var disk = new KilledStorage(lastLands);
        using (var game = Play.Start(host => host with { Storage = disk }))
        {
            var script = new Script(game, TextWriter.Null);
            for (var each = 0; each < lines.Length && !disk.IsDead; each++)
            {
                if (each == line - 1)
                {
                    if (inASave) disk.KillInNextWrite();
                    else disk.Kill();
                }

                script.Run(lines[each]);
            }

            disk.Kill();
        }

        return disk.Disk;
    }

    /// <summary>
    /// Plays a script line by line, passing over those that cannot be played, and returns their numbers. What a line
    /// expects is passed over too: it checks the first play's touches, and a case opened then stands shut now.
    /// </summary>
    private static string PlayOn(Play game, string[] lines)
    {
        var script = new Script(game, TextWriter.Null);
        List<int> passed = [];
        foreach (var line in lines)
        {
            try
            {
                script.Run(line);
            }
            catch (WorkbenchException)
            {
                passed.Add(script.Line);
                game.LoseFocus();
            }
        }

        return passed.Count == 0 ? "none" : string.Join(' ', passed);
    }

    private static void AssertFriendsFreed(Play game)
    {
        Assert.Equal(LToolStatesEnum.WasUsed, LToolsEnum.yaoshi.State);
        Assert.All(Friends, friend => Assert.Equal($"{friend}_R", game[friend].Parent!.Name));
    }

    private static string[] Lines(string play) => File.ReadAllText(StoryTests.Plays(play)).Split('\n');
}
