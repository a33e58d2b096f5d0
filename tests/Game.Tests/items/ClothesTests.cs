/*
 * Follows garments from a hanger or mannequin onto bodies, other hangers or the floor. Pressing a
 * source brings out a loose garment that follows the finger, and its release decides who wears it.
 * Bring does the pressing and carrying but leaves the release to the test, so that a case can go
 * on from there. Garments gives the loose ones, and many tests rely on there being exactly one at
 * that moment.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

public sealed class ClothesTests
{
    /// <summary>
    /// The hanger's entry names no garment, yet the tests expect "wizard" from it, the same as its
    /// node name; the mannequin's garment is set explicitly.
    /// </summary>
    private const string Stock = """
        - { name: wizard, use: items/hanger, at: [-4, 2] }
        - { name: Mannequin, use: items/mannequin, at: [-6, -4], SetClothes: { clothesName: princess } }
        - { name: Right, at: [30, -4.9] }
        """;

    [Fact]
    public void A_copy_from_a_hanger_dresses_a_character_whose_old_garment_falls_beside_it()
    {
        using var game = With(Stock);
        var dog = game.Stand("Gou", 2);

        Bring(game, "wizard", dog.setClothes.forHitPoint.XY + new Vector2(0, 0.6f)).Release();
        Assert.Equal(("wizard", CharacterFace.xiao), (dog.setClothes.clothesName, dog.GetNowFace()));
        Assert.Equal(1, Playing(SoundType.ChangeClothes));

        game.Wait(1);
        Assert.Equal("wizard_body", game.Get<Sprite>("Gou/Body/CBody").Picture!.Name);
        // The hanger still shows its garment because only a copy was taken. The one loose garment
        // left is the dog's old sailor suit, one unit to its left.
        Assert.Equal("wizard_jia", game.Get<Sprite>("wizard").Picture!.Name);
        Assert.Equal("sailor", Assert.Single(Garments()).clothesName);
        AssertAt(1, Floor, Garments()[0].Node);
    }

    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(0, false)]
    public void A_body_that_is_too_far_or_switched_off_is_not_dressed(float distance, bool isOn)
    {
        using var game = With(Stock);
        var dog = game.Stand("Gou", 2);
        game.Get<Vessel>("Gou/Body").SetVesselCanUse(isOn);

        // The first case misses by distance, 0.75 to the side, and the second is dead on but the
        // body is switched off. Either way the copy stays loose and the dog keeps its suit.
        Bring(game, "wizard", dog.setClothes.forHitPoint.XY + new Vector2(distance, 0)).Release().Wait(1);

        Assert.Equal(("sailor", "wizard"), (dog.setClothes.clothesName, Assert.Single(Garments()).clothesName));
    }

    [Fact]
    public void A_garment_passes_by_its_own_hanger_and_dresses_the_front_one_of_two_bodies()
    {
        using var game = With(Stock);
        var (dog, cat) = (game.Stand("Gou", 2), game.Stand("Mao", 0));
        // Standing 0.3 lower puts the cat in front, so it wins when the garment is later released
        // midway between the two bodies.
        game.Put("Mao", 2.3f, Floor - 0.3f);

        Bring(game, "wizard", game["wizard/Body/HitBodyPoint"].XY).Release().Wait(1.5f);
        var copy = Assert.Single(Garments());
        Assert.Equal(("wizard", Floor), (game.Get<SetClothes>("wizard").clothesName, copy.Node.Y));

        var between = (dog.setClothes.forHitPoint.XY + cat.setClothes.forHitPoint.XY) / 2;
        Bring(game, copy, between).Release().Wait(1);
        Assert.Equal(("sailor", "wizard"), (dog.setClothes.clothesName, cat.setClothes.clothesName));
    }

    [Theory]
    [InlineData("wizard")]
    [InlineData("Mannequin")]
    public void A_garment_stays_with_the_finger_and_the_view_stays_still_also_when_it_is_a_reused_one(string source)
    {
        using var game = With(Stock);
        for (var round = 0; round < 2; round++)
        {
            game.Press(source).Frames(3);
            var garment = Assert.Single(Garments());
            game.Move(Target.World(-6.5f, 3), 0, 0.2f).Wait(0.5f);

            Assert.Equal((500, 0), (garment.ThisSortingOrder, Camera.Main!.Node.X));
            Assert.Equal(-1, MoveCam.Instance.fingerID);
            // The garment hangs at its own vertical offset from the finger, so the expected height
            // is 3 plus that offset.
            AssertAt(-6.5f, 3 + garment.offset.Y, garment.Node);

            game.Release().Wait(1.5f);
            Assert.Equal(Floor, garment.Node.Y, 0.001f);
            // Switching the garment off leaves none loose, so the second round can find exactly
            // one again, now a reused one. The mannequin gave its own away and needs a new one to
            // give.
            garment.Node.Active = false;
            game.Get<SetClothes>("Mannequin").ChangeClothes("knight");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_garment_falls_if_the_finger_is_gone_before_it_has_come_forth(bool cancelled)
    {
        using var game = With(Stock);
        // Finger 1 stays down elsewhere, while the hanger is pressed with finger 0 and let go at
        // once. The garment must not attach itself to the remaining finger but fall straight below
        // the hanger, at x -4.
        game.Press(Target.World(5, 4), finger: 1).Press("wizard");
        if (cancelled) game.Stage.Input.Cancel(0);
        else game.Release();

        game.Wait(2);

        AssertAt(-4, Floor, Assert.Single(Garments()).Node);
    }

    [Fact]
    public void A_mannequin_gives_its_garment_away_and_a_hanger_takes_it_for_its_own()
    {
        using var game = With(Stock);
        var (mannequin, changes) = (game.Get<WardrobeClothes_CharacterLike>("Mannequin"), new List<string>());
        mannequin.onChangeClothes += changes.Add;

        // The hanger swaps: it takes the princess dress and lets its wizard garment go, which is
        // then the only loose one. The bare mannequin cannot be touched until that garment dresses
        // it, and the listener hears both changes.
        Bring(game, "Mannequin", game["wizard/Body/HitBodyPoint"].XY).Release().Wait(1.5f);
        Assert.Equal((null, false), (game.Get<Sprite>("Mannequin/Body/CBody").Picture, mannequin.canTouch));
        Assert.Equal("princess_jia", game.Get<Sprite>("wizard").Picture!.Name);

        Bring(game, Assert.Single(Garments()), mannequin.Setclothes.forHitPoint.XY).Release();
        Assert.Equal(["", "wizard"], changes);
        Assert.True(mannequin.canTouch && Garments().Count == 0);
        AssertAt(-6, -4, mannequin.Node);
    }

    [Theory]
    [InlineData("Mao")]
    [InlineData("Mannequin")]
    public void A_garment_that_the_table_lacks_leaves_a_body_bare(string wearer)
    {
        using var game = With(Stock);
        var slot = game.Get<SetClothes>(wearer);
        // An unknown name does not throw: it undresses the body and logs an error that contains
        // the name.
        slot.ChangeClothes("toga");

        Assert.Equal((false, null), (slot.IsDressed, game.Get<Sprite>($"{wearer}/Body/CBody").Picture));
        Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("toga"));
    }

    [Fact]
    public void The_penguin_on_the_fitting_room_bench_is_dressed_from_head_to_toe_and_stays_so()
    {
        using var game = Play.In(SceneNameType.MagicShop);
        var penguin = game.Get<Character>("Qie");
        Bring(game, "Rail/pirate", penguin.setClothes.forHitPoint.XY).Release().Wait(1);
        game.Give("FairyWings", "Qie/Wing").Give("WizardHat", "Qie/Head/HitTouPoint").Give("StarGlasses", "Qie/Head");

        // Everything is read after the return, so clothes, seat, wings and the order of the
        // headgear must all survive it, as must the waistcoat that fell off.
        game.LeaveAndReturn();

        var (head, back) = (game.Get<CharaTouVessel>("Qie/Head"), game.Get<Vessel>("Qie/Wing"));
        Assert.Equal(("pirate", "LeftSeat"), (penguin.setClothes.clothesName, penguin.parentVessel?.Name));
        Assert.Equal(["WizardHat", "StarGlasses"], head.hatGoodss.Select(goods => goods.Name));
        Assert.Equal("FairyWings", back.GetLastGoods()?.Name);
        Assert.Equal("waistcoat", Assert.Single(Garments()).clothesName);
    }

    /// <summary>Takes a garment from a place, and holds it with its middle at a point.</summary>
    private static Play Bring(Play game, Target from, Vector2 to)
    {
        game.Press(from).Wait(0.2f);
        // Other garments may be lying about, so the one wanted is picked by the finger holding it.
        var garment = Assert.Single(Garments(), each => each.FingerID == 0);
        // The finger rarely holds a garment by its middle, so the gap between them is added to the
        // goal. With the finger at (0, 2) and the middle at (0, 1.5), a goal of (3, 0) sends the
        // finger to (3, 0.5).
        return game.Move(to + garment.touchPos_W.XY - garment.this_Coll2D.Bounds.Center, 0, 0.2f).Frames();
    }
}
