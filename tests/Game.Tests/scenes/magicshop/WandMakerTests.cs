/*
 * Drives the workshop's wand maker by dragging elements from the bench into its hopper. A dropped
 * element is hidden and shown in the porthole while a wand of the same name rises under movePoint;
 * once the rise ends, the wand can be touched and the hopper's collider is enabled again. The
 * tests follow that sequence by time, so their waits build on the maker's own delay and rise
 * constants. They also cover a second wand displacing the first, and the sparkle of a wand that is
 * dropped or handed over.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.MagicShop;

public static class WandMakerTests
{
    private const string Maker = "Workshop/WandMaker";
    private const string Bench = "Workshop/Bench/Top";

    private static Play InWorkshop() => Play.In(SceneNameType.MagicShop).Room(SceneNameType.MagicShop).Look(Maker);

    /// <summary>
    /// Returns the game so that drops and waits can be chained; the element is looked up on the
    /// bench, so it has to be lying there.
    /// </summary>
    private static Play DropIn(this Play game, string element) => game.Drag($"{Bench}/{element}", $"{Maker}/Hopper");

    [Fact]
    public static void An_element_shows_in_the_porthole_and_its_own_wand_rises_hidden_then_floats_free_to_take()
    {
        using var game = InWorkshop();
        var maker = game.Get<MS_CreateWand>(Maker);
        var element = game.Get<Goods>($"{Bench}/moon");

        game.DropIn("moon").Until(() => maker.hintWandEleSR.Node.Active, withinSeconds: 2);
        Assert.False(element.Node.Active);
        Assert.Equal("moon", maker.hintWandEleSR.Picture!.Name);
        // The hopper is closed from the moment it accepts an element until the wand has risen.
        Assert.False(maker.wandEleVessel.this_Coll2D!.Enabled);

        var wand = Assert.Single(maker.movePoint.GetAllInChildren<MS_Wand>());
        Assert.Equal("moon", wand.Node.Name);
        Assert.Equal((false, MaskMode.Outside), (wand.canTouch, wand.this_SR!.Masked));
        Assert.True(wand.Node.Y < maker.createPoint.Y, "it starts inside the cabinet");

        // It waits, then rises to the float point in 3 s, and only then can be taken.
        game.Wait(MS_CreateWand.RiseDelay + MS_CreateWand.RiseSeconds - 0.2f);
        // Counted from when the porthole lit up, this is 0.2 s before the rise ends; the next 0.3
        // s carries it about 0.1 s past the end.
        Assert.False(wand.canTouch);
        game.Wait(0.3f);
        Assert.Equal((true, MaskMode.None), (wand.canTouch, wand.this_SR.Masked));
        Assert.Equal(maker.movePoint.Y, wand.Node.Y, 0.05f);
        Assert.True(maker.wandEleVessel.this_Coll2D.Enabled);

        // The element faded out of the porthole and is back on the bench; the wand bobs down and back.
        Assert.False(maker.hintWandEleSR.Node.Active);
        // The colour must be back to opaque white after the fade, or the next element would show
        // up invisible.
        Assert.Equal(Color.White, maker.hintWandEleSR.Color);
        game.Wait(1.5f);
        Assert.True(element.Node.ActiveInTree);
        Assert.Equal(game[Bench], element.Node.Parent);
        Assert.Equal(maker.movePoint.Y - MS_CreateWand.BobDepth, wand.Node.Y, 0.08f);

        // Taken and let go on the floor, it stops sparkling.
        game.Press(wand).Frames(2);
        Assert.True(wand.part!.IsEmitting);
        game.Move(new Vector2(wand.Node.X + 4, -3.6f)).Release().Wait(1);
        Assert.False(wand.part.IsEmitting);
    }

    [Fact]
    public static void The_next_wand_sends_the_floating_one_down_and_the_hopper_takes_nothing_meanwhile()
    {
        using var game = InWorkshop();
        var maker = game.Get<MS_CreateWand>(Maker);
        var flame = game.Get<Goods>($"{Bench}/flame");
        // The flame arrives 0.5 s after the star, while the hopper is closed, so it is neither
        // parented nor hidden.
        game.DropIn("star").Wait(0.5f).DropIn("flame").Wait(1);
        Assert.NotEqual(maker.wandEleVessel, flame.parentVessel);
        Assert.True(flame.Node.Active);
        Assert.Equal(["star"], maker.movePoint.GetAllInChildren<MS_Wand>().Select(wand => wand.Node.Name));

        // Five more seconds let the star's wand finish rising, which opens the hopper for the
        // second try.
        game.Wait(5).Look(flame).Drag(flame, $"{Maker}/Hopper").Wait(1);
        // The search starts above the workshop because the displaced wand has left movePoint and
        // may hang elsewhere in the scene.
        var first = game["Workshop"].Parent!.GetAllInChildren<MS_Wand>().Single(wand => wand.Node.Name == "star");
        Assert.False(first.Node.IsWithin(maker.movePoint));
        game.Wait(2);
        Assert.Equal(game["GroundLine"].Y, first.Node.Y, 0.05f);
        Assert.True(first.canTouch);
        Assert.Equal(["flame"], maker.movePoint.GetAllInChildren<MS_Wand>().Select(wand => wand.Node.Name));
    }

    [Fact]
    public static void A_wand_given_to_a_character_goes_on_sparkling_in_its_hand()
    {
        using var game = InWorkshop();
        var maker = game.Get<MS_CreateWand>(Maker);
        game.DropIn("star").Wait(MS_CreateWand.RiseDelay + MS_CreateWand.RiseSeconds + 0.2f);
        var wand = Assert.Single(maker.movePoint.GetAllInChildren<MS_Wand>());

        var hand = game.Stand("Mao", game["Workshop"].X - 3).Node.GetInChildren<CharaHandVessel>()!;
        game.Drag(wand, hand.HitPointTf.XY).Wait(1);
        Assert.Same(hand, wand.parentVessel);
        // Letting go on the floor stops the sparkle, so this checks that a release into a hand is
        // treated differently.
        Assert.True(wand.part!.IsEmitting);
    }
}
