namespace Starwick.Game;

/// <summary>Where a pan's lid ("gài") goes. While it is on, nothing goes into the pan or comes out.</summary>
public sealed class XPanGai : Vessel
{
    /// <summary>Its child "openVessel" is what the lid covers.</summary>
    public Node OpenObj = null!;

    public Vessel openVessel { get; private set; } = null!;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(OpenObj?.Find("openVessel")?.Get<Vessel>() != null, $"{Node} needs OpenObj/openVessel");
    }

    protected override void Reset() => (Mytitle, maxCount) = (_MyTitleEnum.panGai, 1);

    protected override void OnBegin()
    {
        openVessel = OpenObj.Child("openVessel").Require<Vessel>();
        onChildAdded += _ => SetOpen(false);
        onChildRemoved += _ => SetOpen(true);
    }

    private void SetOpen(bool isOpen)
    {
        openVessel.SetVesselCanUse(isOpen);
        if (openVessel.GetLastGoods() is not { } food) return;
        Log.Info(isOpen ? "----食物刚体打开" : "----食物刚体关闭");
        food.this_Coll2D.Enabled = isOpen;
    }
}
