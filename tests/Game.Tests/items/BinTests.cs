/*
 * Checks what the bin does with a dropped or hovering toy: how it vanishes and returns to its
 * shelf, how the lid moves, and where "trash" ranks among the toy's titles. Furnished builds a
 * room for each test, with the toy under test as a child of the shelf. The tests then drive the
 * pointer and the clock through the game object and read node positions, counts and parents.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

public sealed class BinTests
{
    private static readonly Vector2 Bin = new(5, -2);

    [Theory]
    [InlineData(RebuildToVesselEnum.startPoint)]
    [InlineData(RebuildToVesselEnum.startParVessel)]
    [InlineData(RebuildToVesselEnum.reHitVessel)]
    public void What_is_thrown_away_grows_back_on_its_shelf(RebuildToVesselEnum way)
    {
        using var game = Furnished($"reToVesselType: {way}");
        var (toy, shelf, returns) = (game.Get<Toys>("Toy"), game.Get<Vessel>("Shelf"), 0);
        toy.onRebuildFin += () => returns++;

        // Checked 0.5, 1.5 and 3.5 seconds after the drop: off the shelf and untouchable, then
        // shrunk to nothing, then back at full size.
        game.Drop(toy, Bin).Wait(0.5f);
        Assert.Equal((false, 1, 0), (toy.canTouch, Playing(SoundType.PutInTrash), shelf.itemCount));
        game.Wait(1);
        Assert.Equal(Vector2.Zero, toy.Node.Scale);
        game.Wait(2);

        AssertAt(0, 0, toy.Node);
        Assert.Equal((Vector2.One, shelf, 1, 1), (toy.Node.Scale, toy.parentVessel, shelf.itemCount, returns));
        Assert.Equal(1, game.Get<Vessel>("Bin").itemCount);
        // Taking the toy off again must bring the count to 0, which shows that its return was
        // counted exactly once.
        game.Put("Toy", -4, 0);
        Assert.Equal(0, shelf.itemCount);
    }

    [Theory]
    [InlineData(RebuildToVesselEnum.startPoint)]
    [InlineData(RebuildToVesselEnum.startParVessel)]
    public void An_item_whose_place_has_been_taken_leaves_the_count_alone(RebuildToVesselEnum way)
    {
        using var game = Furnished($"reToVesselType: {way}", shelf: "maxCount: 1, canOverride: false");
        var (toy, shelf) = (game.Get<Toys>("Toy"), game.Get<Vessel>("Shelf"));

        // The other toy takes the only place while the first is gone, so the returning one ends up
        // under the room without a vessel.
        game.Drop(toy, Bin).Put("Other", 1.4f, 0).Wait(2.5f);
        Assert.Equal((null, "School"), (toy.parentVessel, toy.Node.Parent!.Name));

        game.Put("Toy", -4, 0);
        Assert.Equal((1, "Other"), (shelf.itemCount, shelf.GetLastGoods()!.Name));
    }

    [Fact]
    public void What_does_not_grow_back_is_switched_off_and_is_not_taken_for_the_oldest_item()
    {
        using var game = Furnished("canRebuild: false");
        game.Put("Other", 1.4f, 0).Put(game.Get<Toys>("Toy"), Bin);
        Assert.Equal((false, "Other"), (game["Toy"].Active, game.Get<Vessel>("Shelf").GetLastGoods()!.Name));
    }

    [Fact]
    public void What_falls_into_the_bin_as_the_room_is_left_comes_back_in_that_room()
    {
        using var game = Furnished("reToVesselType: reHitVessel");
        game.Hold(game.Get<Toys>("Toy"), Bin).Room(NextDoor).Release().Room(Here);
        AssertAt(0, 0, game["School/Shelf/Toy"]);
    }

    [Fact]
    public void The_lid_lifts_for_what_hovers_also_after_a_hover_that_was_cut_off()
    {
        using var game = Furnished();
        var (toy, bin, lid) = (game.Get<Toys>("Toy"), game["Bin"], game["Gaizi"]);
        var shut = lid.LocalY;

        game.Hold(toy, new(5, 3)).Wait(1);
        Assert.Equal(shut + 0.3f, lid.LocalY);
        bin.Active = false;
        game.Wait(1);
        Assert.Equal(shut, lid.LocalY);

        bin.Active = true;
        // The toy is still held, so the bin notices it again without a new press. The lid is still
        // up 0.4 seconds after it leaves and shut after 0.8.
        game.Wait(0.3f).Move(Target.World(-4, 3)).Wait(0.4f);
        Assert.Equal(shut + 0.3f, lid.LocalY);
        game.Wait(0.4f);
        Assert.Equal(shut, lid.LocalY);
    }

    [Theory]
    [InlineData("[ground, groundVessel, rock]", "ground groundVessel trash rock")]
    [InlineData("[rock]", "rock trash")]
    public void The_bin_ranks_third_among_the_titles_or_else_last(string titles, string ranked)
    {
        // With three titles "trash" goes in at index 2, before "rock"; with one there is no third
        // place to fill, so it goes last.
        using var game = Furnished($"hitTitles: {titles}");
        Assert.Equal(ranked, string.Join(' ', game.Get<Toys>("Toy").hitTitles));
    }

    /// <summary>
    /// With two dollar signs only double braces insert text, so the single ones stay as YAML maps,
    /// empty when no settings are passed.
    /// </summary>
    private static Play Furnished(string toy = "", string shelf = "") => With($$"""
        - { name: Bin, use: items/bin, at: [5, -3] }
        - { name: Other, use: items/toy, at: [-6, -4] }
        - name: Shelf
          collider: [-2, -0.4, 4, 1.2]
          Surface: { {{shelf}} }
          children: [{ name: Toy, use: items/toy, Toys: { {{toy}} } }]
        """);
}
