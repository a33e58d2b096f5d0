/*
 * Checks the small moving things by the fireside: the basket cat, the floating steps, the cuckoo
 * clock and the candle picture. Apart from the cat's, the tests subscribe to an event before they
 * let time run, then compare the landings, times or indices they gathered with the constants and
 * fields of the classes under test. Each test has its own game from AtFireside, so no landing or
 * call carries over from another.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class NookTests
{
    private const string Cat = "Fireside/BasketCat";

    private static Play AtFireside() => Play.In(SceneNameType.Home).Look("Fireside/HighShelf").Wait(0.5f);

    /// <summary>
    /// Looks only at direct children that are active and carry particles.
    /// </summary>
    private static int Bursts(Node cat) => cat.Children.Count(child => child.Active && child.Get<Particles>() != null);

    [Fact]
    public void The_cat_sparkles_in_two_colours_0_4_s_after_a_tap_and_takes_no_tap_until_its_stretch_is_over()
    {
        using var game = AtFireside();
        var cat = game.Get<Ho_ClickAnimEffect>(Cat);
        Assert.Equal(cat.displayIndex, cat.UAC.ShownBy(Ho_ClickAnimEffect.BagSlot));
        Assert.Equal(1, game.Get<Rig>("Fireside/Satchel/Bag").ShownBy(Ho_ClickAnimEffect.BagSlot));

        game.Tap(cat).Wait(0.2f);
        Assert.Equal(cat.animName, cat.UAC.Current);
        // A stretch started anew would fall back to its beginning, so progress that has grown
        // shows that the second tap was ignored.
        var progress = cat.UAC.Progress;
        game.Tap(cat);
        Assert.True(cat.UAC.Progress > progress, "A second tap started the stretch again.");

        // About 0.3 s after the first tap there is no burst yet; 0.1 s later there must be exactly
        // one.
        game.Wait(0.1f);
        Assert.Equal(0, Bursts(cat.Node));
        game.Wait(0.1f);
        var burst = cat.Node.Children.Single(child => child.Active && child.Get<Particles>() != null);
        var hues = burst.Require<Particles>().Colors.Select(color => color.ToHsv()).ToList();
        Assert.Equal(2, hues.Count);
        // Rounded to two digits, both colours share saturation and value, so hue alone tells them
        // apart.
        Assert.All(hues, hsv => Assert.Equal((0.75f, 1f), (MathF.Round(hsv.Saturation, 2), MathF.Round(hsv.Value, 2))));
        Assert.True(MathF.Abs(hues[0].Hue - hues[1].Hue) >= Hues.LeastApart - 0.01f);

        // Once the starting animation is back, a tap must be answered again.
        game.Until(() => cat.UAC.Current == cat.startAnimName, withinSeconds: 1);
        game.Tap(cat).Frames();
        Assert.Equal(cat.animName, cat.UAC.Current);
    }

    [Fact]
    public void A_thing_dropped_from_high_above_a_step_falls_three_times_as_fast_and_one_from_beside_hops_on()
    {
        using var game = AtFireside();
        var (step, fairy) = (game.Get<Ho_FloatStair>("Fireside/LowStep"), game.Get<Goods>("Fireside/HighShelf/Top/Fairy"));
        var landings = 0;
        step.onChildAddedFin += _ => landings++;

        const float height = 3.5f;
        game.Hold(fairy, step.Node.XY + new Vector2(0, height)).Release();
        // The limit is a third of the usual time to fall 3.5 units, so a fall at the ordinary
        // speed would not land in time.
        game.Until(() => landings == 1, withinSeconds: HitSth.SecondsToFall(height) / 3);
        Assert.Equal(step, fairy.parentVessel);

        game.Hold(fairy, step.Node.XY + new Vector2(0.5f, 0.1f)).Release();
        var highest = fairy.Node.LocalY;
        // The condition doubles as a sampler: each time it is asked, it notes the greatest height
        // so far before it tells whether the second landing has come.
        game.Until(() =>
        {
            highest = MathF.Max(highest, fairy.Node.LocalY);
            return landings == 2;
        }, withinSeconds: 0.5f);
        Assert.Equal(HitSth.Hop, highest, 0.02f);
        Assert.Equal(0, fairy.Node.LocalY, 0.001f);
    }

    [Fact]
    public void A_step_that_is_landed_on_dips_while_it_goes_on_floating()
    {
        using var game = AtFireside();
        var (low, middle) = (game.Get<Ho_FloatStair>("Fireside/LowStep"), game.Get<Ho_FloatStair>("Fireside/MiddleStep"));
        var fairy = game.Get<Goods>("Fireside/HighShelf/Top/Fairy");
        // Both steps float, so the dip is measured as a change in the gap between them rather than
        // in the height of one.
        var apart = low.Node.LocalY - middle.Node.LocalY;
        var landed = false;
        low.onChildAddedFin += _ => landed = true;

        game.Hold(fairy, low.Node.XY + new Vector2(0, 2)).Release().Until(() => landed);
        var floated = middle.Node.LocalY;
        game.Wait(Ho_FloatStair.DipSeconds);
        Assert.Equal(apart - Ho_FloatStair.DipDepth, low.Node.LocalY - middle.Node.LocalY, 0.01f);
        // The undipped step must have moved meanwhile, which shows that the floating went on
        // during the dip.
        Assert.NotEqual(floated, middle.Node.LocalY, 0.01f);

        // A second DipSeconds brings the step back up to the old gap.
        game.Wait(Ho_FloatStair.DipSeconds);
        Assert.Equal(apart, low.Node.LocalY - middle.Node.LocalY, 0.01f);
    }

    [Fact]
    public void The_cuckoo_calls_again_after_a_rest_of_3_to_5_s_and_goes_on_after_the_room_was_left()
    {
        using var game = AtFireside();
        var cuckoo = game.Get<Ho_DelayDBAnim>("Fireside/CuckooClock");
        List<double> calls = [];
        cuckoo.UAC.Completed += _ => calls.Add(Time.Now);
        var length = cuckoo.UAC.DurationOf(cuckoo.animName);

        // Allows for three plays, each with the longest rest.
        game.Until(() => calls.Count == 3, withinSeconds: 3 * (length + cuckoo.disTime.Y));
        // Pairs each call with the next. The gap between two ends is one rest and one play: with
        // rests of 3 to 5 s and a play of 2 s, it is 5 to 7 s, give or take 0.05.
        Assert.All(calls.Zip(calls.Skip(1)), pair =>
            Assert.InRange(pair.Second - pair.First, length + cuckoo.disTime.X - 0.05, length + cuckoo.disTime.Y + 0.05));

        game.LeaveAndReturn();
        // Counted after the return, so only a call that ends from then on can satisfy the wait.
        var before = calls.Count;
        game.Until(() => calls.Count > before, withinSeconds: length + cuckoo.disTime.Y + 0.1f);
    }

    [Fact]
    public void The_candle_picture_cycles_its_flames_and_goes_on_from_where_it_stopped()
    {
        using var game = AtFireside();
        var candle = game.Get<Ho_SwitchSRTime>("Fireside/CandlePicture");
        var count = candle.sprs.Count;

        // Starts with the present index, which gives Note a last entry to compare with from its
        // first call.
        List<int> seen = [candle.nowIndex];
        game.Stepped += Note;
        // Four delays and a little more give four changes, hence five indices. With 3 pictures
        // starting at 2, they are 2, 0, 1, 2, 0.
        game.Wait(4 * candle.delayTime + 0.05f);
        game.Stepped -= Note;
        Assert.Equal([.. Enumerable.Range(0, 5).Select(step => (seen[0] + step) % count)], seen);
        Assert.Equal(candle.sprs[candle.nowIndex], candle.SR.Picture);

        var stopped = candle.nowIndex;
        // While inactive the picture must hold its index for a whole second. Two frames after it
        // is active again it must be one further on, counted from where it stopped and not from
        // the first picture.
        candle.Node.Active = false;
        game.Wait(1);
        Assert.Equal(stopped, candle.nowIndex);
        candle.Node.Active = true;
        game.Frames(2);
        Assert.Equal((stopped + 1) % count, candle.nowIndex);

        void Note()
        {
            // Stepped can fire many times during one picture, so only a change is recorded.
            if (candle.nowIndex != seen[^1]) seen.Add(candle.nowIndex);
        }
    }
}
