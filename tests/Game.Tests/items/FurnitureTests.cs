/*
 * Checks what particular furniture does to a character or item it holds: pose, face, hidden limbs,
 * effects and sounds. Tests describe the furniture as text for With, put something into it, and
 * often leave the room and come back, because such effects must stop or be restored along with the
 * room. They then take the occupant out, or let another replace it, to see that its former state
 * returns.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

public sealed class FurnitureTests
{
    /// <summary>
    /// The blank last line leaves a line break at the end, so further entries can be appended. A
    /// sleeper's place is the bed's position plus Point: (4 + 0.6, -2.7 + 1.4) = (4.6, -1.3),
    /// turned by 90.
    /// </summary>
    public const string Bed = """
        - name: Bed
          group: 0
          at: [4, -2.7]
          collider: [-1.8, -0.3, 3.6, 2.7]
          Bed_Vessel: { quilt: Quilt, openScale: [0.35, 1] }
          MyCollButton: {}
          children: [{ name: Point, at: [0.6, 1.4], angle: 90 }, { name: Quilt }, { use: items/snores }]

        """;

    [Fact]
    public void A_character_sleeps_in_a_bed_until_another_takes_its_place()
    {
        using var game = With(Bed + "- { name: Toy, use: items/toy, at: [-6, -4] }");
        var (cat, dog) = (game.Stand("Mao", 0), game.Stand("Gou", -2));

        // The room is left straight after the cat is put to bed, so sleep has to carry over. The
        // toy is offered to a sleeper's head, which does not keep it.
        game.Put("Mao", 4, -2).LeaveAndReturn().Give("Toy", "Mao/Head").Wait(6);
        AssertAt(4.6f, -1.3f, cat.Node);
        AssertAngle(90, cat.Node);
        Assert.Equal((CharacterFace.shuijiao, true), (cat.GetNowFace(), game["Z_Particle"].Active));
        Assert.Null(game.Get<Toys>("Toy").parentVessel);

        game.Put("Gou", 4, -2).Wait(5);
        AssertAt(4.6f, Floor, cat.Node);
        AssertAngle(0, cat.Node);
        Assert.Equal((CharacterFace.moren, CharacterFace.shuijiao), (cat.GetNowFace(), dog.GetNowFace()));
        // The snores are active because the dog now sleeps there; the cat, put out on the floor,
        // has a hand that can take things again.
        Assert.True(cat.lArm_Hand.canHitVessel && game["Z_Particle"].Active);
        Assert.Equal(1, game.Get<Vessel>("Bed").itemCount);
    }

    [Fact]
    public void A_quilt_ignores_taps_while_it_moves()
    {
        using var game = With(Bed);
        // The second tap comes 0.2 s into the movement. Had it counted, the quilt would have
        // turned back to 1 instead of ending at its open scale of 0.35.
        Assert.Equal(0.35f, game.Tap("Bed").Wait(0.2f).Tap("Bed").Wait(1)["Quilt"].Scale.X);
        Assert.Equal(1, game.Tap("Bed").Wait(1)["Quilt"].Scale.X);
    }

    [Fact]
    public void A_rider_hides_a_leg_only_while_it_is_in_the_saddle()
    {
        using var game = With("- { name: Saddle, use: items/seat, at: [3, -1], Chair_RideHorse: {} }");
        var cat = game.Stand("Mao", 0);

        game.Drop(cat, new(3, 0));
        // Just after the release the cat is still on its way to the saddle, so the leg shows. It
        // is hidden once the cat is seated, shown in the next room, and hidden again on return.
        Assert.True(cat.LLeg.Node.Active);
        Assert.False(game.Wait(1)["Mao/LLeg"].Active);
        Assert.True(game.Room(NextDoor)["Mao/LLeg"].Active);
        Assert.False(game.Room(Here)["Mao/LLeg"].Active);
        Assert.True(game.Put("Mao", 0, 0)["Mao/LLeg"].Active);
    }

    /// <summary>
    /// Let go left of the rope, the cat hangs by RArm at x = -0.15; on the right by LArm, with
    /// position and angles mirrored through side. Its height is kept between Top and Bottom, so 1.5
    /// becomes 1 while 0 stays.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 1.5f, "RArm", 1, 1)]
    [InlineData(0.5f, 0, "LArm", -1, 0)]
    public void A_character_hangs_from_a_rope_by_the_nearer_hand(float x, float y, string arm, int side, float endY)
    {
        using var game = With("""
            - name: Rope
              collider: [-1, -2, 2, 4]
              Vessel_Rope: {}
              children: [{ name: Top, at: [0, 1] }, { name: Bottom, at: [0, -1] }]
            """);
        var (cat, hand) = (game.Stand("Mao", 4), game.Get<CharaHandVessel>($"Mao/{arm}"));

        game.Put("Mao", x, y).Room(NextDoor);
        Assert.False(hand.isHang);
        game.Room(Here);

        AssertAt(-0.15f * side, endY, cat.Node);
        AssertAngle(22 * side, cat.Node);
        AssertAngle(80 * side, hand.Node);
        Assert.True(hand.isHang);
        game.Put("Mao", 4, 0);
        Assert.False(hand.isHang);
    }

    [Fact]
    public void A_slot_gives_an_item_its_pose_and_a_special_one_takes_a_toy_by_its_tip()
    {
        using var game = With("""
            - { name: Toy, use: items/toy, at: [-6, -4] }
            - name: Stick
              use: items/toy
              at: [-3, -4]
              Toy_CustomOriginPoint: {}
              children: [{ name: originPoint, at: [0.2, -0.5] }]
            - { name: Slot, collider: [-1, -1, 2, 2], Vessel_PRS: {}, children: [{ name: P, angle: 30, scale: 0.5 }] }
            - { name: Hole, at: [4, -1], collider: [-1, -1, 2, 2], CustomOriginVessel: {} }
            """);
        game.Put("Toy", 0.5f, 0.5f).Put("Stick", 4, 3);

        AssertAngle(30, game["Slot/Toy"]);
        Assert.Equal(new Vector2(0.5f), game["Toy"].Scale);
        // It is the tip, originPoint, that comes to rest on the hole's position, not the stick's
        // own node.
        AssertAt(4, -1, game["originPoint"]);
    }

    [Fact]
    public void A_grill_sounds_while_any_food_is_on_it_also_after_the_room_was_left()
    {
        using var game = With("""
            - { name: Fish, picture: rooms/home/toys#ball, at: [-6, -4], collider: fit, Food: {} }
            - { name: Corn, picture: rooms/home/toys#ball, at: [-3, -4], collider: fit, Food: {} }
            - name: Grill
              collider: [-3, -1, 6, 2]
              BarbecueVessel: { soundType: drink, pointCount: 2 }
              children: [{ name: From, at: [-3, 0] }, { name: To, at: [3, 0] }]
            """);

        AssertAngle(90, game.Put("Fish", -1, 0)["Fish"]);
        Assert.Equal(1, Playing(SoundType.drink));
        Assert.Single(game["Fish"].Children, child => child.Name.Contains("HotSmoke"));

        // Both foods lie on the grill for a while before the fish is taken off. One sound must
        // remain for the corn, and it ends when the last food leaves.
        game.LeaveAndReturn().Put("Corn", 2, 0).Put("Fish", -6, -4);
        Assert.Equal(1, Playing(SoundType.drink));
        game.Put("Corn", -3, -4);
        Assert.Equal(0, Playing(SoundType.drink));
    }
}
