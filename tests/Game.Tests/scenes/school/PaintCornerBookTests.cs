/*
 * Checks three props of the paint corner that answer taps with movement: a book that floats, a
 * storybook whose entries bring animation and sound, and a picture that waves. The tests aim above
 * a prop's origin, let game time run and compare its state with what it was before. The storybook
 * test also looks through the AudioManager's sources, because a loop left running would not show
 * in the book itself.
 */
namespace Starwick.Game.Tests.School;

public sealed class PaintCornerBookTests
{
    private const string Shelf = "PaintCorner/BookShelf/Top";

    [Fact]
    public void The_book_floats_up_open_by_the_open_books_box_bobs_and_drops_back_closed_by_its_own()
    {
        using var game = Play.In(SceneNameType.School).Look(Shelf);
        var book = game.Get<Sc_Book>($"{Shelf}/FloatingBook");
        var box = book.thisColl2D;
        // Recorded before the tap, because the book keeps one collider and changes its offset and
        // size when it opens.
        var closed = (box.Offset, box.Size);
        var restAt = book.Node.Y;

        game.Tap(book.Node.XY + new Vector2(0, 0.3f));
        Assert.True(book.isOpened);
        var open = book.childOpenBook!.Require<BoxCollider>();
        Assert.Equal((open.Offset, open.Size), (box.Offset, box.Size));
        Assert.False(book.bookSR.Enabled);
        game.Wait(Sc_Book.RiseSeconds);
        // The book rises two units but stops at Highest. Resting at 1 under a limit of 2.5 it
        // would stop at 2.5, not 3.
        var top = MathF.Min(restAt + 2, Sc_Book.Highest);
        Assert.Equal(top, book.Node.Y, 0.02);
        // One BobSeconds takes it a unit down and the next brings it up again, so the two checks
        // cover a full bob.
        game.Wait(Sc_Book.BobSeconds);
        Assert.Equal(top - 1, book.Node.Y, 0.02);
        game.Wait(Sc_Book.BobSeconds);
        Assert.Equal(top, book.Node.Y, 0.02);

        game.Tap(book.Node.XY + new Vector2(0, 0.3f));
        Assert.False(book.isOpened);
        Assert.Equal(closed, (box.Offset, box.Size));
        Assert.True(book.bookSR.Enabled);
        game.Wait(2);
        // The fall ends on the shelf it came from: the shelf is its parent vessel again and its
        // height is the one before the tap.
        Assert.Equal(game.Get<Vessel>(Shelf), book.thisGoods.parentVessel);
        Assert.Equal(restAt, book.Node.Y, 0.02);
    }

    [Fact]
    public void The_storybooks_entries_play_in_turn_with_one_loop_at_most_which_a_stop_or_leaving_the_room_ends()
    {
        using var game = Play.In(SceneNameType.School).Look(Shelf);
        var book = game.Get<Sc_AnimBook>($"{Shelf}/StoryBook");
        var target = book.Node.XY + new Vector2(0, 0.4f);

        game.Tap(target).Wait(0.5f);
        Assert.Equal("flutter", book.UAC.Current);
        Assert.True(book.UAC.IsPlaying);
        var first = book.sourceItem!;
        Assert.True(first.Holds(SoundType.jingling));

        // Two playing entries in a row leave one loop, not two.
        game.Tap(target).Wait(0.5f);
        Assert.Equal("sing", book.UAC.Current);
        var second = book.sourceItem!;
        Assert.True(second.Holds(SoundType.jingling));
        // Counts over all sources, since a loop left from the first entry would go unseen if only
        // the book's current source were asked.
        Assert.Single(AudioManager.Instance.SourceItems, item => item.Holds(SoundType.jingling));

        // The third entry is a stop: the animation returns to its beginning and the loop ends with
        // it.
        game.Tap(target).Wait(0.5f);
        Assert.False(book.UAC.IsPlaying);
        Assert.Equal(0, book.UAC.Progress, 0.01);
        Assert.DoesNotContain(AudioManager.Instance.SourceItems, item => item.Holds(SoundType.jingling));

        // Starts a loop again, so that leaving the room has something to end.
        game.Tap(target).Wait(0.5f);
        Assert.True(book.sourceItem!.Holds(SoundType.jingling));
        game.Room(SceneNameType.Home);
        Assert.DoesNotContain(AudioManager.Instance.SourceItems, item => item.Holds(SoundType.jingling));
    }

    [Fact]
    public void The_cat_picture_waves_once_takes_no_tap_meanwhile_and_stands_still_again_after()
    {
        using var game = Play.In(SceneNameType.School).Look("PaintCorner/CatPicture");
        var cat = game.Get<Sc_PaintAnim>("PaintCorner/CatPicture");
        var target = cat.Node.XY + new Vector2(0, 1);

        game.Tap(target).Wait(0.6f);
        Assert.Equal("wave", cat.UAC.Current);
        Assert.False(cat.canClick);
        var progress = cat.UAC.Progress;
        game.Tap(target);
        // Had this tap started the wave afresh, the progress would have dropped below the value
        // just read.
        Assert.True(cat.UAC.Progress >= progress);

        // By 0.6 + 0.8 = 1.4 s the wave has ended, the picture is back at its first frame and taps
        // count again.
        game.Wait(0.8f);
        Assert.True(cat.canClick);
        Assert.False(cat.UAC.IsPlaying);
        Assert.Equal(0, cat.UAC.Progress, 0.01);
    }
}
