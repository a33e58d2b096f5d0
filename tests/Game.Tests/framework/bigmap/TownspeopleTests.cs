/*
 * Checks who appears in the town, how people stroll, and what comes of bumping into them: talks
 * and gifts. People are created anew by an event and chosen at random, so tests about the choice
 * repeat it many times and compare the whole result. Talks, gifts and the bag are shared state of
 * the running game, and several tests depend on finishing one panel before the next touch.
 */
using com.mirelunda.apps.GUI;
using static Starwick.Game.Tests.Bigmap.Town;

namespace Starwick.Game.Tests.Bigmap;

public sealed class TownspeopleTests
{
    /// <summary>
    /// While the key is only in use, 105, 107, 108 and 111 must stay away. Once it was used, all
    /// twelve may come.
    /// </summary>
    [Theory]
    [InlineData(LToolStatesEnum.IsUsing, new[] { 101, 102, 103, 104, 106, 109, 110, 112 })]
    [InlineData(LToolStatesEnum.WasUsed, new[] { 101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112 })]
    public void Four_different_people_walk_four_routes_and_the_stone_friends_join_once_freed(
        LToolStatesEnum key, int[] expected)
    {
        using var game = Open();
        SaveReadInfo.Instance.DataInfo.LToolItemInfos[LToolsEnum.yaoshi] = key;
        // The key's state is written to the save before the restart, so that the reopened room
        // finds it there.
        SaveReadInfo.Instance.CreateJson();
        game.Restart().Room(SceneNameType.SelectRoom);

        var seen = new SortedSet<int>();
        // Each visit shows four people. If twelve are drawn evenly, one of them is missed in all
        // 40 visits with a chance of (2/3)^40, about one in ten million.
        for (var visit = 0; visit < 40; visit++)
        {
            Raise(ZQDGameEvent.REGENERATE_NEW_NPC);
            Assert.Equal(4, People.DistinctBy(person => person.NPCCfg).Count());
            Assert.Equal(4, People.DistinctBy(person => person.CurNPCRoutine).Count());
            seen.UnionWith(People.Select(person => person.NPCCfg.id));
            Raise(ZQDGameEvent.CLEAR_ALL_NPC);
            game.Frames();
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_townsperson_walks_to_a_neighbouring_point_pausing_for_any_talk_and_then_looks_back()
    {
        using var game = Open().PutPlayer(-3, 0);
        var (person, figure) = (People[0], People[0].NpcView.AnimRole);
        var point = person.CurRoutineInd;
        game.Until(() => person.CurRoutineInd != point, 60).Frames();
        // Routes are followed point by point, so the index may change by one in either direction
        // but never jump.
        Assert.Equal(1, Math.Abs(person.CurRoutineInd - point));

        var (from, goal) = (person.NodeRoot.XY, person.CurNPCRoutine[person.CurRoutineInd]);
        game.Wait(1);
        // The strolling speed is 1.125 units a second, measured in a straight line along one leg.
        Assert.Equal(1.125f, Vector2.Distance(from, person.NodeRoot.XY), 0.01f);
        Assert.Equal(MathF.Sign(goal.X - from.X), figure.Node.Scale.X);

        (Map.ifDialogue, var paused) = (true, person.NodeRoot.XY);
        game.Wait(1);
        Assert.Equal((paused, "moren"), (person.NodeRoot.XY, figure.Current));

        Map.ifDialogue = false;
        // The figure still stands in moren when the talk ends. Without these frames Until could be
        // satisfied at once, before the walk has resumed.
        game.Frames(3).Until(() => figure.Current == "moren");
        AssertNear(goal.X, goal.Y, person.NodeRoot.XY, within: 0.22f);
        Assert.Equal(-MathF.Sign(goal.X - from.X), figure.Node.Scale.X);
    }

    [Fact]
    public void A_frame_in_which_people_only_stroll_allocates_nothing()
    {
        using var game = Open().PutPlayer(-3, 0);
        // Standing still would prove nothing, so the measuring waits until this person is walking.
        game.Until(() => People[0].NpcView.AnimRole.Current == "zou");

        // The least of several, since setting out on a leg does allocate.
        Assert.Equal(0, Enumerable.Range(0, 8).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    [Fact]
    public void Walking_into_a_townsperson_starts_a_talk_and_some_talks_end_with_a_gift_in_the_bag()
    {
        using var game = Open();
        var person = People[0];
        game.WalkInto(person.NodeRoot);
        Assert.Equal((UIPanelID.Dialogue, false), (TopPanel, StepsAreHeard));
        Assert.Equal(person.NPCCfg.firstDialogueId, Line());

        // Gifts come at random, hence up to 30 talks. HearOut finishes the open talk before the
        // next touch, and every talk after the first must come from the person's random list.
        for (var talks = 0; talks < 30 && PlayerManager.Instance.KnownBagUnitIds is []; talks++)
        {
            game.HearOut();
            person.OnCollideWithPlayer();
            Assert.Contains(Line(), person.NPCCfg.bigmapRandomDialogueIds!);
        }

        Assert.Single(PlayerManager.Instance.KnownBagUnitIds);

        static int Line() => ((UIDialogue)GameCore.Modules.GuiModule.GetExistedPanel(TopPanel)!).CurDialogueCfg!.id;
    }

    [Fact]
    public void Nobody_talks_and_no_second_gift_comes_while_one_is_being_unwrapped()
    {
        using var game = Open().PutPlayer(-3, 0);
        // The second request arrives while the first gift is still open and must be dropped, which
        // the count of 1 in the bag confirms.
        Raise(ZQDGameEvent.MAP_GET_GIFT_PROCESS);
        Raise(ZQDGameEvent.MAP_GET_GIFT_PROCESS);
        People[0].OnCollideWithPlayer();
        Assert.Equal((UIPanelID.Gift, false), (TopPanel, Map.ifDialogue));

        game.HearOut();
        var bag = PlayerManager.Instance.playerData.Bag;
        Assert.Equal(1, bag[Assert.Single(bag.BagUnitIds)]);
    }

    [Theory]
    [InlineData(8, 4 / 12f)]
    [InlineData(9, 3 / 12f / 7)]
    public void New_gifts_become_rare_once_the_bag_has_three_quarters_of_them(int owned, float shareOfNew)
    {
        using var game = Deserted();
        foreach (var id in Map.AllBagUnitIds[..owned]) Raise(ZQDGameEvent.BAG_GET_NEW_ITEM, id);

        var drawn = Enumerable.Range(0, 10000).Select(_ => Map.GetRandomGiftId());

        // For a share of one third, 10000 draws scatter by about 0.005, so the tolerance is
        // roughly three times that.
        Assert.Equal(shareOfNew, drawn.Count(Map.AllBagUnitIds[owned..].Contains) / 10000f, 0.015f);
    }
}
