/*
 * Checks that a vessel's itemCount goes down when an item leaves without a finger taking it. One
 * test lets a book drop by closing it, the other destroys a block of ice where it lies; both first
 * assert a count of 1, so that the final 0 means something.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

/// <summary>A vessel counts what lies in it, however an item goes: by a finger, by a drop from where it lay, or for good.</summary>
public sealed class VesselCountTests
{
    private const string Shelf = "- { name: Shelf, at: [3, -1], collider: [-1.5, -0.4, 3, 1.2], Surface: { Mytitle: shelf } }\n";

    [Fact]
    public void A_book_that_closes_where_it_was_put_open_leaves_that_vessel_as_it_drops()
    {
        using var game = With(Shelf + """
            - name: Book
              picture: rooms/school/paintcorner#magicBook
              at: [-3, -2.8]
              collider: [-0.55, 0, 1.1, 0.8]
              Toys: {}
              Sc_Book: { openedBook: rooms/school/openBook }
            """);
        var (book, head) = (game.Get<Sc_Book>("Book"), game.Stand("Mao", -6).Node.Child("Head").Require<Vessel>());

        // The first tap opens the book, which must finish rising before it can be carried; the
        // second, below, closes it.
        game.Tap(book.Node.XY + new Vector2(0, 0.3f)).Wait(Sc_Book.RiseSeconds);
        game.Give("Book", "Mao/Head").Wait(1);
        Assert.Equal((head, 1), (book.thisGoods.parentVessel, head.itemCount));
        game.Tap(book).Wait(2);

        Assert.Equal(0, head.itemCount);
        AssertCountsWhatItHolds(head);
    }

    [Fact]
    public void A_block_of_ice_that_melts_on_a_seat_is_no_longer_counted_there()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look("Train/Coach/LeftSeat");
        var (seat, ice) = (game.Get<Vessel>("Train/Coach/LeftSeat"), game.Get<St_IcePuzzle>("Snowfall/Area/IceTail"));
        ice.Node.SetParent(seat.Node.Parent);
        // Puts the ice on the seat directly, without a finger.
        seat.InVessel(ice, seat.Node.Position);
        game.Wait(1);
        Assert.Equal(1, seat.itemCount);

        game.Tap(ice).Wait(1.5f);

        Assert.True(ice.IsDestroyed);
        Assert.Equal(0, seat.itemCount);
    }

    /// <summary>
    /// Inactive items are included, so a hidden one still has to be counted.
    /// </summary>
    private static void AssertCountsWhatItHolds(Vessel vessel) =>
        Assert.Equal(vessel.Node.GetAllInChildren<Goods>(includeInactive: true).Count, vessel.itemCount);
}
