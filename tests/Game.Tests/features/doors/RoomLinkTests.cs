/*
 * Checks pieces that react to their surroundings: a flight that starts when the pond comes into
 * view, a vessel that reports one titled item, and canvases that must hold the main camera. The
 * flight and the vessel are judged by their events, so the handlers are attached before anything
 * is moved.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.Features;

/// <summary>The small pieces that stand beside doors.</summary>
public sealed class RoomLinkTests
{
    [Fact]
    public void The_dragonfly_passes_once_each_time_the_pond_comes_into_view_on_any_visit()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var rig = game.Get<Main_YiLong>("Pond/FlyBy").UAC;
        var flights = 0;
        // Counts finished flights, so each check has to wait long enough for a flight to end.
        rig.Completed += _ => flights++;

        game.Look("HomeDoor").Wait(7);
        Assert.Equal(0, flights);
        // One flight fits into 7 seconds, as the second visit shows, so 14 would leave time for a
        // forbidden second one.
        game.Look("Pond/RightStem").Wait(14);
        Assert.Equal(1, flights);

        game.LeaveAndReturn().Look("HomeDoor").Wait(1.1f);
        Assert.False(rig.Node.Active);
        game.Look("Pond/RightStem").Wait(7);
        Assert.Equal(2, flights);
    }

    [Fact]
    public void A_titled_vessel_tells_only_of_the_item_with_its_own_title()
    {
        using var game = Playroom.With("""
            - { name: Shelf, collider: [-3, -0.4, 6, 1.2], Surface: {}, CustomTitleTarget: { thisTitle: a } }
            - { name: Same, use: items/toy, at: [-5, -3], CustomTitle: { thisTitle: a } }
            - { name: Other, use: items/toy, at: [-3, -3], CustomTitle: { thisTitle: b } }
            - { name: Plain, use: items/toy, at: [3, -3] }
            """);
        List<bool> told = [];
        game.Get<CustomTitleTarget>("Shelf").isTitleIn += told.Add;

        // Other and Plain go in without a report, Same gives true, Other leaves in silence, and
        // Same leaving gives false.
        game.Put("Other", -2, 0.3f).Put("Plain", 2, 0.3f).Put("Same", 0, 0.3f).Put("Other", -5, -3).Put("Same", 5, -3);

        Assert.Equal([true, false], told);
    }

    [Theory]
    [InlineData(SceneNameType.DarkMagic, "Gloom")]
    [InlineData(SceneNameType.MiniWorld, "Lens")]
    public void A_canvas_in_a_room_is_given_the_main_camera(SceneNameType room, string canvas)
    {
        using var game = Play.In(room);

        Assert.Same(Camera.Main, game.Get<Canvas>(canvas).Camera);
    }
}
