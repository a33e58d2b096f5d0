/*
 * Checks how things float, sink and get wet in the pond of the HugeWorld room. Each test case
 * starts with a fresh game whose view has rested on the pond for two seconds. Put and LiftOut
 * bring a thing or a character to an exact point, and AssertWaterline then compares the water line
 * of every renderer below it with the expected height, or with none. Several tests leave the room
 * and return, since wetness has to follow where a thing is, not where it was.
 */
namespace Starwick.Game.Tests;

public sealed class PondTests : IDisposable
{
    /// <summary>A point of open water, at which whatever is let go there floats.</summary>
    private static readonly Vector2 OpenWater = new(18.4f, -3.8f);

    /// <summary>The view on the pond's middle, as a child sees it on the way through.</summary>
    private readonly Play game = Play.In(SceneNameType.HugeWorld).Look("Pond").Wait(2);

    /// <summary>
    /// Asks only whether a player holds the splash, not whether it is still playing, so silence has
    /// to be checked before a test's first splash.
    /// </summary>
    private static bool IsSplashing => AudioManager.Instance.SourceItems.Any(item => item.Holds(SoundType.inWater));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The duck sinks by its own mark, 0.23. The starfish sinks by 0.6 of its height and bobs by a
    /// tenth of it: a height of 0.8 gives 0.48 and 0.08. At a height of 2 it would sink 1.2, but
    /// the bottom stops it at 0.8, where it lies still.
    /// </summary>
    [Theory]
    [InlineData("Pond/Water/Duck", 1, 0.23f, 0.1f)]
    [InlineData("Pond/Beach/Starfish", 1, 0.6f, 0.1f)]
    [InlineData("Pond/Beach/Starfish", 0.8f, 0.48f, 0.08f)]
    [InlineData("Pond/Beach/Starfish", 2, 0.8f, 0)]
    public void A_thing_sinks_by_its_mark_or_its_height_and_bobs_unless_it_touches_bottom(
        string path, float height, float depth, float bob)
    {
        var thing = game.Get<Goods>(path);
        thing.Require<BoxCollider>().Size = new Vector2(1, height);
        Put(thing, OpenWater).Wait(0.6f);

        List<float> heights = [];
        // Notes the height, then lets a frame pass, 240 times over. That has to cover a whole bob,
        // or the lowest and highest points would be missed.
        for (; heights.Count < 240; game.Frames()) heights.Add(thing.Node.Y);
        Assert.Equal(OpenWater.Y - depth, heights.Min(), 0.01f);
        Assert.Equal(bob, heights.Max() - heights.Min(), 0.01f);
        AssertWaterline(OpenWater.Y, thing);
    }

    [Fact]
    public void A_thing_splashes_when_its_fall_ends_and_is_dry_and_still_once_it_is_taken_out()
    {
        var acorn = game.Get<Goods>("Pond/Rack/MiddleShelf/Acorn");
        // After 0.3 seconds the acorn is still falling, so it must be neither heard nor wet; 0.2
        // seconds later it is both.
        Put(acorn, new Vector2(20.35f, 1.7f)).Wait(0.3f);
        Assert.False(IsSplashing);
        AssertWaterline(null, acorn);

        game.Wait(0.2f);
        Assert.True(IsSplashing);
        AssertWaterline(-2.3f, acorn);

        game.Wait(1);
        // This point lies outside the water, so the acorn must rest at the height where it was let
        // go.
        Put(acorn, new Vector2(26, -4.5f)).Wait(1.5f);
        Assert.Equal(-4.5f, acorn.Node.Y, 0.01f);
        AssertWaterline(null, acorn);
    }

    [Fact]
    public void What_starts_afloat_makes_no_splash()
    {
        // The pond has been in view since the game began, so a restart is needed to catch its
        // first moment. The wait ends as soon as the duck has its water line.
        game.Restart().Room(SceneNameType.HugeWorld).Until(() => game.Get<Goods>("Pond/Water/Duck").mpb != null);
        Assert.False(IsSplashing);
    }

    [Fact]
    public void A_thing_that_starts_afloat_floats_again_after_the_bin()
    {
        var duck = game.Get<Goods>("Pond/Water/Duck");
        Put(duck, game["PondBin"].XY + Vector2.UnitY).Wait(4);

        Assert.IsType<WaterVessel>(duck.parentVessel);
        // The duck's depth of 0.23 less its bob of 0.1 gives about 0.13 to 0.23, with 0.01 to
        // spare at each end.
        Assert.InRange(duck.mpb!.Y - duck.Node.Y, 0.12f, 0.24f);
    }

    [Fact]
    public void A_bather_and_its_toy_are_dry_in_the_drawer_and_wet_again_when_the_child_returns()
    {
        var (cat, spade) = (LiftOut("Mao", OpenWater), game.Get<Goods>("Pond/Beach/Spade"));
        Put(spade, cat.lArm_Hand.HitPointTf.XY).Wait(1);
        // With the spade inside the cat's tree, each check of the cat's water line covers the
        // spade too.
        Assert.True(spade.Node.IsWithin(cat.Node));
        AssertWaterline(OpenWater.Y, cat);

        game.Room(SceneNameType.Home);
        AssertWaterline(null, cat);
        Assert.Null(spade.mpb);

        game.Room(SceneNameType.HugeWorld).Wait(1);
        Assert.Equal(OpenWater.Y - 0.8f, cat.Node.Y, 0.01f);
        AssertWaterline(OpenWater.Y, cat);
    }

    [Fact]
    public void A_passenger_shares_the_water_line_of_the_boat_only_while_that_floats()
    {
        var boat = game.Get<Goods>("WalnutBoat");
        var cat = LiftOut("Mao", boat.Node.XY + Vector2.UnitY);
        Assert.IsType<CanInWater_Vessel>(cat.parentVessel);
        AssertWaterline(boat.mpb!.Y, cat);

        game.Room(SceneNameType.Home);
        AssertWaterline(null, cat);
        game.Room(SceneNameType.HugeWorld).Look("Pond/Water");
        AssertWaterline(boat.mpb.Y, cat);

        // The boat is gripped to the side of its origin, above which the cat was set down.
        game.Drag(boat.Node.XY + new Vector2(0.95f, 0.4f), new Vector2(26, -4.6f)).Wait(1);
        Assert.Null(boat.parentVessel);
        AssertWaterline(null, boat);
        // Coming back must not wet a passenger whose boat now stands on land.
        game.Room(SceneNameType.Home).Room(SceneNameType.HugeWorld);
        Assert.True(cat.Node.IsWithin(boat.Node));
        AssertWaterline(null, cat);
    }

    [Fact]
    public void Treasure_is_half_hidden_until_it_is_first_pressed()
    {
        var chest = game.Get<Goods>("Pond/Beach/Chest");
        // The part below the line is fully transparent, and the line lies between the chest's foot
        // and its middle, so its lower part is hidden.
        Assert.Equal(0, chest.this_SR!.Waterline!.Below.A);
        Assert.InRange(chest.this_SR.Waterline.Y, chest.Node.Y + 0.1f, chest.this_Coll2D.Bounds.Center.Y);

        // The room is left and entered again to show that the chest stays uncovered.
        game.Tap(chest).Wait(1).Room(SceneNameType.Home).Room(SceneNameType.HugeWorld);
        AssertWaterline(null, chest);
    }

    [Fact]
    public void A_character_hangs_from_the_rope_and_rides_the_snail_with_one_leg_hidden()
    {
        // The point is for the feet, so it lies well below the rope that the hand has to reach.
        var cat = LiftOut("Mao", game["Pond/Rope"].XY + new Vector2(-0.4f, -4));
        Assert.True(cat.rArm_Hand.isHang);

        Put(cat, game["Pond/Saddle"].XY).Wait(1.5f);
        Assert.False(cat.rArm_Hand.isHang);
        Assert.False(cat.Node.Find("LLeg")!.Active);

        Put(cat, OpenWater);
        Assert.True(cat.Node.Find("LLeg")!.Active);
    }

    /// <summary>
    /// On both sides 99 means no water line, so a dry part matches only an expected null.
    /// </summary>
    private static void AssertWaterline(float? y, Goods goods) => Assert.All(
        goods.Node.GetAllInChildren<Renderer>(),
        part => Assert.Equal(y ?? 99, part.Waterline?.Y ?? 99, 0.01f));

    /// <summary>Lets a thing go with its origin, rather than the finger, on a point.</summary>
    private Play Put(Goods goods, Vector2 point) => game.Drag(goods, point - goods.offset.XY);

    /// <summary>
    /// The character is first set down at a point in between, so that the drawer can be shut before
    /// its feet are put on the exact place.
    /// </summary>
    private Character LiftOut(string name, Vector2 feet)
    {
        var character = game.Tap("Open_Btn").Wait(1).Get<Character>(name);
        game.Drag(character, new Vector2(16, 2), 0.5f).Wait(1.5f).Tap("Close_Btn").Wait(1);
        Put(character, feet).Wait(1.5f);
        return character;
    }
}
