/*
 * Plays the arcade's prize machine by touch: the heart stone arms it, a press sends a light
 * hopping, and about three seconds later a box drops. Until the pearl is found that box is the
 * pearl's own, and afterwards an ordinary one from a pool. Most tests begin with Armed, which puts
 * the stone into the slot, because the button is dead without it. The waits follow the machine's
 * timing: a box is out by 3.05 s after the press and can be touched by about 4 s.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.WolfQuest;

/// <summary>The prize machine of the station's arcade, played by touch on the shipped room.</summary>
public sealed class PrizeMachineTests
{
    private const string Booth = "Arcade/PrizeBooth";
    private const string Machine = Booth + "/MangHeJi";
    private const string Button = Machine + "/StartBtn";
    private const string Slot = Machine + "/HeartVessel";
    /// <summary>
    /// Holds while the stone lies on its cushion. Once dragged into the slot it is found under the
    /// slot's path instead.
    /// </summary>
    private const string Stone = "Arcade/Stand/Cushion/HeartStone";

    [Fact]
    public void The_grey_button_does_nothing_until_the_heart_stone_is_in_and_then_stars_come_at_a_third_of_a_second()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Machine);
        var (machine, button) = (game.Get<MangHeJi>(Machine), game.Get<Renderer>(Button));
        // Longer than the 4.2 s the other tests give a full play, so a play started by mistake
        // would have shown itself.
        game.Tap(Button).Wait(4.5f);
        Assert.True(button.IsGreyed);
        Assert.False(game[Machine + "/TipPoint"].Active || machine.ManHeZhenZhu.Active || machine.isPlay);

        game.Drag(Stone, Slot);
        Assert.Contains("heartstonecorrect", Sandbox.Sounds);
        Assert.Equal((false, false, true), (game[Slot + "/tip"].Active, button.IsGreyed, machine.StartMove.Active));
        Assert.False(game.Get<Collider>(Slot + "/HeartStone").Enabled);
        // The first star is caught between 0.25 s and 0.35 s after the drop, which encloses a
        // third of a second.
        game.Wait(0.25f);
        Assert.False(game[Slot + "/Glow/StarColor"].Active);
        game.Wait(0.1f);
        Assert.True(game[Slot + "/Glow/StarColor"].Active);
    }

    [Fact]
    public void A_press_hops_the_light_every_fifth_of_a_second_and_drops_the_pearls_box_which_takes_a_press_at_four()
    {
        using var game = Armed();
        var machine = game.Get<MangHeJi>(Machine);
        var (tip, pearlBox) = (machine.TipPoint, machine.ManHeZhenZhu);
        game.Tap(Button);
        Assert.True(game.Get<Renderer>(Button).IsGreyed);
        Assert.False(machine.StartMove.Active || machine.StartBtn.canClick);

        var (hops, frame, last) = (new List<int>(), 0, tip.LocalPosition);
        // Watching starts after the tap, so frame 1 is the first frame stepped by the wait.
        game.Stepped += Watch;
        game.Wait(2.95f);
        game.Stepped -= Watch;
        Assert.True(tip.Active);
        Assert.True(hops.Count >= 8, $"only {hops.Count} hops");
        // At 60 frames a second, a fifth of a second is 12 frames, so hops may fall on frames 12,
        // 24, 36 and so on.
        Assert.All(hops, at => Assert.Equal(0, at % 12));
        Assert.False(pearlBox.Active);

        game.Wait(0.1f);
        Assert.False(tip.Active);
        Assert.Contains("getmanghe", Sandbox.Sounds);
        Assert.True(pearlBox.Active);
        // 2.95 + 0.1 + 0.85 = 3.9 s after the press the box still cannot be touched. At 4.0 s it
        // lies in the booth, can be touched, and the button is ready again.
        game.Wait(0.85f);
        Assert.False(pearlBox.Require<Collider>().Enabled);
        game.Wait(0.1f);
        Assert.Equal((game[Booth], -1f), (pearlBox.Parent, pearlBox.LocalY));
        Assert.True(pearlBox.Require<Collider>().Enabled && machine.StartBtn.canClick && machine.StartMove.Active);
        Assert.False(game.Get<Renderer>(Button).IsGreyed);

        game.Tap(pearlBox).Wait(3);
        Assert.Equal(LToolStatesEnum.IsUsing, LToolsEnum.zhenzhu.State);
        Assert.Contains(LToolsEnum.zhenzhu, ToolsInBar);

        void Watch()
        {
            frame++;
            // A frame without a move is passed over, so a hop that picked the place it was already
            // at would go uncounted.
            if (tip.LocalPosition == last) return;
            Assert.Contains(tip.LocalPosition, machine.TipCirclePosL);
            (last, hops) = (tip.LocalPosition, [.. hops, frame]);
        }
    }

    [Fact]
    public void The_last_place_under_the_glass_is_never_one_of_the_lights()
    {
        using var game = Play.In(SceneNameType.MagicStation);
        var machine = game.Get<MangHeJi>(Machine);
        // Every child but the last is expected: with five places, the first four would be lights.
        var places = machine.TipCircle.Children.Select(place => place.LocalPosition).ToList();
        Assert.Equal(places[..^1], machine.TipCirclePosL);
    }

    [Fact]
    public void Until_the_pearl_is_taken_each_play_gives_its_box_again_where_it_lies()
    {
        using var game = Armed();
        var pearlBox = game.Get<MangHeJi>(Machine).ManHeZhenZhu;
        game.Tap(Button).Wait(4.2f);
        // Read at 4.2 s, when the box has landed, so the second play is compared with its place of
        // rest and not with a point of its fall.
        var lies = pearlBox.Position;

        game.Tap(Button).Wait(4.2f);
        Assert.Equal((lies, game[Booth]), (pearlBox.Position, pearlBox.Parent));
        Assert.Empty(Boxes(game, Booth));
    }

    [Fact]
    public void Once_the_pearl_is_found_each_play_adds_an_ordinary_box()
    {
        using var game = Armed();
        // Marks the pearl as found without opening its box, which is what makes the machine turn
        // to ordinary boxes.
        LToolsEnum.zhenzhu.SaveAs(LToolStatesEnum.IsUsing);
        game.Tap(Button).Wait(4.2f).Tap(Button).Wait(4.2f);
        var boxes = Boxes(game, Booth);
        Assert.Equal(2, boxes.Length);
        Assert.All(boxes, box => Assert.Equal(-1f, box.Node.LocalY, 0.001f));
        Assert.False(game.Get<MangHeJi>(Machine).ManHeZhenZhu.Active);
    }

    [Fact]
    public void A_binned_box_comes_out_of_the_pool_again_and_none_can_be_caught_while_it_falls()
    {
        using var game = Armed();
        LToolsEnum.zhenzhu.SaveAs(LToolStatesEnum.IsUsing);
        // A node seen before cannot be added to the set again, and that is how a box from the pool
        // is told from a new one.
        var (made, reused) = (new HashSet<Node>(), 0);
        for (var play = 0; play < 6; play++)
        {
            // The pool destroys what has been idle a while, so only those still there count.
            var waiting = made.Where(box => box != null && !box.Active).Select(box => box.Get<Sprite>()!.Picture);
            // The list is filled here, before the press. Left as a query it would run later, when
            // the machine has already taken a box out of the pool.
            var kinds = waiting.ToList();
            // 3.5 s falls between the box's appearance and its landing, so it is still in the
            // chute.
            game.Tap(Button).Wait(3.5f);
            var falling = Assert.Single(Boxes(game, Machine + "/Chute"));
            // A new box is right when no idle one has its picture. Had one been waiting, it should
            // have been the one to come out.
            if (made.Add(falling.Node)) Assert.DoesNotContain(falling.Get<Sprite>()!.Picture, kinds);
            else reused++;

            Assert.False(falling.this_Coll2D.Enabled);
            game.Wait(0.7f);
            Assert.True(falling.this_Coll2D.Enabled);
            game.Drag(falling, "Arcade/Bin").Wait(1.5f);
            Assert.False(falling.Node.Active);
        }

        // Without this the test would also pass if all six plays made new boxes and the pool was
        // never used.
        Assert.True(reused > 0);
    }

    [Fact]
    public void The_heart_stone_comes_back_to_its_cushion_when_it_is_binned()
    {
        // Starts without Armed, because the stone has to be on its cushion to be carried to the
        // bin.
        using var game = Play.In(SceneNameType.MagicStation).Look(Machine);
        game.Drag(Stone, "Arcade/Bin").Wait(2.5f);
        Assert.Equal(game["Arcade/Stand/Cushion"], game[Stone].Parent);
        Assert.Equal(Vector2.One, game[Stone].Scale);
    }

    /// <summary>In the arcade, with the heart stone put into the slot by a finger.</summary>
    private static Play Armed() =>
        Play.In(SceneNameType.MagicStation).Look(Machine).Drag(Stone, Slot).Wait(0.5f);

    /// <summary>The ordinary boxes that are out, directly under a node.</summary>
    private static Toys[] Boxes(Play game, string under) =>
        [.. game[under].Children.Where(child => child.Active).Select(child => child.Get<Toys>()).OfType<Toys>()];
}
