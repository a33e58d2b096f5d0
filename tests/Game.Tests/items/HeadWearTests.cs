/*
 * Checks what a character or a bust wears on head, face and back, and where a displaced piece ends
 * up. A typical test furnishes a room through With, stands a character in it, and drops pieces on
 * a body part with Give, which holds, releases and waits half a second before returning.
 * Assertions then compare the vessel's records (worn list, kinds, count) with the places and looks
 * of the nodes, since either could go wrong alone. Pieces are found by the names in Stock, so a
 * rename there must be repeated in the tests.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

public sealed class HeadWearTests
{
    /// <summary>
    /// Helmet and Twin each claim two kinds, hat and glasses, which lets one piece displace two.
    /// The blank last line makes the text end in a newline, so that a test can append another list
    /// entry directly.
    /// </summary>
    private const string Stock = """
        - { name: Crown, use: items/hat, at: [-8, -4] }
        - { name: Wig, use: items/wig, at: [-6, -4] }
        - { name: Glasses, use: items/glasses, at: [-4, -4] }
        - { name: Nose, use: items/faceMask, at: [-2, -4] }
        - { name: Pack, use: items/facePack, at: [0, -4] }
        - { name: Toy, use: items/toy, at: [7, -4] }
        - { name: Helmet, use: items/hat, at: [-8, 0], TouShi: { touShiTypes: [hat, glasses] } }
        - { name: Twin, use: items/hat, at: [-6, 0], TouShi: { touShiTypes: [hat, glasses] } }
        - { name: Fairy, use: items/wingPair, at: [-6, 2] }
        - { name: Dragon, use: items/wingPair, at: [-2, 2] }

        """;

    /// <summary>
    /// The kinds are listed in the order they were put on. In the second row Wig displaces Crown,
    /// so the hat kind is released and added again behind glasses: "glasses hat". In the last row
    /// overriding is off, so Toy is refused while Glasses, a free kind, still joins Crown.
    /// </summary>
    [Theory]
    [InlineData("Crown Glasses Nose", true, "Crown Glasses Nose", "hat glasses faceMask")]
    [InlineData("Crown Glasses Wig", true, "Glasses Wig", "glasses hat")]
    [InlineData("Toy Crown", true, "Crown", "hat")]
    [InlineData("Crown Glasses Helmet", true, "Helmet", "hat glasses")]
    [InlineData("Helmet Twin", true, "Twin", "hat glasses")]
    [InlineData("Crown Toy Glasses", false, "Crown Glasses", "hat glasses")]
    public void A_head_wears_one_piece_of_each_kind(string given, bool canOverride, string worn, string kinds)
    {
        using var game = With(Stock);
        var head = game.Stand("Mao", 4).Node.Child("Head").Require<CharaTouVessel>();
        head.canOverride = canOverride;

        foreach (var name in given.Split()) game.Give(name, "Mao/Head").Wait(1);

        Assert.Equal(worn, string.Join(' ', head.hatGoodss.Select(goods => goods.Name)));
        // The count is of pieces, not kinds: Helmet alone gives two kinds but an itemCount of 1.
        Assert.Equal((kinds, worn.Split().Length), (string.Join(' ', head.wearTouShiType), head.itemCount));
        // Pieces that were refused or pushed off must lie on the floor, not hang in the air. Where
        // nothing was displaced, as in the first row, the list is empty and this passes.
        Assert.All(given.Split().Except(worn.Split()), name => Assert.Equal(Floor, game[name].Y, 0.001f));
    }

    [Theory]
    [InlineData("Crown", "Head", 30)]
    [InlineData("Glasses", "Head/GlassesPos", 40)]
    [InlineData("Nose", "Head/GlassesPos", 28)]
    public void A_piece_meets_the_head_in_its_worn_look_and_can_be_pulled_off(string name, string anchor, int order)
    {
        using var game = With(Stock);
        game.Stand("Mao", 4);
        var (piece, spot) = (game.Get<TouShi>(name), game[$"Mao/{anchor}"]);

        game.Give(name, "Mao/Head");
        // The piece's Point child has to meet the anchor, not its origin, so each picture can have
        // its own offset.
        AssertAt(spot.X, spot.Y, game[$"{name}/Point"]);
        Assert.Equal((order, true, false), (piece.ThisSortingOrder, piece.head_SR!.IsOn, piece.hold_SR!.IsOn));

        game.Put(name, 1, 0);
        Assert.Equal((0, false, true), (piece.ThisSortingOrder, piece.head_SR.IsOn, piece.hold_SR.IsOn));
        Assert.Empty(game.Get<CharaTouVessel>("Mao/Head").wearTouShiType);
    }

    [Theory]
    [InlineData("Zhu", "ChefHat", TouShiType.hat, "Head")]
    [InlineData("Shizi", "RoundGlasses", TouShiType.glasses, "Head/GlassesPos")]
    public void What_a_character_starts_with_is_worn_once(string name, string piece, TouShiType kind, string anchor)
    {
        using var game = With();
        game.Stand(name, 0);
        var head = game.Get<CharaTouVessel>($"{name}/Head");
        // Assert.Single fails if the kind is recorded twice, which would happen if the starting
        // piece were put on again.
        Assert.Equal((kind, 1), (Assert.Single(head.wearTouShiType), head.itemCount));
        AssertAt(game[$"{name}/{anchor}"].X, game[$"{name}/{anchor}"].Y, game[$"{piece}/Point"]);

        game.Put(piece, 4, 0);
        Assert.Equal((0, 0), (head.hatGoodss.Count, head.itemCount));
    }

    [Fact]
    public void What_starts_on_a_body_must_stay_out_of_the_bin()
    {
        // Kite starts on a body and its Toys says nothing about the bin, so the check has to
        // report exactly one problem. No game is run here.
        var back = new ContentFile("back.yaml", """
            CharaWingVessel: {}
            children: [{ name: Kite, group: 0, collider: [0, 0, 1, 1], Toys: {} }]
            """);
        var check = new ContentCheck(new ContentLibrary([back], typeof(Boot).Assembly));
        Assert.Contains("out of the bin", Assert.Single(check.Problems));
    }

    [Fact]
    public void A_piece_with_a_head_collider_stays_on_its_carried_wearer_until_another_takes_its_place()
    {
        const string helmet = "- { name: Helm, use: items/hat, at: [-4, 0], BoxCollider3D: {}, BoxCollider3D on: {} }";
        using var game = With(Stock + helmet);
        var cat = game.Stand("Mao", 4);
        game.Get<CharaTouVessel>("Mao/Head").canOverride = true;
        var helm = game.Give("Helm", "Mao/Head").Get<TouShi>("Helm");
        // Worn, the helmet swaps its ordinary collider for the one on the head; line by line
        // below, that swap must survive a carry and be undone on removal.
        Assert.True(!helm.this_Coll2D.Enabled && helm.tou_Coll!.Enabled);

        game.Press(helm.Node.XY + new Vector2(0, 0.2f));
        // The press lands on the helmet, yet the finger must take the wearer.
        Assert.Equal(0, cat.FingerID);
        game.Move(Target.World(0, 2), 0, 0.2f).Release().Wait(1.5f);
        // The path runs through the head, so the lookup itself requires that the helmet is still
        // worn after the cat was dropped.
        AssertAt(cat.Node.X, cat.Node.Y + 2.15f, game["Mao/Head/HitTouPoint/Helm/Point"]);

        game.Give("Crown", "Mao/Head").Wait(1);
        Assert.True(helm.this_Coll2D.Enabled && !helm.tou_Coll.Enabled && helm.hold_SR!.IsOn);
        Assert.Equal(Floor, helm.Node.Y, 0.001f);
    }

    [Fact]
    public void A_model_wears_a_wig_whose_back_hair_shows_only_then()
    {
        using var game = With(Stock + "- { use: items/hatBust, at: [4, -3] }");
        var wig = game.Give("Wig", "HatBust/Head").Get<TouShi_WithBackHair>("Wig");
        // While the wig is worn its own sorting group is off; it comes back on when the wig is
        // pulled off.
        Assert.True(wig.Node.IsWithin(game["HatBust"]) && wig.backHair.Active && !wig.SortingGroup.Enabled);
        game.Put("Wig", 1, 0);
        Assert.True(!wig.backHair.Active && wig.SortingGroup.Enabled);
    }

    [Fact]
    public void New_wings_take_the_place_of_the_old()
    {
        using var game = With(Stock);
        game.Stand("Mao", 4);
        game.Give("Fairy", "Mao/Wing").Give("Dragon", "Mao/Wing").Wait(1);

        AssertAt(4, Floor + 1, game["Mao/Wing/Dragon/Point"]);
        // The old wings drop to the floor half a unit left of the wearer: 4 - 0.5 = 3.5.
        AssertAt(3.5f, Floor, game["Fairy"]);
        Assert.Equal(1, game.Get<Vessel>("Mao/Wing").itemCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_face_pack_fades_and_is_back_in_its_pot_wherever_the_child_has_gone(bool roomIsLeft)
    {
        using var game = With(Stock);
        game.Stand("Mao", 4);
        var pack = game.Give("Pack", "Mao/Head").Get<TouShi_MianMo>("Pack");
        Assert.True(pack.maskInFaceSR.IsOn && !pack.maskHold.Active && !pack.this_Coll2D.Enabled);

        // When the room is left, the six seconds pass next door, so the fading must finish without
        // its room being active.
        if (roomIsLeft) game.Room(NextDoor);
        game.Wait(6).Room(Here);

        AssertAt(0, -4, game["School/Pack"]);
        Assert.Equal((false, true, 1), (pack.maskInFaceSR.IsOn, pack.maskHold.Active, pack.maskInFaceSR.Alpha));
        Assert.Equal(0, game.Get<Vessel>("Mao/Head").itemCount);
        // Hold asserts that the finger took the item, so this proves that the pack can be picked
        // up again.
        game.Hold(pack, Vector2.Zero);
    }

    [Fact]
    public void A_face_pack_that_was_pushed_off_into_a_bin_does_not_vanish_a_second_time()
    {
        using var game = With(Stock + "- { name: Bin, use: items/bin, at: [2.5, -3] }");
        game.Stand("Mao", 4);
        var pack = game.Give("Pack", "Mao/Head").Give("Nose", "Mao/Head").Get<TouShi_MianMo>("Pack");
        Assert.IsType<Trash>(pack.parentVessel);

        game.Wait(2.2f).Hold(pack, Vector2.Zero).Wait(1.2f);

        // 1.2 is the size of an item in the hand. A second vanishing would have changed the scale
        // or the alpha during the last wait.
        Assert.Equal((new Vector2(1.2f), 1), (pack.Node.Scale, pack.maskInFaceSR.Alpha));
    }
}
