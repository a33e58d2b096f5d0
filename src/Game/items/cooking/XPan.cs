namespace Starwick.Game;

/// <summary>The inside of a pan, two levels below the item. Food shrinks in it, and smokes on the stove.</summary>
public sealed class XPan : Vessel
{
    internal const float CookedScale = 0.6f;

    public Node HotSmoke = null!;

    private bool IsOnStove => Node.Parent?.Parent?.Get<Toys>()?.parentVessel is { Name: "PanZao1" or "PanZao2" };

    protected override void Reset() => (Mytitle, maxCount) = (_MyTitleEnum.food, 1);

    protected override void OnBegin()
    {
        onChildAdded += Cook;
        onChildRemoved += _ => HotSmoke.Active = false;
    }

    private void Cook(Goods food)
    {
        if (IsOnStove) HotSmoke.Active = true;

        // The shrinking takes the place of the release's return to its own size, which must not be left half done.
        food.scaleTween?.Complete();
        food.ScaleTo(new Vector2(CookedScale), 1).Delayed(0.3f);
    }
}
