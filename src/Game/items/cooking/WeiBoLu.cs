namespace Starwick.Game;

/// <summary>The inside of a microwave ("wēi bō lú"). Food shrinks in it, and steams ever after.</summary>
public sealed class WeiBoLu : Vessel
{
    private const string Steam = "HotSmoke(Clone)";

    public Template HotSmoke = null!;

    protected override void Reset() => (Mytitle, maxCount, onlyInclude) = (_MyTitleEnum.food, 1, true);

    protected override void OnBegin()
    {
        onChildAdded += food => food.ScaleTo(new Vector2(XPan.CookedScale), 1);
        onChildRemoved += SetSteaming;
    }

    private void SetSteaming(Goods food)
    {
        if (food.Node.FindDeep(Steam) != null) return;
        var steam = HotSmoke.Instantiate(food.Node);
        (steam.Name, steam.LocalPosition, steam.Active) = (Steam, Vector3.Zero, true);
    }
}
