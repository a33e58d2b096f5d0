namespace Starwick.Workbench;

/// <summary>The points of the screen that draw a child's finger.</summary>
internal static class Lures
{
    /// <summary>Only one time in so many are the ways out among them, or a room would hardly be played in.</summary>
    private const int OddsAgainstLeaving = 12;

    public static List<Vector2> ThingsThatAnswer(Random dice)
    {
        var mayLeave = dice.Next(OddsAgainstLeaving) == 0;
        return OnScreen(Scenes.GetAll<Component>().Where(each =>
            each is TouchItem or MyCollButton or IPressable or IUiClickable && (mayLeave || !LeadsOut(each)) &&
            !Stops(each)));
    }

    public static List<Vector2> PlacesToDrop() =>
        OnScreen(Scenes.GetAll<Component>().Where(each => each is Vessel or SetClothes or FoodTitle));

    private static bool LeadsOut(Component thing) =>
        thing.Get<BackScene>() != null || thing.GetType().Name.Contains("Door", StringComparison.Ordinal);

    /// <summary>The quit panel's stop button, which would end the play.</summary>
    private static bool Stops(Component thing) => thing.Node.GetInParents<QuitPanel>()?.quitBtn == thing;

    private static List<Vector2> OnScreen(IEnumerable<Component> things) =>
        [.. things.Select(thing => ((Target)thing).OnScreen).Where(Screen.Bounds.Contains)];
}
