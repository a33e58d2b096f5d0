/*
 * Plays the ice mermaid puzzle at Snowfall: a tapped block of ice gives way to a puzzle piece,
 * which falls and fills a slot if it lands in its own. Each test first rides the train there, then
 * drags blocks or pieces over the board and checks sprites, colliders and sounds. The second test
 * follows the save data across restarts: slots filled in an unfinished puzzle are lost, the
 * finished mermaid is kept, and her shell stays until it is taken.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Station;

/// <summary>The ice mermaid at Snowfall, whose pieces come out of blocks of ice.</summary>
public sealed class IceMermaidTests
{
    private const string Area = "Snowfall/Area/";
    private const string Mermaid = Area + "IceMermaid/";
    private const string Lever = "Train/Engine/Lever";

    /// <summary>Each block, with the place above its slot on the board's ledge.</summary>
    private static readonly (string Ice, string Slot, float X)[] Blocks =
        [("IceHead", "HeadSlot", -0.2f), ("IceBody", "BodySlot", 0.85f), ("IceTail", "TailSlot", 2.35f)];

    /// <summary>
    /// The two lever taps and their waits bring the train to Snowfall, so this has to run again
    /// after each restart, once the station room has been entered.
    /// </summary>
    private static Play AtSnowfall(Play game) =>
        game.Look(Lever).Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7).Look(Mermaid + "Board");

    /// <summary>Carries a block onto the ledge above a point and taps it.</summary>
    private static Play Melt(Play game, St_IcePuzzle ice, float x) =>
        game.Drag(ice, new Vector2(x, 0.6f)).Wait(1).Tap(ice).Wait(1.5f);

    [Fact]
    public void A_piece_falls_into_its_slot_which_shows_it_and_takes_nothing_more_and_a_piece_that_misses_stays_where_it_falls()
    {
        using var game = AtSnowfall(Play.In(SceneNameType.MagicStation));
        var (head, tail) = (game.Get<Vessel>(Mermaid + "HeadSlot"), game.Get<Vessel>(Mermaid + "TailSlot"));
        var tailPiece = game.Get<St_IM_PuzzleItem>(Area + "TailPiece");

        // The tail's block starts over the head's slot: its piece falls past it to the floor, and lies there.
        var (tailIce, headPiece) = (game.Get<St_IcePuzzle>(Area + "IceTail"), game.Get<St_IM_PuzzleItem>(Area + "HeadPiece"));
        game.Tap(tailIce).Wait(1.5f);
        // OrNull yields null for a destroyed node, so the whole condition is false only when the
        // block is gone and the head's slot is still empty.
        Assert.False(tailIce.Node.OrNull() is { } || head.Require<Sprite>().Enabled);
        Assert.True(tailPiece.Node.Active && tailPiece.canTouch);
        // The resting place is noted 1.5 s after the tap and compared again 2 s later, which shows
        // that the piece has settled.
        var fell = tailPiece.Node.XY;
        Assert.True(fell.Y < -2.7f);
        game.Wait(2);
        Assert.Equal(fell, tailPiece.Node.XY);

        var headIce = game.Get<St_IcePuzzle>(Area + "IceHead");
        // Waits 40 frames instead of the usual 1.5 s, to look while the stars are still active.
        game.Drag(headIce, new Vector2(-0.2f, 0.6f)).Wait(1).Tap(headIce).Frames(40);
        var stars = game["StarColor_"];
        var look = head.Require<Sprite>();
        Assert.True(look.Enabled && stars.Active);
        Assert.Contains("TuoYeCorrect", Sounds);
        Assert.True(Vector2.Distance(look.Bounds.Center, stars.XY) < 0.05f);
        // Filling a slot turns its collider off and destroys the piece, leaving the slot's own
        // sprite to show it. The disabled collider is why the tail's piece finds nothing to land
        // in there.
        Assert.False(head.this_Coll2D!.Enabled || headPiece.Node.OrNull() is { });

        // Carried over the filled slot, the tail's piece falls past it; into its own, it goes.
        game.Drag(tailPiece, head.Node.XY).Wait(1.5f);
        Assert.True(tailPiece.Node.OrNull() is { } && tailPiece.parentVessel != head);
        game.Drag(tailPiece, tail.Node.XY).Wait(1.5f);
        Assert.True(tail.Require<Sprite>().Enabled);
        // Two of the three slots are filled, which must not yet count as finished.
        Assert.False(SaveReadInfo.Instance.DataInfo.unlockIceMermaid);
    }

    [Fact]
    public void The_last_piece_saves_her_whole_with_her_shell_and_a_restart_finds_her_so_until_the_shell_is_taken()
    {
        using var game = AtSnowfall(Play.In(SceneNameType.MagicStation));
        var ices = Blocks.Select(block => game.Get<St_IcePuzzle>(Area + block.Ice)).ToArray();

        // Unfinished, the pieces in slots are forgotten.
        Melt(game, ices[0], Blocks[0].X);
        Assert.True(game.Get<Vessel>(Mermaid + "HeadSlot").Require<Sprite>().Enabled);
        game.Restart().Room(SceneNameType.MagicStation);
        AtSnowfall(game);
        Assert.False(game.Get<Vessel>(Mermaid + "HeadSlot").Require<Sprite>().Enabled);
        // The blocks are looked up again because the restart built new ones; the old array refers
        // to the previous scene.
        ices = [.. Blocks.Select(block => game.Get<St_IcePuzzle>(Area + block.Ice))];

        // Saved in the very moment that the last piece lands.
        var savedOnLanding = false;
        // Reading the save inside the event catches the moment of landing; a save made later, with
        // the celebration, would leave savedOnLanding false. It listens on the tail's slot because
        // that piece goes in last.
        game.Get<Vessel>(Mermaid + "TailSlot").onChildAddedFin += _ =>
            savedOnLanding = Stored["unlockIceMermaid"]?.ToString() == "true";
        // Stops before the last block, which is melted step by step below so that the wait can end
        // as soon as the mermaid appears.
        for (var i = 0; i < Blocks.Length - 1; i++) Melt(game, ices[i], Blocks[i].X);
        game.Drag(ices[2], new Vector2(Blocks[2].X, 0.6f)).Wait(1).Tap(ices[2]);
        game.Until(() => game[Mermaid + "Mermaid"].Active, withinSeconds: 2);
        Assert.True(savedOnLanding);
        Assert.Contains("ShowHome", Sounds);
        Assert.True(game[Mermaid + "FinEffect"].Active && game["unlockStar"].Active && game[Area + "rainbowShell"].Active);
        Assert.False(game[Mermaid + "Outline"].Active || game[Mermaid + "TailSlot"].Active);

        game.Restart().Room(SceneNameType.MagicStation);
        AtSnowfall(game).Frames(5);
        Assert.True(game[Mermaid + "Mermaid"].Active && game[Area + "rainbowShell"].Active);
        // After a restart she is simply there: the finishing effect belongs to the moment of
        // completion and must not play again.
        Assert.False(game[Mermaid + "Outline"].Active || game[Mermaid + "FinEffect"].Active);
        // A finished puzzle leaves no blocks to melt, so a second round cannot begin.
        Assert.Empty(Scenes.GetAll<St_IcePuzzle>());
        game.Tap(Area + "rainbowShell").Wait(3);
        Assert.Equal(LToolStatesEnum.IsUsing, LToolsEnum.rainbowShell.State);

        game.Restart().Room(SceneNameType.MagicStation);
        AtSnowfall(game).Frames(5);
        // The taken shell is remembered separately from the mermaid, so it must stay hidden
        // although her unlock flag is still stored.
        Assert.False(game[Area + "rainbowShell"].Active);
    }
}
