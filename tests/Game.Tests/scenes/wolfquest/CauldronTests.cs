/*
 * Plays the brewing puzzle as a child would, with taps and drags, and checks what shows, sounds
 * and is saved at set moments. Brewery enters the room with tools in the bar, Drop carries one
 * tool to a slot, and Reach first scrolls the bar so that the tool can be grabbed. The tests on
 * leaving, restarting and starting up rest on the saved tool states: they change these, come back
 * into the room and compare what the cauldron and the potion show. Times are counted from the
 * moment the sixth ingredient goes in.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.LToolStatesEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.WolfQuest;

public sealed class CauldronTests
{
    private const string Cauldron = "Brewery/Cauldron";
    private const string Potion = "Brewery/PotionStool/MoYao";

    /// <summary>Each with its slot, in an order of their own.</summary>
    private static readonly (LToolsEnum Tool, string Slot)[] Six =
    [
        (zhenzhu, "Zhenzhu"), (mogu, "Mogu"), (shuijing, "Shuijing"), (tougu, "Tougu"), (yaoshui, "Yaoshui"),
        (yumao, "Yumao"),
    ];

    private static Play Brewery(params LToolsEnum[] inBar) =>
        Play.In(SceneNameType.HugeWorld).Look(Cauldron).Give(inBar);

    private static Play Drop(Play game, (LToolsEnum Tool, string Slot) one) =>
        Reach(game, one.Tool).Use(one.Tool, $"{Cauldron}/{one.Slot}");

    /// <summary>Opens the bar, and scrolls it with a finger until the tool's item shows in its window.</summary>
    private static Play Reach(Play game, LToolsEnum tool)
    {
        // Tapped while the bar is closed, with half a second for it to open before item positions
        // are read.
        if (!SideBar.isOpen) game.Tap(SideBar.Node.FindDeep("OpenClose_Btn")!).Wait(0.5f);
        // The window runs from 360 to 820 on screen, and five swipes are the limit, so an item
        // that can't be brought in doesn't hang the test.
        for (var tries = 0; ((Target)ItemOf(tool)).OnScreen is { Y: < 360 or > 820 } at && tries < 5; tries++)
        {
            // 590 is the middle of the window. An item at 1000 asks for -410, clamped to -250, so
            // the finger goes from 590 to 340 and a list that follows it brings the item to about
            // 750, inside.
            var by = Math.Clamp(590 - at.Y, -250, 250);
            game.Press(Target.Pixel(at.X, 590)).Move(Target.Pixel(at.X, 590 + by), seconds: 0.3f).Frames(10);
            game.Release().Wait(0.5f);
        }

        return game;
    }

    private static bool IsWhite(Play game, string slot) => game.Get<Sprite>($"{Cauldron}/{slot}").Color == Color.White;

    [Fact]
    public void Each_ingredient_stays_on_its_own_shape_used_up_and_one_on_another_flies_back()
    {
        using var game = Brewery([.. Six.Select(one => one.Tool)]);
        // The mushroom goes to a wrong slot first, so the loop below also proves that a refused
        // tool can still be used.
        Drop(game, (mogu, "Tougu")).Wait(0.5f);
        Assert.Equal(IsUsing, mogu.State);
        Assert.Contains(mogu, ToolsInBar);

        foreach (var one in Six)
        {
            Drop(game, one).Wait(0.5f);
            Assert.Equal(WasUsed, one.Tool.State);
            Assert.DoesNotContain(one.Tool, ToolsInBar);
            Assert.True(game[$"{Cauldron}/{one.Slot}/guangzhuStar"].Active);
            Assert.Contains("TuoYeCorrect", Sandbox.Sounds);
            // Hide stands for brewed but not yet taken. It is set as soon as the sixth is in, long
            // before the potion appears.
            Assert.Equal(one == Six[^1] ? Hide : ToUse, moyao.State);
        }

        // Seven drops were made, and the refused one did not count.
        Assert.Equal(6, game.Get<MoYaoGuo>(Cauldron).findCount);
    }

    [Fact]
    public void The_sixth_brews_smoke_at_6_s_and_a_potion_that_grows_at_10_s_and_is_taken_from_10_7_s()
    {
        using var game = Brewery([.. Six.Select(one => one.Tool)]);
        foreach (var one in Six[..^1]) Drop(game, one);
        // Let go by hand rather than through Drop, so that the waits below count from the release
        // itself.
        game.Pull(Six[^1].Tool).Move($"{Cauldron}/{Six[^1].Slot}").Release();
        var (smoke, potion) = (game["Brewery/BrewSmoke"], game[Potion]);

        game.Wait(5.9f);
        Assert.False(smoke.Active);
        game.Wait(0.2f);
        Assert.True(smoke.Active);
        Assert.Contains("MakingMoYao", Sandbox.Sounds);

        // 5.9 + 0.2 + 3.8 s makes 9.9, just short of the potion's 10 s, and the next wait brings
        // 10.1.
        game.Wait(3.8f);
        Assert.False(potion.Active);
        game.Wait(0.2f);
        Assert.True(potion.ActiveInTree);
        Assert.Contains("MakedMoYao", Sandbox.Sounds);
        Assert.InRange(potion.Scale.X, 0.01f, 0.9f);
        Assert.False(potion.Require<Collider>().Enabled);
        // Tapped while it still grows with its collider off, the potion must stay where it is.
        game.Tap(potion).Wait(0.1f);
        Assert.Equal(Hide, moyao.State);

        // Now about 10.8 s, past the 10.7 at which the potion is full-sized and can be taken.
        game.Wait(0.6f);
        Assert.Equal((Vector2.One, true), (potion.Scale, potion.Require<Collider>().Enabled));
        game.Tap(potion).Wait(3);
        Assert.Equal([moyao], ToolsInBar);
    }

    [Fact]
    public void The_cauldron_bubbles_by_itself_and_not_in_the_garden_where_the_room_begins()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        // Single also fails if a second player holds the same clip.
        var bubbling = Sandbox.Audio.SourceItems.Single(player => player.audioSource?.Clip?.Name == "feitengpao");
        Assert.True(bubbling.audioSource!.Positional);
        Assert.Equal(game[Cauldron].X, bubbling.Node.X, 0.01f);
        Assert.True(Math.Abs(bubbling.Node.X - Sandbox.View.X) > 20, "the garden is out of its hearing");
    }

    /// <summary>
    /// Half a second leaves before the smoke at 6 s, and 8 s leaves between the smoke and the
    /// potion.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(8)]
    public void Left_during_the_brew_the_potion_is_there_on_return(float seconds)
    {
        using var game = Brewery([.. Six.Select(one => one.Tool)]);
        foreach (var one in Six) Drop(game, one);
        // Both cases add up to 12 s before the return (0.5 + 11.5 and 8 + 4), so the brew's 10.7 s
        // have run out while away.
        game.Wait(seconds).Room(SceneNameType.Home).Wait(12 - seconds).Room(SceneNameType.HugeWorld).Look(Potion).Wait(1);

        var potion = game[Potion];
        Assert.True(potion.ActiveInTree);
        Assert.Equal((Vector2.One, true), (potion.Scale, potion.Require<Collider>().Enabled));
        game.Tap(potion).Wait(3);
        Assert.Equal(IsUsing, moyao.State);
    }

    [Fact]
    public void After_a_restart_four_given_shapes_are_white_and_the_other_two_still_brew()
    {
        using var game = Brewery([.. Six.Select(one => one.Tool)]);
        foreach (var one in Six[..4]) Drop(game, one);
        // The four used tools are known after the restart from their saved states alone, and
        // findCount must be rebuilt from them.
        game.Wait(1).Restart().Room(SceneNameType.HugeWorld).Look(Cauldron);

        Assert.Equal([true, true, true, true, false, false], Six.Select(one => IsWhite(game, one.Slot)));
        Assert.Equal(4, game.Get<MoYaoGuo>(Cauldron).findCount);
        foreach (var one in Six[4..]) Drop(game, one);
        Assert.Equal(Hide, moyao.State);
        game.Wait(10.8f);
        Assert.True(game[Potion].ActiveInTree && game.Get<Collider>(Potion).Enabled);
    }

    [Theory]
    [InlineData(ToUse, false, true, false)]
    [InlineData(ToUse, true, false, true)]
    [InlineData(Hide, true, false, true)]
    [InlineData(IsUsing, true, false, false)]
    [InlineData(WasUsed, true, false, false)]
    public void At_the_start_the_record_says_what_shows_and_six_used_but_unbrewed_counts_as_brewed(
        LToolStatesEnum potion, bool sixUsed, bool slotsShow, bool potionShows)
    {
        using var game = Play.In(SceneNameType.Home);
        // Saved before the restart, because the room reads the record as it starts. The second
        // case, six used with the potion still ToUse, must turn into Hide.
        moyao.SaveAs(potion);
        if (sixUsed) foreach (var one in Six) one.Tool.SaveAs(WasUsed);
        game.Restart().Room(SceneNameType.HugeWorld).Look(Potion).Wait(0.8f);

        Assert.Equal(slotsShow, game[$"{Cauldron}/Mogu"].Active);
        Assert.Equal(potionShows, game[Potion].ActiveInTree);
        Assert.Equal(potion == ToUse && sixUsed ? Hide : potion, moyao.State);
        // 0.8 s is far too short for a new brew, so full size here means the potion was put out
        // ready-made.
        if (potionShows) Assert.Equal(Vector2.One, game[Potion].Scale);
    }
}
