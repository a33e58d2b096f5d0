using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Workbench;

/// <summary>
/// The points of the screen that draw a child's finger: what answers a touch, and, for what a finger has taken, the
/// places that would take it, by the titles the game itself asks for when it is let go.
/// </summary>
public static class Lures
{
    /// <summary>Only one time in so many are the ways out among them, or a room would hardly be played in.</summary>
    private const int OddsAgainstLeaving = 12;

    /// <summary>What answers a touch, with where it shows.</summary>
    public static List<(Component Thing, Vector2 At)> ThingsThatAnswer(Random dice)
    {
        if (PlaytableScene() is { } scene) return OnScreen(Colliders(scene));

        var mayLeave = dice.Next(OddsAgainstLeaving) == 0;
        return OnScreen(Scenes.GetAll<Component>().Where(each =>
            each is TouchItem or MyCollButton or IPressable or IUiClickable && (mayLeave || !LeadsOut(each)) &&
            !Stops(each)));
    }

    /// <summary>
    /// Where a finger that has taken a thing lets it go: a vessel that the thing, or a tool pulled out of the bar,
    /// would go into, which is also how a lock meets its tool and a puzzle its piece; for anything else, any place that
    /// takes things. On the play-table every part of a unit may hold another.
    /// </summary>
    public static List<Vector2> PlacesFor(Component? taken)
    {
        if (PlaytableScene() is { } scene) return [.. OnScreen(Colliders(scene)).Select(each => each.At)];

        var takers = TitlesOf(taken) is { } titles
            ? OnScreen(Scenes.GetAll<Vessel>().Where(vessel => titles.Contains(vessel.Mytitle) &&
                !VesselCanUseGate.IsShut(vessel) && !vessel.Node.IsWithin(taken!.Node)))
            : [];
        if (takers.Count == 0)
            takers = OnScreen(Scenes.GetAll<Component>().Where(each => each is Vessel or SetClothes or FoodTitle));
        return [.. takers.Select(each => each.At)];
    }

    private static IReadOnlyList<_MyTitleEnum>? TitlesOf(Component? taken) => taken switch
    {
        Goods goods => goods.hitTitles,
        LToolItem { canDrag: true } tool => tool.Titles,
        _ => null,
    };

    private static Node? PlaytableScene() => Scenes.Loaded.Any(scene => scene.Name == PlayTable.SceneName)
        ? WuzoInteractManager.Instance.CurScene?.WuzoScene
        : null;

    /// <summary>On the play-table, what the framework's hits meet: the colliders of the shown scene's units.</summary>
    private static IEnumerable<Collider> Colliders(Node scene) =>
        Scenes.GetAll<Collider>().Where(collider => collider.Node.IsWithin(scene));

    private static bool LeadsOut(Component thing) =>
        thing.Get<BackScene>() != null || thing.GetType().Name.Contains("Door", StringComparison.Ordinal);

    /// <summary>The quit panel's stop button, which would end the play.</summary>
    private static bool Stops(Component thing) => thing.Node.GetInParents<QuitPanel>()?.quitBtn == thing;

    private static List<(Component Thing, Vector2 At)> OnScreen(IEnumerable<Component> things) =>
        [.. things.Select(thing => (thing, ((Target)thing).OnScreen))
            .Where(each => Screen.Bounds.Contains(each.OnScreen))];
}
