namespace Starwick.Game;

/// <summary>What every tool that lies in a room does: it waits, it sparkles, and it flies to the bar.</summary>
internal static class ToolFinding
{
    /// <summary>Within the holder, in front of the glow.</summary>
    private const int ToolOrder = 20;

    private const float ShownScale = 1.7f;
    private const float SecondsShown = 1;
    private const float FlightSpeed = 20;
    private const float SecondsUntilStarIsFree = 3;

    private static GameObjectPool Pool => GameObjectPool.Instance;

    /// <summary>Shows a tool only if it has yet to be found, and keeps its vessel shut for that long.</summary>
    /// <remarks>
    /// One that counts as hidden, such as a potion that has brewed, is its room's to show: the room may have shown it
    /// while it was away, and its first frame comes only when the child is back.
    /// </remarks>
    public static void ShowIfWaiting(Node thing, LToolsEnum tool, Vessel? vessel)
    {
        var state = tool.State;
        var waits = state == LToolStatesEnum.ToUse;
        if (state != LToolStatesEnum.Hide) thing.Active = waits;
        vessel.OrNull()?.SetVesselCanUse(!waits);
    }

    /// <summary>The middle of its picture, or else of its collider.</summary>
    public static Vector3 MiddleOf(Node thing) =>
        (thing.Get<Sprite>()?.Bounds ?? thing.Require<Collider>().Bounds).Center.WithZ(thing.Z);

    /// <param name="space">Where the glints stay when the tool moves; with none they move along.</param>
    public static Node Sparkle(Node thing, Vector3 position, Node? space)
    {
        var sparkle = Pool.CreateObject(LtoolGlobal.Instance.sceneLToyHintObj, position, thing);
        sparkle.GetInChildren<Particles>(includeInactive: true)!.CustomSpace = space;
        sparkle.Require<SortingGroup>().Order = thing.Get<Sprite>()?.Order ?? thing.Get<SortingGroup>()?.Order ?? 0;
        sparkle.Scale = Vector2.One;
        return sparkle;
    }

    /// <summary>From here on the tool is the child's, whatever becomes of its flight.</summary>
    public static void Claim(LToolsEnum tool, Vessel? vessel)
    {
        AudioManager.Instance.PlaySound(SoundType.collectLtool);
        tool.SaveAs(LToolStatesEnum.IsUsing);
        MyFlurry.LogEvent($"{tool}_收集到道具栏");
        vessel.OrNull()?.SetVesselCanUse(true);
    }

    /// <summary>Lifts what shows the tool out of the room in a glow, and then lets a star carry it off.</summary>
    public static void ShowOff(LToolsEnum tool, Sortable look, Vector3 middle)
    {
        var find = new LiftedFind(tool.ToString(), look, ToolOrder, middle);
        find.Glow(ShownScale, SecondsShown, then: () => FlyToBar(tool, find));
    }

    private static void FlyToBar(LToolsEnum tool, LiftedFind find) =>
        find.Fly(LToolsBar.Instance.Node, FlightSpeed, arrived: star =>
        {
            Pool.MyDestory(star, SecondsUntilStarIsFree);
            if (tool.State == LToolStatesEnum.IsUsing) LToolsBar.Instance.PutInBar(tool);
            find.Holder.Active = false;
        });
}
