/*
 * Tests the tarot table, where filling the layout on show turns the cards, raises a dancing figure
 * and sends the cards back to the deck. AtTable opens the room and can tap a candle to fix the
 * layout, Deal lays one card and Fill lays one on every place. Much of the checking is about
 * timing: when a tap counts, and which delayed steps a candle or a room change must cancel. The
 * waits are therefore part of what is tested, and a change to the table's delays can call for new
 * ones here.
 */
namespace Starwick.Game.Tests.MagicHouse;

public sealed class TarotTests
{
    private const string Table = "Tarot/Projection";

    [Fact]
    public void A_full_layout_turns_its_cards_to_faces_raises_the_dancing_figure_and_sends_the_cards_back_to_the_deck()
    {
        using var game = AtTable(layout: 0);
        var (tarot, cards) = (Tarot(game), Cards(game));
        Deal(game, cards[0], 1);
        Deal(game, cards[1], 2).Wait(1.5f);
        // With one place still empty, even a long wait must leave the laid cards showing their
        // backs.
        Assert.All(cards[..2], card => Assert.Same(tarot.tarotSpr_b, Face(card)));

        var landed = 0.0;
        // Notes the moment the last card lands, because Deal returns later than that and the
        // two-second delay is measured from the landing.
        tarot.tarotVessels[2].onChildAddedFin += _ => landed = Time.Now;
        Deal(game, cards[2], 3);
        // A full layout locks its cards at once, before they turn.
        Assert.All(cards[..3], card => Assert.False(card.canTouch));
        game.Wait(1.25f);
        var faces = cards[..3].Select(Face).ToList();
        Assert.DoesNotContain(tarot.tarotSpr_b, faces);
        Assert.Equal(3, faces.Distinct().Count());
        Assert.All(tarot.tarotVessels, place => Assert.False(place.this_Coll2D!.Enabled));

        game.Until(() => tarot.isShowProjection);
        Assert.Equal(2, Time.Now - landed, 0.05);
        Assert.False(game[$"{Table}/Layout3"].Active);
        Assert.True(tarot.projEffect.Active && tarot.lightSR.Alpha < 0.2f && !tarot.UAC.Node.Active);
        Assert.All(cards[..3], card => Assert.False(card.Node.Active));

        game.Wait(0.55f);
        Assert.True(tarot.UAC.Node.Active && tarot.UAC.IsPlaying && tarot.UAC.Current!.StartsWith("dj"));
        game.Wait(2.5f);
        Assert.Equal(1, tarot.lightSR.Alpha, 0.01);
        // Covers the two cards that were never dealt as well, since the whole deck must end alike.
        foreach (var card in cards)
        {
            Assert.Equal((game["Tarot/TarotTable/Deck"], Vector2.One, true), (card.Node.Parent, card.Node.Scale, card.canTouch));
            Assert.Same(tarot.tarotSpr_b, Face(card));
        }
    }

    [Fact]
    public void The_figure_ignores_a_tap_in_its_first_moments_and_after_that_a_tap_fades_it_and_deals_a_new_layout()
    {
        using var game = AtTable(layout: 1);
        var tarot = Tarot(game);
        Fill(game);
        // The tap comes 1.1 s into the projection. Had it been accepted, the light would be almost
        // out 1.5 s later, as it is one second after the second tap.
        game.Until(() => tarot.isShowProjection).Wait(1.1f).Tap(tarot.collBtn).Wait(1.5f);
        Assert.Equal((1f, true), (tarot.lightSR.Alpha, tarot.UAC.Node.Active));

        game.Wait(0.2f).Tap(tarot.collBtn).Wait(1);
        Assert.True(tarot.lightSR.Alpha < 0.05f && !tarot.UAC.Node.Active);
        Assert.All(tarot.tarotVesselPar, layout => Assert.False(layout.Active));
        game.Wait(1.05f);
        Assert.False(tarot.isShowProjection);
        var shown = tarot.tarotVesselPar.Single(layout => layout.Active);
        // Layouts and candles run in the same order, so the index of the layout on show finds the
        // candle that must carry the flame.
        var candle = tarot.candleBtns[tarot.tarotVesselPar.IndexOf(shown)];
        Assert.Equal(candle.Node.XY, tarot.candleFire.XY);
    }

    [Fact]
    public void Random_deals_show_every_layout_once_before_any_comes_again_whatever_the_candles_choose()
    {
        using var game = AtTable();
        var tarot = Tarot(game);
        // The layout dealt on entry is the first of nine, and the loop adds eight, which makes
        // three full rounds of three.
        var dealt = new List<Node> { tarot.tarotPar! };
        for (var deal = 1; deal < 9; deal++)
        {
            // The candle's own deal is not added to the list. It falls inside the second round,
            // where it would upset the random order if it used up a turn.
            if (deal == 4) game.Tap(tarot.candleBtns[2]);
            tarot.ShowTarotVessel();
            dealt.Add(tarot.tarotPar!);
        }

        foreach (var round in dealt.Chunk(3)) Assert.Equal(3, round.Distinct().Count());
    }

    [Fact]
    public void A_candle_deals_its_layout_and_cancels_what_a_fill_or_a_tap_had_still_to_do()
    {
        using var game = AtTable(layout: 0);
        var tarot = Tarot(game);
        Fill(game);
        // Three seconds outlast the two-second delay between a full layout and its projection, so
        // a step that had survived the candle would show by now.
        game.Wait(1.5f).Tap(tarot.candleBtns[2]).Wait(3);
        Assert.False(tarot.isShowProjection || tarot.projEffect.Active);
        Assert.True(game[$"{Table}/Layout5"].Active);
        Assert.All(Cards(game), card => Assert.True(card.Node.Active && card.canTouch && card.parentVessel == null));

        // A deal sends every card home, so a card laid on the candle's layout shows that no deal followed it.
        Fill(game);
        // A tapped figure needs more than a second to fade before the new deal, so the candle at
        // 0.5 s comes while that deal is pending. The wait after the next card gives it time to
        // show.
        game.Until(() => tarot.isShowProjection).Wait(1.3f).Tap(tarot.collBtn).Wait(0.5f).Tap(tarot.candleBtns[1]).Wait(0.1f);
        var card = Cards(game)[0];
        Deal(game, card, 1).Wait(3);
        Assert.Same(tarot.tarotVessels[0], card.parentVessel);
        Assert.True(game[$"{Table}/Layout4"].Active);
        Assert.Equal(tarot.candleBtns[1].Node.XY, tarot.candleFire.XY);
    }

    [Fact]
    public void After_a_candle_sends_the_figure_away_the_next_room_change_deals_anew()
    {
        using var game = AtTable(layout: 0);
        var tarot = Tarot(game);
        Fill(game);
        game.Until(() => tarot.isShowProjection).Wait(1.3f).Tap(tarot.candleBtns[0]).Wait(3);
        var card = Cards(game)[0];
        // The card has to lie on a place first, otherwise the checks after the room change would
        // pass on an untouched table.
        Deal(game, card, 1);
        Assert.IsType<DM_TarotVessel>(card.parentVessel);

        game.Room(SceneNameType.Home).Room(SceneNameType.DarkMagic).Wait(2);
        Assert.Null(card.parentVessel);
        Assert.Equal(game["Tarot/TarotTable/Deck"], card.Node.Parent);
    }

    [Fact]
    public void Before_a_projection_a_tap_on_its_place_only_clicks_and_a_dealt_card_still_answers_its_own_press()
    {
        using var game = AtTable(layout: 0);
        var (tarot, card) = (Tarot(game), Cards(game)[0]);
        Deal(game, card, 1);
        // Silences what the deal itself set off, so that the effects found next come from the
        // press.
        AudioManager.Instance.StopAllSound();

        game.Press(card.Node).Frames(2);
        Assert.NotEmpty(Effects());
        game.Release().Wait(0.6f);

        AudioManager.Instance.StopAllSound();
        game.Tap(tarot.collBtn).Wait(0.1f);
        Assert.NotEmpty(Effects());
        // The tap is heard, yet an unfilled table must not start a projection.
        Assert.False(tarot.isShowProjection);
    }

    /// <summary>
    /// Looping players are left out so that background music does not count as an effect. A player
    /// without a clip is still listed, as a question mark.
    /// </summary>
    private static string[] Effects() =>
        [.. AudioManager.Instance.SourceItems.Where(player => !player.IsFree && player.audioSource?.Loop != true)
            .Select(player => player.audioSource?.Clip?.Name ?? "?")];

    private static Play AtTable(int? layout = null)
    {
        var game = Play.In(SceneNameType.DarkMagic).Look(Table);
        // Candles 0, 1 and 2 bring up Layout3, Layout4 and Layout5, which have as many places as
        // their names say. Null leaves the layout dealt on entry, which may be any of them.
        if (layout is { } index) game.Tap(Tarot(game).candleBtns[index]);
        return game.Wait(1.6f);
    }

    private static DM_TarotProjection Tarot(Play game) => game.Get<DM_TarotProjection>(Table);

    /// <summary>
    /// The path runs through the deck, so the cards are fetched while they lie there and the array
    /// is kept for dealing.
    /// </summary>
    private static Goods[] Cards(Play game) =>
        [.. Enumerable.Range(1, 5).Select(i => game.Get<Goods>($"Tarot/TarotTable/Deck/Card{i}"))];

    private static Picture? Face(Goods card) => card.this_SR!.Picture;

    /// <summary>
    /// Places count from 1 and the list from 0, so place 3 is tarotVessels[2]. The wait lets the
    /// card land before the next step.
    /// </summary>
    private static Play Deal(Play game, Goods card, int place) =>
        game.Drag(card, Tarot(game).tarotVessels[place - 1]).Wait(0.6f);

    /// <summary>A card on every place of the layout on show.</summary>
    private static void Fill(Play game)
    {
        var cards = Cards(game);
        // The number of places is read from the layout on show, and the five cards are enough for
        // the largest.
        for (var place = 1; place <= Tarot(game).tarotVessels.Count; place++) Deal(game, cards[place - 1], place);
    }
}
