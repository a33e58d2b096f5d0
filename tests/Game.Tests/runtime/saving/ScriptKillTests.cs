using System.Diagnostics;
using System.Text.Json;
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

    /// <summary>What the cauldron of the magic potion takes.</summary>
    private static readonly LToolsEnum[] Ingredients =
    [
        LToolsEnum.mogu, LToolsEnum.tougu, LToolsEnum.yumao, LToolsEnum.yaoshui, LToolsEnum.shuijing, LToolsEnum.zhenzhu,
    ];

    /// <summary>How many kills of the town the long run makes; the suite makes a few.</summary>
    private static int TownKills =>
        int.TryParse(Environment.GetEnvironmentVariable("STARWICK_TOWN_KILLS"), out var kills) ? kills : 2;

    /// <summary>The one kill of the long run to play again, by its number; the others are drawn and passed over.</summary>
    private static int? TownKill =>
        int.TryParse(Environment.GetEnvironmentVariable("STARWICK_TOWN_KILL"), out var kill) ? kill : null;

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
    /// The town's two fresh saves are played once each, keeping every write with its frame; then each kill gives the
    /// disk as a kill in a frame leaves it, and the same part is played again on it. Its first part is the story to the
    /// gate, its second every tool of the town, to the friends freed by the book.
    /// </summary>
    /// <remarks>
    /// Three kills in four fall within a second of a save that moves the story on (<see cref="Moved"/>): a kind of
    /// such saves is drawn, then one save of that kind, so that the few of the potion are met as often as the many of
    /// the tools. The rest fall anywhere in their part.
    /// </remarks>
    [Fact]
    public void The_town_killed_at_random_moments_can_always_be_finished()
    {
        var town = Lines("town.play");
        var fresh = Array.IndexOf(town, "fresh");
        string[][] parts = [town[..fresh], town[(fresh + 1)..]];
        var played = parts.Select(Record).ToArray();
        var kinds = played
            .SelectMany((run, part) => run.Moves.Select(move => (Part: part, Move: move)))
            .GroupBy(each => each.Move.Kind, (_, moves) => moves.ToArray())
            .ToArray();
        output.WriteLine(string.Join("; ", kinds.Select(moves => $"{moves.Length} saves of {moves[0].Move.Kind}")));

        var dice = new Random(23);
        List<string> failed = [];
        for (var kill = 0; kill < TownKills; kill++)
        {
            int part, frame;
            string when;
            if (dice.Next(4) != 0)
            {
                var moves = kinds[dice.Next(kinds.Length)];
                (part, var move) = moves[dice.Next(moves.Length)];
                frame = Math.Max(0, move.Frame + dice.Next(-60, 61));
                when = $"{(frame - move.Frame) / 60f:+0.00;-0.00} s from the save of {move.What}";
            }
            else
            {
                part = dice.Next(2);
                frame = dice.Next(played[part].Disk.Frame + 1);
                when = "at random";
            }

            var disk = played[part].Disk.KilledIn(frame, dice);
            if (TownKill is { } only && only != kill + 1) continue;
            var line = played[part].LineAt(frame);
            var killed = $"kill {kill + 1}: town part {part + 1} killed in frame {frame} (line {line}), {when}";
            var clock = Stopwatch.StartNew();
            try
            {
                using var game = Play.Start(host => host with { Storage = disk });
                var passed = PlayOn(game, parts[part]);
                output.WriteLine($"{killed}; passed over: {passed} ({clock.Elapsed.TotalSeconds:0.0} s)");
                AssertFinished(part);
            }
            catch (Exception fault)
            {
                failed.Add($"{killed}: {fault.Message}");
            }
        }

        Assert.True(failed.Count == 0, string.Join('\n', failed));
    }

    /// <summary>Both parts end on the map: the first frees the friends by the gate's key, the second by the book.</summary>
    private static void AssertFinished(int part)
    {
        var freed = part == 0
            ? LToolsEnum.yaoshi.State == LToolStatesEnum.WasUsed
            : SaveReadInfo.Instance.DataInfo.unlockChara;
        Assert.True(freed, "The friends were not freed.");
        if (part == 0) return;
        Assert.All(
            Enum.GetValues<LToolsEnum>()[1..],
            tool => Assert.Equal((tool, LToolStatesEnum.WasUsed), (tool, tool.State)));
    }

    /// <summary>Plays a script from a fresh save to its end, and keeps every write with the frame and the line of it.</summary>
    private static Played Record(string[] lines)
    {
        var disk = new RecordedStorage();
        var starts = new int[lines.Length];
        using (var game = Play.Start(host => host with { Storage = disk }))
        {
            game.Stepped += () => disk.Frame++;
            var script = new Script(game, TextWriter.Null);
            for (var each = 0; each < lines.Length; each++)
            {
                starts[each] = disk.Frame;
                script.Run(lines[each]);
            }
        }

        return new Played(disk, starts, [.. Moves(disk)]);
    }

    /// <summary>The writes of the progress that moved the story on, each with its frame.</summary>
    private static IEnumerable<Move> Moves(RecordedStorage disk)
    {
        var before = MyDataInfo.FirstRun();
        foreach (var change in disk.Changes)
        {
            if (change is not { Name: Prefs.FileName, Bytes: { } bytes }) continue;
            if (JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)!.GetValueOrDefault(SaveReadInfo.Key)
                is not { } text) continue;

            var after = JsonSerializer.Deserialize(text, GameJson.Default.MyDataInfo)!.WithAllCollections();
            if (Moved(before, after) is { } move) yield return move with { Frame = change.Frame };
            before = after;
        }
    }

    /// <summary>
    /// What a save of the progress moved on, of what the story's kills aim at: the sixth ingredient in the cauldron,
    /// the potion brewed, taken or given, the gate's key found or used, a puzzle solved (a flag of the record set, a
    /// shelf of the cellar opened), or else a tool used.
    /// </summary>
    private static Move? Moved(MyDataInfo before, MyDataInfo after)
    {
        var changed = Enum.GetValues<LToolsEnum>()[1..].Where(tool => before.StateOf(tool) != after.StateOf(tool)).ToList();
        var brewing = (MyDataInfo record) => Ingredients.All(tool => record.StateOf(tool) == LToolStatesEnum.WasUsed);
        if (brewing(after) && !brewing(before)) return new Move("the sixth ingredient", $"the sixth ingredient, {changed[0]}");
        if (changed.Contains(LToolsEnum.moyao)) return new Move("the potion", $"the potion {after.StateOf(LToolsEnum.moyao)}");
        if (changed.Contains(LToolsEnum.yaoshi)) return new Move("the key", $"the key {after.StateOf(LToolsEnum.yaoshi)}");
        if (Solved(after).Except(Solved(before)).ToArray() is [_, ..] solved)
            return new Move("a puzzle solved", string.Join(", ", solved));
        return changed.Where(tool => after.StateOf(tool) == LToolStatesEnum.WasUsed).Select(tool => $"{tool} used").FirstOrDefault()
            is { } used ? new Move("a tool used", used) : null;
    }

    /// <summary>The record's puzzles that are solved, by name, and the shelves of the cellar that are open.</summary>
    private static IEnumerable<string> Solved(MyDataInfo record) => new[]
        {
            (record.unlockCircle, "the circle"), (record.unlockIceMermaid, "the mermaid"),
            (record.unlockChara, "the friends"), (record.unlockShopWindow, "the window"), (record.mazePass, "the maze"),
        }
        .Where(each => each.Item1)
        .Select(each => each.Item2)
        .Concat(record.unlockedKeys.Select(key => $"shelf {key}"));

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
                if (line.Split(' ') is ["use", var name, var place, ..] && Enum.TryParse(name, out LToolsEnum tool)
                    && tool.State == LToolStatesEnum.WasUsed) TakeWhatLies(game, place.Split('/')[0]);
            }
        }

        return passed.Count == 0 ? "none" : string.Join(' ', passed);
    }

    /// <summary>
    /// After a use that the first play made already, what that use brought may lie sparkling beside its place, if the
    /// kill came before it flew to the bar (the sun of the sun puzzle): a child taps it, and so does this, in the view
    /// as it stands. What cannot be reached is left, and the end of the play tells whether the story was still finished.
    /// </summary>
    private static void TakeWhatLies(Play game, string area)
    {
        try
        {
            foreach (var lying in game[area].GetAllInChildren<ToyCollectInScene>())
            {
                if (lying.lToolsEnum.State != LToolStatesEnum.ToUse || lying.Get<Collider>() is not { Enabled: true })
                    continue;
                game.Tap(lying).Until(() => lying.lToolsEnum.State != LToolStatesEnum.ToUse, 1);
            }
        }
        catch (WorkbenchException)
        {
            game.LoseFocus();
        }
    }

    private static void AssertFriendsFreed(Play game)
    {
        Assert.Equal(LToolStatesEnum.WasUsed, LToolsEnum.yaoshi.State);
        Assert.All(Friends, friend => Assert.Equal($"{friend}_R", game[friend].Parent!.Name));
    }

    private static string[] Lines(string play) => File.ReadAllText(StoryTests.Plays(play)).Split('\n');

    /// <summary>A part of the town played once: what it wrote, and the frame in which each of its lines began.</summary>
    private sealed record Played(RecordedStorage Disk, int[] LineStarts, Move[] Moves)
    {
        /// <summary>The number of the line that was being played in a frame.</summary>
        public int LineAt(int frame) => Array.FindLastIndex(LineStarts, start => start <= frame) + 1;
    }

    /// <summary>A save that moved the story on: its kind, what it moved, and its frame.</summary>
    private sealed record Move(string Kind, string What, int Frame = 0);
}
