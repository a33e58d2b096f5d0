using System.Runtime.InteropServices;

namespace Starwick.Game.Tests;

public sealed class MonkeyTests
{
    private static readonly Dictionary<string, Action<Play>> Sabotage = new()
    {
        ["has a NaN"] = _ => new Node("Broken").X = float.NaN,
        ["is still held"] = game => game.Get<Toys>("Teddy").FingerID = 9,
        ["outside the room's limits"] = game => game["Teddy"].X = 500,
        ["is still pressed"] = _ => Scenes.GetAll<MyCollButton>()[0].FingerID = 9,
        ["is in a destroyed vessel"] = game =>
        {
            // A toy screens away from where the monkey starts, which it is not likely to have moved by its first rest.
            var box = new Node("Box").Add<Vessel>();
            game.Get<Toys>("Fireside/HighShelf/Top/Fairy").parentVessel = box;
            box.Node.DestroyNow();
        },
        ["counts an item that is gone"] = _ =>
            new Node("Box").Add<Vessel>(box => (box.maxCount, box.itemCount) = (1, 1)),
        ["Touch stays dead"] = _ => new Node("Shield").Add<TouchShield>(),
        ["Panning stays dead"] = game => game.Stepped += () => MoveCam.Instance.canUse = false,
        ["Nodes pile up"] = game => game.Stepped += () => _ = new Node("Leak") { Active = false },
        // One a second is plenty between rests. Each outlasts the run: one that ended would level the count off.
        ["Tweens pile up"] = game =>
        {
            var (spinner, steps) = (new Node("Spinner"), 0);
            game.Stepped += () =>
            {
                if (steps++ % Time.FramesPerSecond == 0) spinner.TweenX(1, seconds: 24 * 60 * 60);
            };
        },
        ["sounds on"] = _ => new Node("Hum").Add<SoundSource>(hum =>
        {
            (hum.Clip, hum.Loop) = (AudioManager.Instance.GetAudioClip(SoundType.drink), true);
            hum.PlayWhenEnabled = true;
        }),
    };

    public static TheoryData<SceneNameType> Rooms => [.. Enum.GetValues<SceneNameType>()[2..]];

    public static TheoryData<string> Charges => [.. Sabotage.Keys];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Nothing_breaks_in_two_minutes_of_mashing(SceneNameType room)
    {
        using var game = Play.Start();
        new Monkey(game, room, seed: 0).Run(minutes: 2);
    }

    [Theory]
    [MemberData(nameof(Charges))]
    public void The_monkey_notices_that_something(string charge)
    {
        using var game = Play.In(SceneNameType.Home);
        Sabotage[charge](game);
        var monkey = new Monkey(game, SceneNameType.Home, seed: 0) { Restarts = false };
        Assert.Contains(charge, Assert.Throws<WorkbenchException>(() => monkey.Run(minutes: 30)).Message);
    }

    /// <summary>Every room that a door leads to is kept once entered, with all its nodes, and is no leak.</summary>
    [Fact]
    public void Rooms_entered_one_after_another_are_no_pile_of_nodes()
    {
        using var game = Play.In(SceneNameType.Home);
        var (others, frames) = (new Queue<SceneNameType>(Enum.GetValues<SceneNameType>()[3..^1]), 0);
        game.Stepped += () =>
        {
            if (++frames % (3 * 60 * Time.FramesPerSecond) == 0 && others.TryDequeue(out var room))
                DontDestory.Instance.LoadSceneFakeAsync(room, inOrOut: true);
        };

        new Monkey(game, SceneNameType.Home, seed: 0) { Restarts = false }.Run(minutes: 30);
        Assert.Empty(others);
    }

    /// <summary>Read from a figure of the test's own, since the process is shared with other tests.</summary>
    [Fact]
    public void The_monkey_notices_that_resident_memory_keeps_rising()
    {
        using var game = Play.In(SceneNameType.Home);
        var leaked = 200L << 20;
        game.Stepped += () => leaked += 64 << 10;
        var monkey = new Monkey(game, SceneNameType.Home, seed: 0)
        {
            Restarts = false,
            WatchesMemory = true,
            ResidentMemory = () => leaked,
        };
        Assert.Contains("memory keeps rising", Assert.Throws<WorkbenchException>(() => monkey.Run(60)).Message);
    }

    /// <summary>
    /// The window has the heap give back what pictures free; a count without that would see the pixels of every room
    /// the monkey strays into as memory still held.
    /// </summary>
    [Fact]
    public void The_monkey_counts_resident_memory_as_the_window_keeps_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        const int blocks = 16 << 10, size = 4 << 10;
        using var game = Play.In(SceneNameType.Home);
        var monkey = new Monkey(game, SceneNameType.Home, seed: 0);

        // The last block stays, so that the heap cannot simply shrink from its top.
        var held = Enumerable.Range(0, blocks).Select(_ => Marshal.AllocHGlobal(size)).ToList();
        var ones = Enumerable.Repeat((byte)1, size).ToArray();
        foreach (var block in held) Marshal.Copy(ones, 0, block, size);
        foreach (var block in held[..^1]) Marshal.FreeHGlobal(block);

        var counted = Environment.WorkingSet - monkey.ResidentMemory();
        Marshal.FreeHGlobal(held[^1]);
        Assert.True(counted > blocks * size / 2, $"only {counted} bytes of {blocks * size} freed were left out");
    }

    /// <summary>
    /// Each seed restarts the game and rests where no room has been loaded yet, on the title (2) or the map (3), then
    /// strays from the shop into rooms that stay loaded, as rooms do: nothing piles up.
    /// </summary>
    [Theory]
    [InlineData(2, 28)]
    [InlineData(3, 43)]
    public void Rooms_loaded_on_first_entry_are_not_nodes_piling_up(int seed, double minutes)
    {
        using var game = Play.Start(host => host with { Seed = seed });
        new Monkey(game, SceneNameType.MagicShop, seed).Run(minutes);
    }

    [Fact]
    public void Nothing_breaks_in_two_minutes_of_mashing_the_playtable()
    {
        using var game = Play.Playtable();
        Monkey.OnPlaytable(game, seed: 0).Run(minutes: 2);
    }

    /// <summary>A tool pulled out of the bar goes to what it opens, when that shows; nothing taken, anywhere.</summary>
    [Fact]
    public void A_tool_in_the_bar_is_brought_to_the_lock_that_it_opens()
    {
        using var game = Play.In(SceneNameType.Home);
        LToolsEnum.sunChip.SaveAs(LToolStatesEnum.IsUsing);
        LToolsBar.Instance.PutInBar(LToolsEnum.sunChip);
        game.Look("Study/Book/SunChip").Wait(1);

        var chip = LToolsBar.Instance.toolsInLBar.Single(item => item.toolsEnum == LToolsEnum.sunChip);
        Assert.Equal([((Target)"Study/Book/SunChip").OnScreen], Lures.PlacesFor(chip));
        Assert.True(Lures.PlacesFor(null).Count > 1);
    }

    [Fact]
    public void Its_script_repeats_the_run_exactly()
    {
        string played, outcome;
        using (var game = Play.Start())
        {
            var monkey = new Monkey(game, SceneNameType.WonderRoom, seed: 0);
            monkey.Run(minutes: 1);
            (played, outcome) = (monkey.Played, Inspector.Tree());
        }

        using var again = Play.Start();
        new Script(again, TextWriter.Null).Run(played);
        Assert.Equal(outcome, Inspector.Tree());
    }
}
