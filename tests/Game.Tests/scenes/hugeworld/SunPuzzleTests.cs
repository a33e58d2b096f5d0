/*
 * Plays the sun puzzle from loose pieces to the finished sun. A piece is tapped in its room, flies
 * to the tool bar, and is then dropped on the board, where it slides into its slot; the third to
 * land unlocks the sun, which flies to the bar while the easel takes the board's place.
 * TakeFromRoom, OnBoard and PuzzleOf carry the shared steps. The tests follow both the scene and
 * each tool's State, and the state must outlive a Restart or a Kill for the later checks to hold.
 */
using Starwick.Game.Tests.Features;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.LToolStatesEnum;

namespace Starwick.Game.Tests.HugeWorld;

/// <summary>The sun puzzle in the playground, from finding its pieces to the sun in the bar, played by touch.</summary>
public sealed class SunPuzzleTests
{
    private const string Puzzle = "Playground/SunPuzzle";
    private const string Board = Puzzle + "/Board";
    private const string Easel = Puzzle + "/Easel";
    private const string Sun = Puzzle + "/Sun";

    private static string Slot(int piece) => $"{Board}/Pieces/Slot{piece}";

    private static HW_Puzzle PuzzleOf(Play game) => game.Get<HW_Puzzle>(Puzzle);

    /// <summary>Three places far apart on the board, any of which takes any piece.</summary>
    private static Vector2 OnBoard(Play game, int piece)
    {
        // The bounds of slot 1's collider stand for the whole board, whichever piece is asked for.
        var board = game.Get<Collider>(Slot(1)).Bounds;
        return piece switch
        {
            1 => new(board.Min.X + 0.5f, board.Max.Y - 0.6f),
            2 => board.Center,
            _ => new(board.Max.X - 0.4f, board.Min.Y + 1.6f),
        };
    }

    /// <summary>
    /// Taps a piece lying in the open room and returns once it is in the bar. Its state turns to
    /// IsUsing at the tap, while the flight may take up to 4 s.
    /// </summary>
    private static Play TakeFromRoom(Play game, LToolsEnum tool, string path)
    {
        game.Look(path).Wait(0.3f).Tap(path);
        Assert.Equal(IsUsing, tool.State);
        return game.Until(() => ToolPlay.ToolsInBar.Contains(tool), 4);
    }

    [Fact]
    public void The_pieces_found_in_the_pond_s_sand_and_the_kitchen_make_the_sun_which_flies_to_the_bar_for_good()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        TakeFromRoom(game, sunPiece1, "Pond/Beach/sunPiece1");
        TakeFromRoom(game.Room(SceneNameType.WonderRoom), sunPiece2, "Kitchen/sunPiece2");
        // The third piece is given straight to the player, so only the first two are found by
        // touch here.
        game.Give(sunPiece3).Room(SceneNameType.HugeWorld).Look(Board).Wait(0.5f);
        var puzzle = PuzzleOf(game);
        Assert.False(puzzle.isUnlock || puzzle.sun_TC!.Node.Active);

        // The pieces go in as 2, 3, 1, which shows that their order is free. Piece 1 is last, and
        // that is why the check inside the loop leaves it out.
        foreach (var (tool, piece) in new[] { (sunPiece2, 2), (sunPiece3, 3), (sunPiece1, 1) })
        {
            game.UseTool(tool, OnBoard(game, piece));
            Assert.Equal(WasUsed, tool.State);
            var unlocked = game[Slot(piece) + "/Unlocked"];
            // The tool counts as used as soon as it is let go, but the slot shows its piece only
            // after the slide home.
            game.Until(() => unlocked.Active, 2);
            Assert.True(game["StarColor_"].Active);
            Assert.DoesNotContain(tool, ToolPlay.ToolsInBar);
            if (piece != 1) Assert.False(puzzle.isUnlock || puzzle.sun_TC!.Node.Active);
        }

        // The sun stands in front of the board, not yet sparkling; the great star bursts in the middle of the view.
        var sun = puzzle.sun_TC!;
        Assert.True(puzzle.isUnlock && sun.Node.Active && game[Board].Active);
        Assert.Equal(Camera.Main!.Node.X, game["unlockStar"].X, 0.01f);
        game.Frames();
        Assert.Null(sun.hintObj);
        // The sun is already owned when the puzzle is solved, before it flies. A quit in this gap
        // therefore can't lose it, as a later test shows.
        Assert.Equal(ToUse, LToolsEnum.sun.State);

        // Within this half second the board gives way to the easel and the sun sets off, its state
        // going from ToUse to IsUsing.
        game.Wait(0.5f);
        Assert.False(game[Board].Active);
        Assert.True(game[Easel].Active);
        Assert.Equal(IsUsing, LToolsEnum.sun.State);
        game.Until(() => ToolPlay.ToolsInBar.Contains(LToolsEnum.sun), 4);

        // After a restart the scene is built from what was saved: only the easel stands there, and
        // the sun is in the bar.
        game.Restart().Room(SceneNameType.HugeWorld).Look(Board).Frames(10);
        Assert.False(game[Board].Active || game[Sun].Active);
        Assert.True(game[Easel].Active);
        Assert.All([1, 2, 3], piece => Assert.False(game[Slot(piece)].Active));
        Assert.Contains(LToolsEnum.sun, ToolPlay.ToolsInBar);
    }

    [Fact]
    public void The_last_two_pieces_let_go_together_bring_one_sun()
    {
        using var game = Play.In(SceneNameType.HugeWorld).Give(sunPiece1, sunPiece2, sunPiece3).Look(Board).Wait(0.5f);
        // The full second lets the first piece land, so only the other two can overlap.
        game.UseTool(sunPiece1, OnBoard(game, 1)).Wait(1);

        // The third goes in while the second still slides home, so both land on a full board.
        game.UseTool(sunPiece2, OnBoard(game, 2)).Use(sunPiece3, OnBoard(game, 3));
        // This proves the overlap the test depends on: piece 3 has been let go while piece 2 has
        // not landed yet.
        Assert.False(game[Slot(2) + "/Unlocked"].Active);
        Assert.Equal((WasUsed, WasUsed), (sunPiece2.State, sunPiece3.State));

        var collected = 0;
        // No finger touches the sun in this test, so each call counted here comes from the puzzle
        // collecting it. Two landings on a full board must still give one call.
        PuzzleOf(game).sun_TC!.MyOnTouchDown += () => collected++;
        game.Wait(4);
        Assert.Equal(1, collected);
        Assert.Single(ToolPlay.ToolsInBar, LToolsEnum.sun);
    }

    [Fact]
    public void A_quit_before_the_sun_flew_leaves_it_sparkling_on_the_easel_to_be_tapped()
    {
        using var game = Play.In(SceneNameType.HugeWorld).Give(sunPiece1, sunPiece2, sunPiece3).Look(Board).Wait(0.5f);
        // The last wait is only 0.3 s, which ends after the sun became ToUse but before it flies.
        // The Kill has to fall in that gap, or there would be no sun left on the easel.
        foreach (var piece in new[] { 1, 2, 3 })
            game.UseTool(Enum.Parse<LToolsEnum>($"sunPiece{piece}"), OnBoard(game, piece)).Wait(piece == 3 ? 0.3f : 1);
        Assert.Equal(ToUse, LToolsEnum.sun.State);

        game.Kill().Room(SceneNameType.HugeWorld).Look(Board).Frames(10);
        var sun = PuzzleOf(game).sun_TC!;
        Assert.False(game[Board].Active);
        // A sun left over from an earlier run has its hint from the start, whereas one just
        // unlocked has none.
        Assert.True(sun.Node.Active && sun.hintObj != null);
        var (easel, shown) = (game.Get<Sprite>(Easel).Bounds, sun.Get<Sprite>()!.Bounds);
        Assert.True(easel.Contains(shown.Min) && easel.Contains(shown.Max), $"The sun at {shown} is off the easel {easel}.");

        game.Tap(sun);
        Assert.Equal(IsUsing, LToolsEnum.sun.State);
        game.Until(() => ToolPlay.ToolsInBar.Contains(LToolsEnum.sun), 4);
    }

    [Theory]
    [InlineData(SceneNameType.HugeWorld, "Pond/Beach/sunPiece1")]
    [InlineData(SceneNameType.WonderRoom, "Kitchen/sunPiece2")]
    public void A_piece_lying_in_a_room_is_a_finger_wide_and_clear_of_every_other_thing_s_touch(
        SceneNameType room, string path)
    {
        using var game = Play.In(room).Look(path).Wait(0.5f);
        var piece = game.Get<Collider>(path);
        var own = piece.Bounds;
        Assert.True(own.Width >= 1 && own.Height >= 0.75f, $"{path} is touched only within {own.Size}.");

        // All overlapping colliders are gathered before the check, so a failure names every one of
        // them with its place.
        var crowding = MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<Collider>()
            .Where(other => other != piece && other.Bounds.Overlaps(own))
            .Select(other => $"{other.Node} at {other.Bounds}").ToList();
        Assert.True(crowding.Count == 0, $"{path} at {own} overlaps {string.Join(", ", crowding)}.");
    }

    [Fact]
    public void The_pieces_are_told_apart_by_name_in_both_languages()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var names = new[] { sunPiece1, sunPiece2, sunPiece3 }.Select(piece => LtoolGlobal.Instance.LToolPropDic[piece]);
        // Three distinct names among three pieces means that no two share one.
        Assert.Equal(3, names.Select(name => name.name_en).Distinct().Count());
        Assert.Equal(3, names.Select(name => name.name_zh).Distinct().Count());
    }

    /// <summary>
    /// With screens 19.2 wide, 76.8 and 96 are four and five screens along.
    /// </summary>
    [Theory]
    [InlineData(76.8f)]
    [InlineData(96)]
    public void The_sun_rides_over_the_picnic_and_the_playground_clear_of_the_controls(float area)
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look(Target.World(area, 0)).Wait(0.5f);
        var sun = game.Get<Collider>("SunTrack/Body").Bounds;
        var view = Camera.Main!.View;
        // The margins differ: 2.5 on the left and 3.7 on the right. In a view 19.2 wide the sun
        // has to lie between 7.1 left and 5.9 right of the middle.
        Assert.True(sun.Min.X - view.Min.X > 2.5f && view.Max.X - sun.Max.X > 3.7f, $"{sun} in {view}");
        Assert.InRange(sun.Center.Y, 2.5f, 4.5f);
    }
}
