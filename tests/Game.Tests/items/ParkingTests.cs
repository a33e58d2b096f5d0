/*
 * Checks what becomes of characters and items when a room is left, and where they are on return:
 * on a seat, on the floor, in the drawer or at an arrival point. Most tests build two small rooms,
 * Here and NextDoor, from YAML fragments and switch between them with Room or LeaveAndReturn. The
 * door tests go through SendThroughDoor, which needs a Door in the active room. Fragments are
 * joined as plain text: Seat and DefaultPoint end in a newline, while Door and Arrival don't and
 * so must come last.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

public sealed class ParkingTests
{
    /// <summary>
    /// The collider has to cover the origin, because SendThroughDoor drops the cat at Vector2.Zero.
    /// </summary>
    private const string Door = "- { name: Door, collider: [-1, -3, 2, 4], Vessel: { Mytitle: door } }";
    private const string Seat = "- { name: Seat, use: items/seat, at: [3, -1] }\n";

    [Fact]
    public void A_character_on_the_sofa_sits_there_still_with_its_hat_and_its_toy()
    {
        using var game = Play.In(SceneNameType.Home);
        var (cat, seat) = (game.Get<Character>("Mao"), game.Get<Chair>("Sofa/LeftSeat"));
        game.Look(seat).Tap("Open_Btn").Wait(0.6f).Put(cat, seat.Node.XY).Tap("Close_Btn").Wait(1);
        game.Give("LivingRoom/Ball", "Mao/LArm/HitArmPoint");
        var hat = game.Get<TouShi>("PartyHat");
        // The hat is pressed where it lies, and the view moves to the seat while the finger still
        // holds it; only then is the head in reach.
        game.Look(hat).Press(hat).Look(seat).Move(game["Mao/Head"].XY).Wait(0.2f).Release().Wait(1);
        var order = cat.ThisSortingOrder;

        game.Room(SceneNameType.MagicShop);
        // While its room is away the cat counts as being in the drawer, yet the seat keeps its
        // place for it.
        Assert.Equal((true, 1), (cat.IsInDrawer, seat.itemCount));
        game.Room(SceneNameType.Home);

        AssertAt(seat.Node.X, seat.Node.Y - 0.6f, cat.Node);
        AssertAngle(-20, cat.LLeg.Node);
        Assert.Equal((seat, 1, order), (cat.parentVessel, seat.itemCount, cat.ThisSortingOrder));
        Assert.Equal(("Ball", true), (cat.lArm_Hand.GetLastGoods()?.Name, hat.Node.IsWithin(cat.Node)));
        game.Put(hat, new(2, 2)).Put(cat, new(2, -3.5f));
        Assert.Equal(0, seat.itemCount);
    }

    /// <summary>
    /// An ordinary face survives the trip, but huazhuang must turn into moren.
    /// </summary>
    [Theory]
    [InlineData(CharacterFace.chi, CharacterFace.chi)]
    [InlineData(CharacterFace.huazhuang, CharacterFace.moren)]
    public void A_character_comes_back_with_its_face_but_without_its_make_up(CharacterFace face, CharacterFace back)
    {
        using var game = With();
        var cat = game.Stand("Mao", 0);
        cat.ChangeFace(face);

        game.LeaveAndReturn().Wait(5.1f);

        Assert.Equal((back, false), (cat.GetNowFace(), cat.IsInDrawer));
    }

    [Fact]
    public void What_fingers_hold_when_the_room_is_left_lands_in_that_room()
    {
        using var game = With("- { name: Toy, use: items/toy, at: [-6, -4] }");
        var cat = game.Stand("Mao", 0);

        game.Hold(cat, new(3, 3)).Hold(game.Get<Toys>("Toy"), new(-3, 3), finger: 1).Room(NextDoor);
        // The fingers move and lift only after the room has changed, and must no longer carry what
        // they held. Standing the cat here as well gives it a separate place in each room.
        game.Move(Vector2.Zero).Release().Release(1).Stand("Mao", -5);

        // Each item falls straight down from where it was held, so x stays at 3 and -3.
        AssertAt(3, Floor, game.Room(Here)["School/Mao"]);
        AssertAt(-3, Floor, game["School/Toy"]);
        AssertAt(-5, Floor, game.Room(NextDoor)["MagicStation/Mao"]);
    }

    [Fact]
    public void A_character_who_comes_through_a_door_gives_up_its_bed()
    {
        using var game = With(FurnitureTests.Bed + Arrival(NextDoor), nextDoor: Door);
        var (cat, bed) = (game.Stand("Mao", 0), game.Get<Vessel>("Bed"));
        game.Put("Mao", 4, -2);
        // In bed the cat's hand accepts nothing; leaving the room must make every body part accept
        // things again.
        Assert.False(cat.lArm_Hand.canHitVessel);
        game.Room(NextDoor);
        Assert.True(cat.IsInDrawer && cat.charaVessels.All(part => part.canHitVessel));

        var door = SendThroughDoor(game, to: Here);

        // The arrival point at (-4, -3) wins over the bed the cat lay in before.
        AssertAt(-4, -3, cat.Node);
        Assert.Equal((0, false, false), (bed.itemCount, game["Z_Particle"].Active, cat.banshiChair.Active));
        game.LeaveAndReturn().Put("Mao", 4, -2);
        Assert.Equal((0, 1, cat), (door.itemCount, bed.itemCount, bed.GetLastGoods()));
    }

    [Fact]
    public void A_door_counts_nobody_who_was_left_beyond_it_and_has_come_through_again()
    {
        using var game = With(Arrival(NextDoor), nextDoor: Door);
        SendThroughDoor(game.Room(NextDoor), to: Here);
        var door = SendThroughDoor(game.Room(NextDoor), to: Here);
        game.Put("Mao", 4, 0);
        // Zero rules out both a cat that is still counted and one that was subtracted twice.
        Assert.Equal(0, door.itemCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_arrival_point_for_its_door_a_character_waits_in_the_drawer(bool hasAnother)
    {
        // With hasAnother there is an arrival point, but it is for characters from Home, so it
        // must not be used for NextDoor.
        using var game = With(hasAnother ? Arrival(SceneNameType.Home) : "", nextDoor: Door);
        var door = SendThroughDoor(game.Room(NextDoor), to: Here);

        game.Tap("Open_Btn").Wait(0.6f).Tap("Mao").Wait(0.5f);
        Assert.Equal((true, 0), (game.Get<Character>("Mao").IsInDrawer, door.itemCount));
        AssertAt(2, Floor, game.Put("Mao", 2, 0)["Mao"]);
    }

    [Fact]
    public void A_default_point_seats_its_character_on_the_first_visit_only()
    {
        using var game = With(Seat + DefaultPoint());
        // A seated character's origin lies 0.6 below the seat: -1 - 0.6 = -1.6.
        AssertAt(3, -1.6f, game["Seat/Mao"]);
        AssertAt(-2, Floor, game.Put("Mao", -2, 0).LeaveAndReturn()["Mao"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_default_point_that_had_to_wait_neither_hides_its_character_nor_overfills_its_seat(bool isTaken)
    {
        // The cat first enters NextDoor through the door, so the arrival point places it and the
        // default point has to wait for a later visit.
        using var game = With(Door, nextDoor: Seat + DefaultPoint() + Arrival(Here));
        SendThroughDoor(game, to: NextDoor);
        var (cat, seat) = (game.Get<Character>("Mao"), game.Get<Vessel>("Seat"));
        if (isTaken) game.Put(game.Stand("Gou", 0), seat.Node.XY);

        game.Room(Here).LeaveAndReturn();
        Assert.True(cat.Node.ActiveInTree);

        game.Room(NextDoor);
        // The seat holds one: if Gou took it first, the waiting point must leave him there, and
        // the cat must still be visible and out of the drawer.
        Assert.Equal((1, isTaken ? "Gou" : "Mao"), (seat.itemCount, seat.GetLastGoods()?.Name));
        Assert.True(cat.Node.ActiveInTree && !cat.IsInDrawer);
    }

    /// <summary>
    /// The vessel path is relative, so the point and Seat must be siblings in the room.
    /// </summary>
    private static string DefaultPoint() =>
        "- { name: Place, at: [3, -1], CharacterPoint_Default: { charaName: Mao, parentVessel: ../Seat } }\n";

    private static string Arrival(SceneNameType from) =>
        $"- {{ name: Arrival, at: [-4, -3], CharacterThroughDoorPoint: {{ lastSceneName: [{from}] }} }}";

    /// <summary>Drops the cat into the room's door, and does what a door then does.</summary>
    private static Vessel SendThroughDoor(Play game, SceneNameType to)
    {
        var (cat, door) = (game.Stand("Mao", 4), game.Get<Vessel>("Door"));
        game.Drop(cat, Vector2.Zero);
        Assert.Equal(door, cat.parentVessel);

        // The order matters: the flag is set before the change of room begins, and the cat goes
        // into the drawer half a second into it, before everything settles.
        cat.isThroughDoor = true;
        DontDestory.Instance.LoadSceneFakeAsync(to, inOrOut: true);
        game.Wait(0.5f);
        cat.PutInBanShi();
        game.UntilSettled();
        return door;
    }
}
