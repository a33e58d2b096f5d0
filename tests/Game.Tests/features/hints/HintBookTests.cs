/*
 * Opens the hint book from its button, turns its pages, asks for clues and closes it, with
 * advertisements set to appear or to fail. A clue is requested with adBtn and shows on a panel of
 * its own above the open book. Opening and closing take time, so the tests wait between taps
 * before they look at IsOn or a scale. The properties below look up the book afresh on each use,
 * so they follow the instance of the running game.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

public sealed class HintBookTests
{
    private static HintBook Book => HintBook.Instance;

    private static LToolsClue_Panel Clue => Book.lToolsHint_Panel;

    private static UiImage Page => Book.lToolsHint_Book.pages.lImg;

    private static bool IsClick(string sound) => sound.StartsWith("click", StringComparison.Ordinal);

    [Fact]
    public void Every_page_has_a_clue_of_its_own_and_the_first_follows_the_last()
    {
        using var game = In(Wide).Tap("HintBookBtn");
        Assert.Contains("openCollectBtn", Sounds);
        Assert.Contains(Reports, report => report.Name == "右上角解密提示按钮点击");
        var (pages, clues) = (new List<Picture>(), new List<Picture>());

        // Runs one turn more than there are pages. With 3 pages the turns are 0 to 3, and the last
        // must show the first page and its clue again.
        for (var turn = 0; turn <= Book.pageInfos.Count; turn++)
        {
            game.Wait(0.5f).Tap("adBtn");
            Assert.Contains(Sounds, IsClick);
            game.Wait(0.5f);
            Assert.True(Clue.IsOn);
            pages.Add(Page.Picture!);
            clues.Add(Clue.rImg.Picture!);
            // Even turns close the clue with its cross, odd ones with a tap near the screen's
            // corner; both must work.
            game.Tap(turn % 2 == 0 ? "Clue/book/closeBtn" : Target.Pixel(50, 50));
            Assert.Contains("returnLastStep", Sounds);
            game.Wait(0.5f).Tap("nextBtn");
            Assert.Contains(Sounds, IsClick);
        }

        Assert.Equal([.. Book.pageInfos, Book.pageInfos[0]], pages);
        Assert.Equal([.. Clue.clues, Clue.clues[0]], clues);
        Assert.Distinct(Clue.clues);

        // An image keeps the pivot of its first picture, so one that reached further would sit askew in the book.
        Assert.All(pages, page => Assert.InRange(Vector2.Distance(page.PixelSize, pages[0].PixelSize), 0, 8));
        Assert.All(clues, clue => Assert.InRange(Vector2.Distance(clue.PixelSize, clues[0].PixelSize), 0, 8));
    }

    [Fact]
    public void Every_fourth_opening_waits_for_an_advertisement()
    {
        using var game = In(Wide, "ads = card");
        // The count is compared with this starting value, so advertisements counted earlier do not
        // matter.
        var before = AdsShown;

        for (var opening = 1; opening <= 8; opening++)
        {
            game.Tap("HintBookBtn").Wait(0.5f);
            // Whole-number division: openings 1 to 3 give 0, 4 to 7 give 1, and 8 gives 2.
            Assert.Equal(opening / 4, AdsShown - before);
            if (opening % 4 == 0)
            {
                // While the advertisement is up the book stays at scale zero, and it unfolds only
                // after the card is closed.
                Assert.Equal(Vector2.Zero, Book.lToolsHint_Book.Node.Scale);
                game.Tap("AdCard/Close").Wait(0.5f);
            }

            Assert.Equal(Vector2.One, Book.lToolsHint_Book.Node.Scale);
            game.Tap("uiHintBook/closeBtn");
            Assert.False(Book.IsOn);
        }
    }

    /// <summary>
    /// In the second row no advertisement opens. The player dismisses a box with an OK button
    /// instead, the clue stays away and the book remains open.
    /// </summary>
    [Theory]
    [InlineData("card", "AdCard/Close", true)]
    [InlineData("none", "Buttons/OK", false)]
    public void A_clue_shows_only_after_an_advertisement_that_opened(string ads, string dismiss, bool shows)
    {
        using var game = In(Wide, $"ads = {ads}").Tap("HintBookBtn").Wait(0.5f).Tap("adBtn").Wait(1);
        Assert.False(Clue.IsOn);

        game.Tap(dismiss).Wait(1);
        Assert.Equal((true, shows), (Book.IsOn, Clue.IsOn));
    }

    [Fact]
    public void The_button_has_a_bubble_until_the_book_has_been_opened()
    {
        using var game = In(Wide);
        var bubble = game["HintBookBtn/Bubble"];

        game.Until(() => bubble.Scale.X > 0.9f).Tap("HintBookBtn").Wait(0.5f).Tap("uiHintBook/closeBtn");

        // Attached after the book has closed, so the steps in which the bubble was rightly visible
        // are not judged. From here each step of the 30 seconds is checked, not just the last.
        game.Stepped += () => Assert.Equal(Vector2.Zero, bubble.Scale);
        game.Wait(30);
    }

    /// <summary>
    /// A finger holds the book's cross while a second taps the clue button and lifts, and then the first lifts: the
    /// advertisement answers after the book has closed.
    /// </summary>
    [Theory]
    [InlineData("MiniWorld")]
    [InlineData("School")]
    [InlineData("MagicShop")]
    [InlineData("WonderRoom")]
    [InlineData("Home")]
    public void A_clue_asked_for_as_the_book_closes_does_not_show_and_the_book_works_on(string room)
    {
        using var game = Play.Start();
        // The last number of a press names the finger. Finger 0 goes down first and up last, so
        // its release closes the book after the clue has been asked for.
        new Script(game, TextWriter.Null).Run($"""
            room {room}
            wait 2
            tap @1828,988
            wait 1
            press @1703,963 0
            press @1343,192 1
            release 1
            release 0
            wait 1
            """);
        Assert.False(Book.IsOn);
        Assert.False(Clue.IsOn);

        // The book must open at its first page again, so one turn leads to index 1. A request left
        // over from before would show as a wrong clue or none.
        game.Tap("HintBookBtn").Wait(0.5f).Tap("nextBtn").Wait(0.5f).Tap("adBtn").Wait(1);
        Assert.Equal((Book.pageInfos[1], Clue.clues[1]), (Page.Picture, Clue.rImg.Picture));
        Assert.True(Clue.IsOn);
    }
}
