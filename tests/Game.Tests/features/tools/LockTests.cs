/*
 * Covers what happens when a tool from the bar is dropped on a lock, and what is left of it after
 * a restart. A test gives itself tools, drags one onto the lock with Use, and compares the saved
 * state with what the scene shows. The state turns to WasUsed at the release, while the lock's
 * visible change follows a moment later, so both sides of that gap are checked. The last tests
 * restart from chosen saves to show that a tool is neither lost nor doubled.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.Features;

public sealed class LockTests
{
    [Fact]
    public void The_case_stays_shut_until_its_key_comes_and_then_opens_for_good()
    {
        using var game = Play.In(SceneNameType.Home).Look("LockedCase").Give(caseKey, mogu);
        var chest = game.Get<OpenCloseShelf>("LockedCase");
        // Neither a tap on the closed door nor a wrong tool on the lock may open the case.
        game.Tap("LockedCase/Closed").Use(mogu, "LockedCase/Lock").Wait(1);
        Assert.False(chest.isOpened);

        game.Use(caseKey, "LockedCase/Lock");
        // The key is spent as soon as it is let go, but the case is still shut; it opens within
        // the next 0.35 seconds. A game that ends in between must therefore go by the saved state.
        Assert.Equal((LToolStatesEnum.WasUsed, false), (caseKey.State, chest.isOpened));
        game.Wait(0.35f);
        Assert.True(chest.isOpened && game["Smoke_Food"].Active);
        Assert.Empty(Scenes.GetAll<ToyCollect>());

        // The lock is gone after the restart, so a plain tap on the door opens the case without a
        // key. Dragging the prize five units out shows that its content can really be reached.
        game.Restart().Room(SceneNameType.Home).Look("LockedCase").Tap("LockedCase/Closed").Wait(1);
        Assert.False(game["LockedCase/Lock"].Active);
        var prize = game.Get<Toys>("BabyDragon");
        game.Drag(prize, prize.Node.XY - new Vector2(5, 0)).Wait(1);
        Assert.False(prize.Node.IsWithin(game["LockedCase"]));
    }

    [Fact]
    public void The_lantern_lights_when_its_star_has_landed_and_is_lit_after_a_restart()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look("StarLantern").Give(lampStar);
        var (lantern, unlocks) = (game.Get<LToVessel>("StarLantern"), 0);
        lantern.onUnlock += () => unlocks++;
        game.Use(lampStar, lantern);
        // As with the case, the star counts as used at the release, but the lantern lights only
        // when the star has landed.
        Assert.Equal((LToolStatesEnum.WasUsed, false), (lampStar.State, game["StarLantern/Unlocked"].Active));

        game.Until(() => game["StarLantern/Unlocked"].Active, withinSeconds: 1);
        Assert.Contains("unlockFurniture", Sandbox.Sounds);
        // The event was raised exactly once, and the flying star has left the scene.
        Assert.Equal((1, null), (unlocks, Scenes.Get<ToyCollect>()));

        game.Restart().Room(SceneNameType.MagicStation);
        Assert.Equal((true, false), (game["StarLantern/Unlocked"].Active, game.Get<Collider>("StarLantern").Enabled));
    }

    /// <summary>The locks where the town plan has the wolf's story use up its tools.</summary>
    private static readonly string[] StoryLocks =
    [
        "MyGlobal/DarkMagic/Den/WolfBed/Sleeper",
        "MyGlobal/Home/Cell/Gate/Keyhole",
        "MyGlobal/HugeWorld/Brewery/Cauldron/Mogu",
        "MyGlobal/HugeWorld/Brewery/Cauldron/Shuijing",
        "MyGlobal/HugeWorld/Brewery/Cauldron/Tougu",
        "MyGlobal/HugeWorld/Brewery/Cauldron/Yaoshui",
        "MyGlobal/HugeWorld/Brewery/Cauldron/Yumao",
        "MyGlobal/HugeWorld/Brewery/Cauldron/Zhenzhu",
        "MyGlobal/MiniWorld/ClockCorner/Clock/Face/Slot1",
        "MyGlobal/MiniWorld/ClockCorner/Clock/Face/Slot2",
        "MyGlobal/MiniWorld/ClockCorner/Clock/Face/Slot3",
    ];

    [Fact]
    public void Only_the_story_s_own_locks_take_a_tool_of_the_wolfs_story_so_one_dragged_elsewhere_comes_back()
    {
        using var game = Play.In(SceneNameType.Home);
        // The range skips the first enum value and takes the next thirteen, in the order of their
        // numbers. A tool inserted among them shifts which ones count as the story's.
        var story = Enum.GetValues<LToolsEnum>()[1..14];
        // A tool without hit titles of its own fits the title that bears its name, and Enum.Parse
        // throws if there is none.
        var fitted = story.SelectMany(tool =>
            LtoolGlobal.Instance.LToolPropDic[tool].hitTitles ?? [Enum.Parse<_MyTitleEnum>($"{tool}")]).ToHashSet();
        var locks = new List<string>();
        foreach (var room in Enum.GetValues<SceneNameType>()[3..])
        {
            game.Room(room);
            // Inactive vessels are searched too, since a lock may be hidden when the room opens.
            var vessels = MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<Vessel>(includeInactive: true);
            locks.AddRange(vessels.Where(vessel => fitted.Contains(vessel.Mytitle)).Select(vessel => vessel.Node.Path));
        }

        // Both lists are sorted, so the order of rooms does not matter, but a missing, additional
        // or repeated lock fails the test.
        Assert.Equal(StoryLocks.Order(), locks.Order());

        // Giving moyao and then tougu puts tougu on top. Finding moyao on top afterwards shows
        // that it did leave the bar and came back, as a returning tool goes to the top.
        game.Room(SceneNameType.Home).Look("LockedCase").Give(moyao, tougu).Use(moyao, "LockedCase/Lock").Wait(0.5f);
        Assert.Equal([moyao, tougu], ToolsInBar);
        Assert.Equal((LToolStatesEnum.IsUsing, true), (moyao.State, game["LockedCase/Lock"].Active));
    }

    [Fact]
    public void A_save_from_before_the_key_existed_has_it_lying_in_the_shop()
    {
        using var game = Play.In(SceneNameType.Home);
        // This save knows nothing of caseKey and holds an entry, 77, that must add nothing to the
        // bar. Kill is used because it puts the stored file back after the game has shut down, so
        // nothing saved on the way out can replace this text.
        Prefs.Set(SaveReadInfo.Key, """{"LToolItemInfos":{"mogu":2,"77":2}}""");
        game.Kill().Room(SceneNameType.MagicShop).Look("caseKey").Tap("caseKey").Wait(3);
        Assert.Equal([caseKey, mogu], ToolsInBar);
    }

    [Fact]
    public void Killed_at_any_moment_the_game_has_the_key_in_exactly_one_place()
    {
        (Action<Play> Step, string Place)[] story =
        [
            (game => game.Look("caseKey"), "room"),
            (game => game.Press("caseKey"), "bar"),
            (game => game.Release().Wait(0.5f), "bar"),
            (game => game.Wait(0.65f), "bar"),
            (game => game.Wait(2).Room(SceneNameType.Home).Look("LockedCase").Pull(caseKey, 20), "bar"),
            (game => game.Move(Target.Pixel(500, 900)), "bar"),
            (game => game.Release().Wait(0.1f), "bar"),
            (game => game.Wait(1).Pull(caseKey).Move("LockedCase/Lock"), "bar"),
            (game => game.Release(), "used"),
            (game => game.Wait(0.2f), "used"),
            (game => game.Wait(1), "used"),
        ];

        // Each moment replays the story from its beginning in a new game: moment 3 runs steps 0 to
        // 3 and then kills it. A step therefore relies on the ones before it, and a new one must
        // be put in at its right place.
        for (var moment = 0; moment < story.Length; moment++)
        {
            using var game = Play.In(SceneNameType.MagicShop);
            foreach (var (step, _) in story[..(moment + 1)]) step(game);

            // Every place where the key turns up is added, so a doubled key reads "room and bar"
            // or "bar and bar" and a lost one gives an empty text. The moment in the comparison
            // tells which step failed.
            List<string> places = [];
            if (game.Kill().Room(SceneNameType.MagicShop)["FittingRoom/caseKey"].Active) places.Add("room");
            places.AddRange(ToolsInBar.Select(_ => "bar"));
            if (!game.Room(SceneNameType.Home)["LockedCase/Lock"].Active) places.Add("used");
            Assert.Equal((moment, story[moment].Place), (moment, string.Join(" and ", places)));
        }
    }
}
