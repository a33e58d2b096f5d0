/*
 * Follows the cat's trade: a ball conjured at the magic circle goes into the basket, the cat gives
 * up its key, and the key opens the tool cabinet. GiveBall does the shared part, borrowing the
 * drawing steps from MagicCircleTests, and returns when the ball has landed. The tests then check
 * the live scene and the stored save side by side, and the second one starts from a save in which
 * the key is already used.
 */
using Starwick.Game.Tests.Features;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.LToolStatesEnum;
using static Starwick.Game.Tests.MagicHouse.MagicCircleTests;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class CatAndCabinetTests
{
    private const string Basket = "Chamber/CatBasket";
    private const string Cabinet = "Chamber/ToolCabinet";

    [Fact]
    public void The_cat_takes_a_conjured_ball_hands_its_key_over_two_frames_later_and_the_key_opens_the_tool_cabinet()
    {
        using var game = Lit();
        var cat = game.Get<DM_Cat>("Chamber/Cat");
        Assert.Equal(("huandong1", 0), (cat.UAC.Current, cat.UAC.ShownBy("钥匙")));
        Assert.False(game[$"{Cabinet}/Opened"].Active);

        var ball = GiveBall(game, cat);
        Assert.True(ball.IsDestroyed);
        Assert.Equal(("huandong", 1), (cat.UAC.Current, cat.UAC.ShownBy("钥匙")));
        Assert.Equal(ToUse, catKey.State);
        // The key changes state on the second frame after landing, so the first must leave it
        // untouched.
        game.Frames();
        Assert.Equal(ToUse, catKey.State);
        game.Frames();
        Assert.Equal(IsUsing, catKey.State);
        Assert.Equal("2", Stored["LToolItemInfos"]!["catKey"]!.ToString());

        game.Wait(2).Look(Cabinet).Use(catKey, Cabinet);
        // The save holds 2 while the key is in hand and 3 once it is used. It is written at once,
        // before the doors have changed, so the opening is not needed for the progress to be kept.
        Assert.Equal("3", Stored["LToolItemInfos"]!["catKey"]!.ToString());
        Assert.Contains((int)_MyTitleEnum.catKey, Stored["unlockedKeys"]!.AsArray().Select(key => (int)key!));
        Assert.False(game[$"{Cabinet}/Opened"].Active);
        game.Wait(0.6f);
        Assert.True(game[$"{Cabinet}/Opened"].Active && !game[$"{Cabinet}/Closed"].Active);
        Assert.True(game[$"{Cabinet}/Opened/TaoGuan"].ActiveInTree && game[$"{Cabinet}/Opened/MoonChip"].ActiveInTree);

        game.Tap($"{Cabinet}/Opened/MoonChip").Wait(0.2f);
        Assert.Equal(IsUsing, moonChip.State);
    }

    [Fact]
    public void After_a_restart_the_cabinet_stands_open_the_cat_is_content_and_a_new_ball_buys_nothing()
    {
        using var game = Lit();
        // Has to come before the restart, because the cat and cabinet are expected to take their
        // looks from the save when the room is entered again.
        catKey.SaveAs(WasUsed);
        game.Restart().Room(SceneNameType.DarkMagic).Look(Circle);
        var cat = game.Get<DM_Cat>("Chamber/Cat");
        Assert.Equal(("huandong", 1), (cat.UAC.Current, cat.UAC.ShownBy("钥匙")));
        Assert.True(game[$"{Cabinet}/Opened"].Active && !game[$"{Cabinet}/Closed"].Active);

        var ball = GiveBall(game, cat);
        // One frame more than the handover takes, so a second handover would have shown by now.
        game.Frames(3);
        Assert.True(ball.IsDestroyed);
        Assert.Equal(WasUsed, catKey.State);
        Assert.False(cat.keyTC.Node.Active);
    }

    /// <summary>Conjures a ball and drops it in the basket, returning once it has landed there.</summary>
    private static Node GiveBall(Play game, DM_Cat cat)
    {
        // A conjured ball can be taken only from about three seconds after the stroke, so a
        // shorter wait would leave nothing to drag.
        DrawBall(game).Wait(3.2f);
        var ball = Conjured(game, "Ball");
        var landed = false;
        // Subscribed before the drag, or the landing could go by unseen and the wait would run
        // out.
        cat.catBallVessel.onChildAddedFin += _ => landed = true;
        game.Drag(ball, Basket).Until(() => landed, withinSeconds: 2);
        return ball.Node;
    }
}
