/*
 * Plays with characters as a child would, by dragging them, handing them toys and food and
 * changing their faces, and checks limbs, hands, mouth and expression. With sets up the room, with
 * Things where a test needs something to give, and Stand brings in a character at an x position.
 * Give aims at a node by its path, while Put goes to coordinates. Many checks depend on elapsed
 * game time, so the waits are part of what is tested.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

public sealed class CharacterTests
{
    /// <summary>
    /// Sizes and places matter here: the teddy is 1.2 wide so that it can cover both hands, and the
    /// bun's (4, -4) is where it is expected back after being eaten.
    /// </summary>
    private const string Things = """
        - { name: Ball, use: items/toy, at: [-8, -4], collider: [-0.25, 0, 0.5, 0.5] }
        - { name: Teddy, use: items/toy, at: [-6, -4], collider: [-0.6, 0, 1.2, 1.2] }
        - { name: Wand, use: items/longToy, at: [-4, -4] }
        - { name: Bun, picture: rooms/home/toys#ball, at: [4, -4], collider: fit, Food: {} }
        """;

    [Theory]
    [InlineData("Gou", 0.1f, 0.1f, 10, -30, 5, -21)]
    [InlineData("Gou", 0, 0.7f, 45, -45, 80, -80)]
    [InlineData("Mao", 0.1f, 0.1f, 10, -30, 0, 0)]
    public void Limbs_trail_behind_a_drag_but_legs_not_in_a_dress(
        string name, float dx, float dy, float lArm, float rArm, float lLeg, float rLeg)
    {
        using var game = With();
        var character = game.Stand(name, -6);
        Node[] limbs = [character.lArm_Hand.Node, character.rArm_Hand.Node, character.LLeg.Node, character.RLeg.Node];
        var from = character.this_Coll2D.Bounds.Center;

        // The drag covers 90 times (dx, dy) in 1.5 seconds, so 0.1 means 9 units at 6 units a
        // second, and 0.7 means 63 units at 42 a second.
        game.Press(from).Move(from + 90 * new Vector2(dx, dy), 0, 1.5f);
        Assert.All(limbs.Zip([lArm, rArm, lLeg, rLeg]), pair => AssertAngle(pair.Second, pair.First));
        Assert.Equal(CharacterFace.xiao, character.GetNowFace());

        game.Release().Wait(5.1f);
        Assert.All(limbs, limb => AssertAngle(0, limb));
        Assert.Equal(CharacterFace.moren, character.GetNowFace());
    }

    [Fact]
    public void A_hand_reaches_for_a_toy_and_drops_it_for_the_next()
    {
        using var game = With(Things);
        var (hand, ball) = (game.Stand("Mao", 0).lArm_Hand, game.Get<Toys>("Ball"));

        // Held just left of and below the hand's point, without being released, the ball is enough
        // to turn the arm by -15 degrees.
        game.Hold(ball, hand.HitPointTf.XY - new Vector2(0.1f, 0.3f)).Wait(0.3f);
        AssertAngle(-15, hand.Node);
        game.Move(Target.World(-3, 0)).Wait(0.3f).Release().Wait(1);
        AssertAngle(0, hand.Node);

        game.Give("Ball", "Mao/LArm/HitArmPoint");
        Assert.Equal((hand, 50, Vector2.One), (ball.parentVessel, ball.ThisSortingOrder, ball.Node.Scale));
        var heldAt = ball.Node.X;

        // The hand holds one thing, so the teddy pushes the ball out, which lands on the floor one
        // unit left of where it was held. The teddy is shown at 0.7 in the hand and gets its full
        // size back on leaving it.
        game.Give("Teddy", "Mao/LArm/HitArmPoint").Wait(1);
        AssertAt(heldAt - 1, Floor, ball.Node);
        Assert.Equal((1, true, 0.7f), (hand.itemCount, hand.isHold, game["LArm/HandStuffParent/Teddy"].Scale.X));

        game.Put("Teddy", 4, 0);
        Assert.Equal((0, false, Vector2.One), (hand.itemCount, hand.isHold, game["Teddy"].Scale));
    }

    [Fact]
    public void A_grip_sits_in_the_paw_and_is_mirrored_only_while_in_the_right_one()
    {
        using var game = With(Things);
        var (paw, wand) = (game.Stand("Mao", 0).rArm_Hand.HitPointTf, game["Wand"]);

        game.Give("Wand", "Mao/RArm/HitArmPoint");
        AssertAt(paw.X, paw.Y, game["Wand/HandPoint"]);
        // The mirroring is read from the wand's parent in the hand, so the wand must come out
        // unflipped and upright once it is put elsewhere.
        Assert.Equal(-1, wand.Parent!.Scale.X);

        game.Put("Wand", 4, 0);
        Assert.Equal(Vector2.One, wand.Scale);
        AssertAngle(0, wand);
    }

    [Theory]
    [InlineData(false, true, "RArm")]
    [InlineData(true, true, "LArm")]
    [InlineData(false, false, "LArm")]
    public void What_covers_both_hands_goes_to_the_nearer_one_that_can_take_it(bool hangs, bool isOn, string taker)
    {
        using var game = With(Things);
        var right = game.Stand("Mao", 0).rArm_Hand;
        (right.isHang, right.canHitVessel) = (hangs, isOn);

        // At x 0.1 the teddy lies slightly nearer the right hand, as the first case shows. The
        // left one gets it only when the right is hanging or switched off, and the arm that gets
        // nothing must be back at rest.
        game.Put("Teddy", 0.1f, Floor);

        Assert.Equal(taker, game.Get<Toys>("Teddy").parentVessel?.Name);
        AssertAngle(0, game[taker == "LArm" ? "Mao/RArm" : "Mao/LArm"]);
    }

    [Fact]
    public void Of_two_characters_the_one_in_front_gets_the_gift()
    {
        using var game = With(Things);
        game.Stand("Huli", 0);
        var dog = game.Stand("Gou", 3);
        // Standing 0.2 lower puts the dog in front, so it receives the teddy although the gift is
        // aimed at the other character's hand.
        game.Put("Gou", 0, Floor - 0.2f).Give("Teddy", "Huli/LArm/HitArmPoint");
        Assert.True(game["Teddy"].IsWithin(dog.Node));
    }

    [Fact]
    public void Food_is_chewed_and_smiled_at_and_comes_back_unless_the_mouth_refuses_it()
    {
        using var game = With(Things);
        var (cat, bun) = (game.Stand("Mao", 0), game.Get<Food>("Bun"));

        game.Give("Bun", "Mao/Mouth");
        Assert.Equal((CharacterFace.chi, Vector2.Zero), (cat.GetNowFace(), bun.Node.Scale));
        game.Wait(2);
        Assert.Equal((CharacterFace.xiao, Vector2.One), (cat.GetNowFace(), bun.Node.Scale));
        AssertAt(4, -4, bun.Node);

        // Once the mouth refuses this food type, the bun is expected somewhere under the cat's
        // node; the check leaves open which part has it.
        game.Get<CantEatTitle>("Mao/Mouth").CantEat.Add(bun.FoodTitle.foodType);
        game.Give("Bun", "Mao/Mouth");
        Assert.True(bun.Node.IsWithin(cat.Node));
    }

    [Fact]
    public void The_resting_face_lets_the_one_before_it_play_on_for_a_few_seconds()
    {
        using var game = With();
        var cat = game.Stand("Mao", 0);

        cat.ChangeFace(CharacterFace.chi);
        cat.ChangeFace(CharacterFace.moren);

        // The two waits add up: the chewing face still shows after 1.9 seconds, and the resting
        // face has replaced it by 5.1.
        Assert.Equal(CharacterFace.chi, game.Wait(1.9f).Get<Character>("Mao").GetNowFace());
        Assert.Equal(CharacterFace.moren, game.Wait(3.2f).Get<Character>("Mao").GetNowFace());
    }

    [Fact]
    public void A_later_face_cancels_the_end_of_a_timed_one_and_a_locked_face_stays()
    {
        using var game = With();
        var (cat, ends) = (game.Stand("Mao", 0), 0);

        cat.ChangeFaceAMinites(CharacterFace.xiao, -1, () => ends++);
        game.Wait(1.9f);
        // This change comes while the timed face is pending and drops its callback. The lock then
        // makes the next timed call do nothing, callback included, so the count stays 0 even after
        // the cat is moved.
        cat.ChangeFace(CharacterFace.huazhuang);
        cat.SetFaceCanChanged(false);
        cat.ChangeFaceAMinites(CharacterFace.chi, () => ends++);
        game.Put("Mao", 2, 0).Wait(6);

        Assert.Equal((0, CharacterFace.huazhuang), (ends, cat.GetNowFace()));
    }

    [Fact]
    public void A_silhouette_blackens_what_is_held_for_as_long_as_it_is()
    {
        using var game = With(Things);
        var (cat, teddy) = (game.Stand("Mao", 0), game.Get<Sprite>("Teddy"));
        cat.ChangeToSketch(true);

        game.Give("Teddy", "Mao/LArm/HitArmPoint");
        // The face and the held teddy turn black, but the body's own sprite does not report a
        // silhouette.
        Assert.True(teddy.IsSilhouette && cat.faceSkeleton.IsSilhouette && !game.Get<Sprite>("Mao/Body").IsSilhouette);
        game.Put("Teddy", 4, 0).Room(NextDoor);
        Assert.False(teddy.IsSilhouette || cat.faceSkeleton.IsSilhouette);
    }

    [Fact]
    public void A_limb_waits_out_its_delay_then_turns_on_its_easing_and_a_new_turn_cancels_a_waiting_one()
    {
        using var game = With();
        var leg = game.Stand("Gou", 0).LLeg;

        // At 1 second the delay is over and half the turn has run; InQuad gives 0.5 squared, a
        // quarter of 40, so about 10 degrees, where a linear turn would give 20. IsTurning is
        // already true during the delay.
        leg.TurnTo(40, 1, delay: 0.5f, Ease.InQuad);
        game.Wait(0.45f);
        Assert.True(leg.IsTurning);
        AssertAngle(0, leg.Node);
        game.Wait(0.55f);
        Assert.InRange(leg.Node.LocalAngle, 40 * 0.2f, 40 * 0.3f);
        game.Wait(0.55f);
        AssertAngle(40, leg.Node);

        leg.TurnTo(-20, 0.2f, delay: 1);
        leg.SnapTo(10);
        // The cancelled turn would have ended after 1.2 seconds, so 1.5 is long enough to show
        // that it never starts.
        game.Wait(1.5f);
        AssertAngle(10, leg.Node);
    }
}
