/*
 * The tests play the platform's lollipop, sweet button, chute and ticket window by touch and read
 * the result from their components. For the lollipop, GetStampProgress gives the share that is
 * left: 1 is whole, each bite lowers it, and below St_ClickEatCandy.VanishesBelow the sweet
 * vanishes. Its two timers, for mending and for coming back, are checked by one reading shortly
 * before they run out and one shortly after. The button, the tray and the chute are tested as a
 * chain, in which a new sweet pushes the last one on.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.Station;

/// <summary>Starwick's sweet stall and ticket window, played by touch on the shipped platform.</summary>
public sealed class SweetsTests
{
    private const string Stall = "Platform/SweetStall/";
    private const string Lollipop = Stall + "Lollipop";
    private const string Window = "Platform/TicketWindow";

    private static Play AtTheStall() => Play.In(SceneNameType.MagicStation).Look(Lollipop);

    /// <summary>
    /// Only smoke that is switched on and within half a unit of the point counts, so a puff that is
    /// over or goes off elsewhere is passed over.
    /// </summary>
    private static bool Puffing(Vector2 near) => Scenes.GetAll<Effect>().Any(puff =>
        puff is { Name: "Smoke", Node.ActiveInTree: true } && Vector2.Distance(puff.Node.XY, near) < 0.5f);

    /// <summary>Points across the sweet's square, about a bite apart.</summary>
    private static IEnumerable<Vector2> Across(Vector2 middle) =>
        from y in Enumerable.Range(-4, 9)
        from x in Enumerable.Range(-4, 9)
        select middle + new Vector2(x, y) * 0.16f;

    [Fact]
    public void A_press_bites_only_where_there_is_sweet_even_as_a_second_finger()
    {
        using var game = AtTheStall();
        var candy = game.Get<St_ClickEatCandy>(Lollipop);
        var middle = candy.Node.XY;

        // The corner of the sweet's square is clear, and stays so under a finger that is held there.
        game.Press(middle + new Vector2(0.62f, 0.62f)).Frames(2);
        // The missing originTex shows that a press on the clear corner has left the stamp
        // untouched.
        Assert.Equal((false, null), (candy.isEated, candy.spriteStamp!.originTex));

        // The first finger is still held on the corner, so the bite can only come from the second
        // one.
        game.Press(middle, finger: 1).Release(finger: 1).Release().Frames(2);
        var bitten = candy.spriteStamp.GetStampProgress();
        Assert.True(candy.isEated && bitten < 1);

        // Where it has been bitten, nothing is left to bite.
        game.Tap(middle).Frames(2);
        // The share left must be exactly the same, since a hole bitten twice may not count twice.
        Assert.Equal(bitten, candy.spriteStamp.GetStampProgress());
    }

    [Fact]
    public void Each_bite_puts_off_the_return_and_the_bite_that_leaves_under_a_third_makes_it_vanish_for_20_seconds()
    {
        using var game = AtTheStall();
        var candy = game.Get<St_ClickEatCandy>(Lollipop);
        var middle = candy.Node.XY;

        // The second bite comes 29 seconds after the first, and 29 seconds later the sweet is
        // still bitten. Had the first bite's timer run on, it would have been mended by then;
        // instead it returns about 30 seconds after the last bite.
        game.Tap(middle + new Vector2(0.4f, 0)).Wait(29);
        Assert.True(candy.isEated);
        game.Tap(middle - new Vector2(0.4f, 0)).Wait(29);
        Assert.True(candy.isEated);
        game.Wait(1.1f);
        Assert.Equal((false, 1f), (candy.isEated, candy.spriteStamp!.GetStampProgress()));
        Assert.True(Puffing(middle));

        game.Wait(3);
        foreach (var point in Across(middle))
        {
            // The points cover the whole square, so the sweet vanishes before they run out, and it
            // takes no bites from then on.
            if (!candy.canClick) break;
            var stamp = candy.spriteStamp!;
            game.Tap(point).Frames(2);
            var vanished = candy.SR.Color.A == 0;
            // This reads as vanished == (share < limit), as < binds tighter than ==. Checked after
            // each bite, it catches a sweet that vanishes too early as well as one that vanishes
            // too late.
            Assert.True(vanished == stamp.GetStampProgress() < St_ClickEatCandy.VanishesBelow,
                $"{stamp.GetStampProgress()} is left, and the sweet has {(vanished ? "" : "not ")}vanished");
        }

        Assert.False(candy.canClick);
        game.Wait(19);
        Assert.Equal((0f, false), (candy.SR.Color.A, Puffing(middle)));
        game.Wait(1.1f);
        Assert.Equal((1f, true, 1f), (candy.SR.Color.A, candy.canClick, candy.spriteStamp!.GetStampProgress()));
        Assert.True(Puffing(middle));
    }

    [Fact]
    public void Leaving_the_station_mends_a_bitten_sweet_at_once_and_a_vanished_one_comes_back_unseen()
    {
        using var game = AtTheStall();
        var candy = game.Get<St_ClickEatCandy>(Lollipop);
        var middle = candy.Node.XY;

        // The room change alone has to mend the sweet: only two frames pass after the bite, far
        // from the 30 seconds it would take in the room.
        game.Tap(middle).Frames(2).Room(SceneNameType.SelectRoom);
        Assert.Equal((false, 1f), (candy.isEated, candy.spriteStamp!.GetStampProgress()));

        game.Room(SceneNameType.MagicStation).Look(Lollipop);
        // TakeWhile looks at canClick before each point is handed out, so tapping ends as soon as
        // the sweet vanishes. Gathering the points into a list first would break that.
        foreach (var point in Across(middle).TakeWhile(_ => candy.canClick)) game.Tap(point).Frames(2);
        Assert.False(candy.canClick);

        // The return timer runs on while another room is shown. The sweet must come back there
        // without a puff, and none may be left over for the visit that follows.
        game.Room(SceneNameType.SelectRoom).Until(() => candy.canClick, withinSeconds: 20).Frames(2);
        Assert.False(Puffing(middle));
        game.Room(SceneNameType.MagicStation).Look(Lollipop);
        Assert.Equal((1f, false), (candy.SR.Color.A, Puffing(middle)));
    }

    [Fact]
    public void The_sweet_button_makes_its_sweets_in_turn_beginning_with_the_second_and_each_knocks_the_last_into_the_chute()
    {
        using var game = AtTheStall();
        var tray = game.Get<Vessel>(Stall + "CandyTray");
        var made = new List<Goods>();

        for (var click = 0; click < 4; click++)
        {
            game.Tap(Stall + "CandyButton").Wait(1);
            // Exactly one child of the tray may be a Goods, so the sweet of the click before must
            // be off the tray a second after the next click.
            made.Add(Assert.Single(tray.Node.Children, child => child.Get<Goods>() != null).Require<Goods>());
        }

        // There are three kinds, so the fourth click comes round to the lilac one again.
        Assert.Equal(["lilacSweet", "orangeSweet", "pinkSweet", "lilacSweet"], made.Select(sweet => sweet.Name));

        // Each one knocked the one before it off the tray, into the chute and out in front of it.
        var (ld, ru) = (game["Platform/GumballChute/SpitLeft"].XY, game["Platform/GumballChute/SpitRight"].XY);
        // The fourth sweet is left out because nothing has knocked it off the tray yet.
        Assert.All(made.Take(3), sweet => Assert.True(sweet.Node.X >= ld.X && sweet.Node.X <= ru.X
            && sweet.Node.Y >= ld.Y && sweet.Node.Y <= ru.Y, $"{sweet.Node.Path} is at {sweet.Node.XY}"));
    }

    /// <summary>
    /// A start 4 units above the landing point takes 0.3 seconds, one to the side takes 0.15
    /// whether it is 2.5 or 3 units away, and one on the very point takes none.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0.3f)]
    [InlineData(2.5f, 0, 0.15f)]
    [InlineData(-3, 0, 0.15f)]
    [InlineData(0, 0, 0)]
    public void The_chute_swallows_for_as_long_as_a_fall_lasts_then_spits_out_in_front_of_itself(
        float aside, float above, float seconds)
    {
        using var game = AtTheStall();
        var chute = game.Get<St_DropCandyVessel>("Platform/GumballChute/Mouth");
        var sweet = game.Get<Goods>("Platform/LuggageTrolley/Top/Popcorn");
        // The landing point comes as an offset from the chute, so the test's own offsets are
        // measured from where the sweet will end and not from the chute's middle.
        var landing = chute.GetEndPosInVessel(sweet, chute.Node.Position);
        sweet.Node.Position = chute.Node.Position + landing + new Vector3(aside, above, 0);

        chute.InVessel(sweet, sweet.Node.Position);
        var (startX, frames) = (sweet.Node.X, 0);
        // The sweet's X stays the same until it is spat out, so the loop counts the frames it is
        // held. The limit of 60 makes a chute that never spits fail the range below and not hang
        // the test.
        while (sweet.Node.X == startX && frames < 60)
        {
            game.Frames();
            frames++;
        }

        // At 60 frames a second two frames are allowed for: 0.3 seconds may take 18 to 20 frames.
        Assert.InRange(frames / 60f, seconds, seconds + 2 / 60f);
        Assert.False(sweet.CanTouch());

        game.Wait(1);
        var (ld, ru) = (game["Platform/GumballChute/SpitLeft"].XY, game["Platform/GumballChute/SpitRight"].XY);
        Assert.InRange(sweet.Node.X, ld.X, ru.X);
        Assert.InRange(sweet.Node.Y, ld.Y, ru.Y);
        Assert.True(sweet.CanTouch());
        Assert.Null(sweet.Node.GetInParents<St_DropCandyVessel>());
    }

    [Fact]
    public void The_ticket_window_prints_a_ticket_with_a_sound_and_another_for_each_taken_up_to_its_stock()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Window);
        var printer = game.Get<St_TicketCreate>(Window);
        // The first ticket is there without a tap.
        Assert.Equal(1, printer.createdCount);
        Assert.Contains(AudioManager.Instance.SourceItems, player => player.Holds(SoundType.dayinpiao));

        var taken = new List<Goods>();
        // Taking a ticket makes the window print the next one within the half second waited, until
        // its stock is used up and createdPaper is null. The check against maxCount also ends the
        // loop if the window never stops printing.
        while (printer.createdPaper is { } ticket)
        {
            game.Wait(0.6f).Drop(ticket.Require<Goods>(), new Vector2(-1.2f + taken.Count * 0.45f, -4.2f)).Wait(0.5f);
            taken.Add(ticket.Require<Goods>());
            Assert.True(taken.Count <= printer.maxCount, "The window printed more tickets than it has");
        }

        Assert.Equal((printer.maxCount, printer.maxCount), (taken.Count, printer.createdCount));
        game.Tap(Window).Wait(1);
        Assert.Null(printer.createdPaper);

        // A binned ticket goes back to the stock, but it takes a tap to print it again.
        game.Drop(taken[0], game["Platform/Bin"].XY + new Vector2(0, 1.5f)).Wait(1.5f);
        // The bin lowers createdCount by one, which makes room for one more ticket, yet
        // createdPaper stays null until the window is tapped.
        Assert.Equal((printer.maxCount - 1, null), (printer.createdCount, printer.createdPaper));
        game.Tap(Window).Wait(1);
        Assert.Equal(printer.maxCount, printer.createdCount);
        Assert.NotNull(printer.createdPaper);
    }
}
