/*
 * Checks two props that run on by themselves: an instrument that takes over the music while it is
 * held, and pages that turn with time. Both tests read the state after a wait, through a local
 * function that waits first.
 */
using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

public sealed class SmallPropTests
{
    [Fact]
    public void The_ukulele_plays_in_a_paw_and_goes_on_playing_next_door()
    {
        using var game = Play.In(SceneNameType.MagicStation);
        var (cat, ukulele) = (game.Stand("Mao", 1.5f), game.Get<Goods>("Ukulele"));
        var notes = ukulele.Node.Child("Notes");
        AssertMusic("MagicStation_Bg");

        // Hands the ukulele to the cat at its hand's own hit point, so that it goes along through
        // the shop door.
        game.Give("Ukulele", cat.Node.GetInChildren<CharaHandVessel>()!.HitPointTf.Path);
        AssertMusic("ukulele");

        game.Drop(cat, game["Platform/ShopDoor"].XY).UntilSettled();
        Assert.Equal(SceneNameType.MagicShop, ActiveRoom);
        AssertMusic("ukulele");

        game.Look(cat).Wait(1).Drop(ukulele, new Vector2(View.X, -4.5f));
        AssertMusic("MagicShop_Bg");
        game.Room(SceneNameType.MagicStation);
        AssertMusic("MagicStation_Bg");

        void AssertMusic(string tune)
        {
            game.Wait(1);
            // The notes must be active exactly while the ukulele's tune plays, so each check
            // covers both.
            Assert.Equal((tune, tune == "ukulele"), (Audio.GetNowMusicClipName(), notes.Active));
        }
    }

    [Fact]
    public void A_flip_book_goes_round_and_goes_on_with_the_next_page_after_a_pause()
    {
        using var game = Bare();
        Node[] pages = [new("A"), new("B"), new("C")];
        var book = Make<SwitchObjTime>(book => book.objs = pages).Node;

        Assert.Equal("A", ShownAfter(0.4f));
        Assert.Equal("B", ShownAfter(0.2f));
        book.Active = false;
        Assert.Equal("B", ShownAfter(2));
        book.Active = true;
        // Switched on again, the book goes on to C at once instead of finishing B, so A follows
        // within 0.6 s.
        Assert.Equal("C", ShownAfter(0.4f));
        Assert.Equal("A", ShownAfter(0.2f));

        string ShownAfter(float seconds)
        {
            game.Wait(seconds);
            // Single also fails if two pages show together or none does.
            return Assert.Single(pages, page => page.Active).Name;
        }
    }
}
