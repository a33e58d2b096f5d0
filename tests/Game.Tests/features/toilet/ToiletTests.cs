/*
 * Plays with the toilet and its paper roll in the home. The roll tests follow createdPaper, the
 * piece waiting on the roll, and createdCount, the pieces that are out or waiting; pulling and
 * binning change both. Pull and Bin wait long enough for the roll to answer before the next step.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class ToiletTests
{
    [Fact]
    public void The_toilet_flushes_only_while_nobody_sits_on_it()
    {
        using var game = Play.In(SceneNameType.Home);
        var foot = game["Toilet"].XY + new Vector2(0, 0.08f);
        game.Look("Toilet").Tap("Open_Btn").Wait(1).Drag("Mao", "Toilet/Seat", 0.5f).Wait(1).Tap("Close_Btn").Wait(1);
        game.Tap(foot).Frames(2);
        // The same tap flushes further down, once Mao has been moved 8 units away, so it is the
        // sitter that prevents it here.
        Assert.DoesNotContain("daoshui", Sandbox.Sounds);

        game.Drag("Mao", foot + new Vector2(-8, 0)).Wait(1).Look("Toilet").Tap(foot).Frames(2);
        Assert.Contains("daoshui", Sandbox.Sounds);
        Assert.True(game.Get<DownPlayEffect>("Toilet").par.IsAlive);
    }

    [Fact]
    public void The_roll_runs_out_and_every_binned_piece_counts_once_however_often_it_is_reused()
    {
        using var game = Play.In(SceneNameType.Home);
        // Starts at -1, so a 0 further down must have come from the callback.
        var (roll, left) = (game.Look("Toilet").Get<ToiletPaper>("PaperRoll"), -1);
        roll.maxCount = 2;
        roll.onChangePaperCount = count => left = count;

        var kept = Pull(game, roll.createdPaper!, -6);
        // With a limit of 2, grabbing the first piece brings the second, and nothing is left.
        Assert.Equal(0, left);
        HashSet<Node> pieces = [];
        for (var round = 0; round < 4; round++)
        {
            var last = Pull(game, roll.createdPaper!, -3);
            pieces.Add(last);
            // Both pieces are out, so the grab brings no other. Binning one makes room, and the
            // roll puts up a piece again.
            Assert.Null(roll.createdPaper);
            Bin(game, last);
            Assert.Equal((2, 0), (roll.createdCount, left));
        }

        // Four rounds use at most two different nodes, so binned pieces are taken up again.
        Assert.InRange(pieces.Count, 1, 2);
        var waiting = roll.createdPaper;
        Bin(game, kept);
        // A piece is waiting already, so binning another must not replace it; it only raises what
        // is left from 0 to 1.
        Assert.Equal((waiting, 1), (roll.createdPaper, left));
    }

    [Fact]
    public void Only_the_first_grab_of_a_piece_brings_the_next_and_without_rebuilding_only_the_bin_does()
    {
        using var game = Play.In(SceneNameType.Home);
        var roll = game.Look("Toilet").Get<ToiletPaper>("PaperRoll");
        roll.isDownRebuild = false;
        // The inner pull runs first and returns its piece, which the outer one then grabs again.
        // The count of 2, not 3, shows that the second grab brought nothing.
        Pull(game, Pull(game, roll.createdPaper!, -6), -8);
        Assert.Equal(2, roll.createdCount);

        var second = Pull(game, roll.createdPaper!, -3);
        // The piece that hung there when isDownRebuild was cleared still brought a successor; this
        // one does not, until it is binned.
        Assert.Null(roll.createdPaper);
        Bin(game, second);
        Assert.NotNull(roll.createdPaper);
    }

    private static Node Pull(Play game, Node piece, float fromRoll)
    {
        game.Drag(piece, new Vector2(game["PaperRoll"].X + fromRoll, -4.2f)).Wait(1);
        return piece;
    }

    private static void Bin(Play game, Node piece) => game.Drag(piece, "Bedroom/Bin").Wait(2);
}
