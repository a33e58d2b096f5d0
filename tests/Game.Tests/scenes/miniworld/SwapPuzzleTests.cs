/*
 * Plays the toy street's sliding picture by touch: nine pieces lie jumbled in nine slots, and
 * tapping two of them swaps their places until the picture is whole and a phone appears. A piece's
 * nowIndex is the slot it lies in, and the picture is solved when piece k lies in slot k. Helpers
 * address pieces by slot through PieceIn, so Swap and Solution keep working as the pieces move. A
 * swap changes nowIndex only when its slide ends, so steps that build on one another must wait for
 * it.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.MiniWorld;

public sealed class SwapPuzzleTests
{
    private const string Puzzle = "ToyStreet/SwapPuzzle";
    private const string Board = Puzzle + "/Board";

    /// <summary>The slots to swap, counted as the picture lies solved, that put the pieces right.</summary>
    private static readonly (int, int)[] Solution = [(0, 2), (1, 5), (2, 8), (4, 6), (6, 8), (7, 8)];

    [Fact]
    public void The_pieces_start_jumbled_in_the_fixed_order_with_piece_three_alone_in_place()
    {
        using var game = InToyStreet();
        var puzzle = game.Get<MW_Puzzle>(Board);
        // Slot 0 is at (-1.1, 2.55), slot 4 in the middle at (0, 1.45) and slot 8 at (1.1, 0.35).
        var solvedAt = Enumerable.Range(0, 9).Select(slot => SolvedPlace(slot)).ToArray();

        // The list is read by piece and gives a slot. Undoing Solution from the solved picture
        // gives 2, 5, 8, 3, 6, 1, 0, 4, 7: piece 0 starts in slot 2, and only piece 3 is at home.
        for (var i = 0; i < 9; i++)
        {
            var piece = puzzle.puzzleItems[i];
            Assert.Equal(puzzle.startRandomList[i], piece.nowIndex);
            Assert.True(Vector3.Distance(solvedAt[piece.nowIndex], piece.Node.LocalPosition) < 0.001f, $"Piece {i}");
        }

        Assert.Equal([3], puzzle.puzzleItems.Where((piece, i) => piece.nowIndex == i).Select(piece => piece.nowIndex));
    }

    [Fact]
    public void A_tapped_piece_breathes_until_it_is_tapped_again_and_then_settles_silently()
    {
        using var game = InToyStreet();
        var piece = PieceIn(game, 0);

        // One breath lasts a second: the scale peaks at 0.5 s and is back at 1 after another 0.5
        // s.
        game.Tap(piece.Node).Wait(0.5f);
        Assert.Equal(MW_PuzzleItem.PulseScale, piece.Node.Scale.X, 0.01f);
        game.Wait(0.5f);
        Assert.Equal(1, piece.Node.Scale.X, 0.01f);
        Assert.True(piece.IsSelected);

        // A quarter of a second into the next breath the scale is off 1, so the check that follows
        // shows the piece settling and not just a lucky moment.
        game.Wait(0.25f).Tap(piece.Node);
        Assert.Equal(0, Playing(SoundType.closeConfirm) + ClickSounds());
        game.Wait(0.1f);
        Assert.Equal((1f, false), (piece.Node.Scale.X, piece.IsSelected));
        game.Wait(1);
        Assert.Equal(1, piece.Node.Scale.X, 0.001f);
    }

    [Fact]
    public void A_swap_sounds_lifts_and_slides_both_and_meanwhile_they_are_locked_but_a_third_can_be_chosen()
    {
        using var game = InToyStreet();
        var (first, second, third) = (PieceIn(game, 0), PieceIn(game, 2), PieceIn(game, 5));
        var (from, to) = (first.Node.LocalPosition, second.Node.LocalPosition);

        game.Tap(first.Node).Wait(0.3f).Tap(second.Node);
        Assert.Equal(1, Playing(SoundType.closeConfirm));
        game.Wait(0.1f);
        Assert.Equal((MW_Puzzle.LiftScale, MW_Puzzle.LiftScale), (first.Node.Scale.X, second.Node.Scale.X));
        // The piece tapped first ends last among its siblings, with its partner just before it.
        var last = second.Node.Parent!.Children.Count - 1;
        Assert.Equal((last - 1, last), (second.Node.SiblingIndex, first.Node.SiblingIndex));

        // Had the tap on the locked first piece selected it, the tap on the third would have begun
        // a swap instead of leaving the third selected.
        game.Tap(first.Node).Tap(third.Node);
        Assert.Equal((false, false, true), (first.canClick, second.canClick, third.IsSelected));

        // The slots are still the old ones late in the slide and change only at its end, together
        // with the unlocking.
        game.Wait(0.3f);
        Assert.Equal((0, 2), (first.nowIndex, second.nowIndex));
        game.Wait(0.05f);
        Assert.Equal((2, 0, true, true), (first.nowIndex, second.nowIndex, first.canClick, second.canClick));
        Assert.Equal((to, from), (first.Node.LocalPosition, second.Node.LocalPosition));
        Assert.Equal((1f, 1f), (first.Node.Scale.X, second.Node.Scale.X));
    }

    [Fact]
    public void Six_swaps_solve_it_and_the_phone_with_the_moon_takes_its_place_which_a_restart_jumbles_again()
    {
        using var game = InToyStreet();
        var puzzle = game.Get<MW_Puzzle>(Board);
        var (phone, moon) = (game[Puzzle + "/ShouJi"], game.Get<ToyCollectInScene>(Puzzle + "/ShouJi/moon"));

        Solve(game);
        Assert.True(puzzle.IsSolved);
        Assert.All(puzzle.puzzleItems, piece => Assert.False(piece.canClick));
        Assert.True(puzzle.effect.Active);
        var rig = puzzle.CompleteSpine;
        Assert.Equal((true, MW_Puzzle.CompleteAnimation), (rig.Node.Active, rig.Current));

        game.Wait(MW_Puzzle.SecondsUntilPhone - 0.05f);
        Assert.Equal((true, false), (puzzle.Node.Active, phone.Active));
        game.Wait(0.1f);
        Assert.Equal((false, false, true), (puzzle.Node.Active, puzzle.CompleteSpine.Node.Active, phone.Active));
        Assert.True(moon.Node.Active && moon.hintObj != null, "The moon sparkles on the phone.");

        game.Tap(moon.Node).Wait(3);
        Assert.Equal(LToolStatesEnum.IsUsing, LToolsEnum.moon.State);

        game.Restart().Room(SceneNameType.MiniWorld).Look(Puzzle);
        puzzle = game.Get<MW_Puzzle>(Board);
        Assert.Equal(puzzle.startRandomList, puzzle.puzzleItems.Select(piece => piece.nowIndex));
        Solve(game).Wait(2);
        // The phone comes back with the solved picture, but the moon, taken before the restart,
        // stays away.
        Assert.Equal((true, false), (game[Puzzle + "/ShouJi"].Active, game[Puzzle + "/ShouJi/moon"].Active));
    }

    [Fact]
    public void A_swap_that_ends_while_another_is_under_way_does_not_finish_the_puzzle_early()
    {
        using var game = InToyStreet();
        var puzzle = game.Get<MW_Puzzle>(Board);
        foreach (var (a, b) in Solution[..5]) Swap(game, a, b).Wait(0.6f);

        // Slots 7 and 8 are all that is wrong; 0 and 1 are right, and swapped away just after.
        game.Tap(PieceIn(game, 7).Node).Tap(PieceIn(game, 8).Node).Wait(0.2f);
        // This swap begins 0.2 s after the other, so when 7 and 8 land, pieces 0 and 1 still carry
        // their old, right slots. Judged by slots alone the picture would count as solved at that
        // moment, though two pieces are still sliding.
        game.Tap(PieceIn(game, 0).Node).Tap(PieceIn(game, 1).Node).Wait(0.5f);
        Assert.False(puzzle.effect.Active);
        Assert.All(puzzle.puzzleItems, piece => Assert.True(piece.canClick));
    }

    private static Play InToyStreet() => Play.In(SceneNameType.MiniWorld).Look(Puzzle).Wait(0.2f);

    private static Play Solve(Play game)
    {
        // The wait outlasts a swap. Without it the third pair, (2, 8), could meet slot 2 while its
        // piece is still locked by the first pair, (0, 2).
        foreach (var (a, b) in Solution) Swap(game, a, b).Wait(0.5f);
        return game;
    }

    private static Play Swap(Play game, int a, int b) => game.Tap(PieceIn(game, a).Node).Tap(PieceIn(game, b).Node);

    /// <summary>
    /// Single also guards the board: it throws if no piece, or more than one, claims the slot.
    /// </summary>
    private static MW_PuzzleItem PieceIn(Play game, int slot) =>
        game.Get<MW_Puzzle>(Board).puzzleItems.Single(piece => piece.nowIndex == slot);

    /// <summary>Where the content lays out piece k, in rows of three from the top left.</summary>
    private static Vector3 SolvedPlace(int slot) => new((slot % 3 - 1) * 1.1f, 1.45f + (1 - slot / 3) * 1.1f, 0);

    /// <summary>
    /// Adds up the four sounds that follow one another in the enum from click1, so a total of zero
    /// means that none of them plays.
    /// </summary>
    private static int ClickSounds() =>
        Enumerable.Range(0, 4).Sum(i => Playing(SoundType.click1 + i));
}
