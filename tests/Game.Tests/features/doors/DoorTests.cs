/*
 * Taps doors and drops characters on them in the shipped rooms, and uses small inline layouts for
 * a falling toy and a door that starts open. Play.In starts a game in a named room and With builds
 * one from a layout; each test disposes its game at the end. A room change runs on over time, so
 * the tests call UntilSettled before they read ActiveRoom or a character's place, and read
 * Switcher.IsChangingRoom straight after the act that should start it.
 */
using Starwick.Game.Tests.Items;
using static Starwick.Game.SceneNameType;
using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

/// <summary>The doors of the shipped rooms.</summary>
public sealed class DoorTests
{
    [Theory]
    [InlineData(Home, "GardenDoor", SceneNameType.HugeWorld, "HomeDoor")]
    [InlineData(WonderRoom, "Parlour/LittleDoor", MiniWorld, "TeaGarden/LittleDoor")]
    [InlineData(SceneNameType.School, "Classroom/ShopDoor", SceneNameType.MagicShop, "SchoolDoor")]
    public void The_first_tap_opens_the_second_leads_through_and_only_a_swinging_door_stays_open(
        SceneNameType here, string doorIn, SceneNameType there, string doorBack)
    {
        using var game = Play.In(here);
        // Read after the start, so just the difference counts: going in must add one entry to
        // sceneNameLayer and coming back must take it off again.
        var depth = Switcher.sceneNameLayer.Count;

        OpenAndPass(doorIn);
        Assert.Equal((there, depth + 1), (ActiveRoom, Switcher.sceneNameLayer.Count));
        OpenAndPass(doorBack);
        Assert.Equal((here, depth), (ActiveRoom, Switcher.sceneNameLayer.Count));

        // Both doors have been used by now. One with a Rig must still stand open, one without must
        // have shut again. The return door is in the other room, so the game goes there before
        // looking at it.
        AssertOpen(doorIn, game[doorIn].Get<Rig>() != null);
        game.Room(there);
        AssertOpen(doorBack, game[doorBack].Get<Rig>() != null);

        // The first tap must open the door without starting a room change, even a second later.
        // That second also lets a rig run to its end before AssertOpen asks for full progress.
        void OpenAndPass(string door)
        {
            AssertOpen(door, false);
            game.Look(door).Tap(door);
            Assert.Equal(1, Playing(SoundType.openDoor));
            game.Wait(1);
            AssertOpen(door, true);
            Assert.False(Switcher.IsChangingRoom);
            game.Tap(door).UntilSettled();
        }

        // Knows two kinds of door. With a Rig, open means that the clip "open" has reached
        // progress 1, so a door still swinging counts as not open. Without one, exactly one of the
        // children Open and Shut must be active.
        void AssertOpen(string path, bool open)
        {
            var door = game[path];
            Assert.Equal(open, door.Require<DoorType>().isDoorOpen);
            if (door.Get<Rig>() is { } rig) Assert.Equal(open, rig is { Current: "open", Progress: 1 });
            else Assert.Equal((open, !open), (door.Child("Open").Active, door.Child("Shut").Active));
        }
    }

    [Fact]
    public void The_ring_in_the_booth_takes_one_tap_and_the_station_has_a_door_back()
    {
        using var game = Play.In(SceneNameType.MagicShop);

        game.Look("StationDoor").Tap("StationDoor").UntilSettled();
        Assert.Equal(SceneNameType.MagicStation, ActiveRoom);

        // The way back takes two taps, here with no wait between them.
        game.Look("Platform/ShopDoor").Tap("Platform/ShopDoor").Tap("Platform/ShopDoor").UntilSettled();
        Assert.Equal(SceneNameType.MagicShop, ActiveRoom);
    }

    [Fact]
    public void The_sign_at_the_pond_leads_home_even_from_a_garden_entered_by_the_map()
    {
        using var game = Play.In(SceneNameType.HugeWorld);

        game.Look("HomeSign").Tap("HomeSign");

        Assert.Equal(1, Playing(SoundType.BackBtn));
        game.UntilSettled();
        Assert.Equal(Home, ActiveRoom);
    }

    /// <summary>
    /// StationDoor has a row here but would fail OpenAndPass above, because its first tap already
    /// leads through.
    /// </summary>
    [Theory]
    [InlineData(Home, "GardenDoor", SceneNameType.HugeWorld, "HomeDoor")]
    [InlineData(WonderRoom, "Parlour/LittleDoor", MiniWorld, "TeaGarden/LittleDoor")]
    [InlineData(SceneNameType.School, "Classroom/ShopDoor", SceneNameType.MagicShop, "SchoolDoor")]
    [InlineData(SceneNameType.MagicShop, "StationDoor", SceneNameType.MagicStation, "Platform/ShopDoor")]
    public void A_character_goes_through_and_back_and_through_again(
        SceneNameType here, string doorIn, SceneNameType there, string doorBack)
    {
        using var game = Play.In(here).Look(doorIn);

        // Beside the door, not in it: the view may be centred on the door.
        var cat = game.Stand("Mao", View.X + (game[doorIn].X < View.X + 1 ? 2.5f : -2.5f));

        Carry(doorIn, here, there);
        Carry(doorBack, there, here);
        Carry(doorIn, here, there);

        // The third pass left the cat in the far room. Seen from the near one it must count as in
        // the drawer, while its node stays under the parent of the far room's arrival marker.
        game.Room(here);
        Assert.True(cat.IsInDrawer);
        Assert.True(cat.Node.IsWithin(game.Room(there)[$"From{here}"].Parent!));

        void Carry(string door, SceneNameType from, SceneNameType to)
        {
            var sill = game.Look(door)[door].XY;
            // Looking at the door can push the cat out of view, where no finger could reach it.
            // The sill was read first as a world position, so it stays valid when the view moves
            // back.
            if (!Camera.Main!.View.Contains(cat.Node.XY)) game.Look(cat);
            game.Drop(cat, sill);
            Assert.True(Switcher.IsChangingRoom);
            Assert.Equal(0.5, game.SecondsUntil(() => cat.IsInDrawer), 0.05);

            // Arrival markers are named after the room that was left: coming from Home, the cat
            // must stand at "FromHome".
            var arrival = game.UntilSettled()[$"From{from}"];
            Assert.Equal(to, ActiveRoom);
            AssertAt(arrival.X, arrival.Y, cat.Node);
        }
    }

    [Fact]
    public void A_character_snatched_at_as_the_door_takes_it_still_arrives()
    {
        using var game = Play.In(Home).Look("GardenDoor");
        var cat = game.Stand("Mao", View.X);

        // The finger holds on for a second, longer than the half second a door needs to take a
        // character in, so it is still down when the cat is taken.
        game.Drop(cat, game["GardenDoor"].XY).Press(cat).Move(Target.Pixel(500, 500), seconds: 1).Release();

        var arrival = game.UntilSettled()["FromHome"];
        AssertAt(arrival.X, arrival.Y, cat.Node);
    }

    [Fact]
    public void A_toy_falls_past_a_doorway_even_if_it_may_enter_doors()
    {
        using var game = With("""
            - { use: rooms/home/door, at: [0, -1.9] }
            - { name: Toy, use: items/toy, at: [3, -3], Toys: { hitTitles: [ground, door] } }
            """);

        // Let go above the door at height -1.9 with "door" among its titles, the toy must still
        // end on the floor.
        game.Put("Toy", 0, -1);

        Assert.False(Switcher.IsChangingRoom);
        AssertAt(0, Floor, game["Toy"]);
    }

    [Fact]
    public void A_door_that_is_open_by_default_leads_through_at_the_first_tap()
    {
        using var game = With("- { use: rooms/hugeworld/door, DoorType: { defaultIsOpen: true } }");

        game.Tap("HomeDoor");

        Assert.True(game["HomeDoor/Open"].Active && Switcher.IsChangingRoom);
    }
}
