namespace Starwick.Game;

/// <summary>A rig that shows one of the bags ("daizi") that its design has, chosen in the room.</summary>
public sealed class Ho_ChangeDBDisplay : Component, IChecked
{
    /// <summary>A display index of the slot "daizi".</summary>
    public int displayIndex;

    public void Check(ContentCheck check) =>
        check.RequireSlot(Node.GetInChildren<Rig>(), Ho_ClickAnimEffect.BagSlot, displayIndex);

    protected override void OnBegin() => Node.GetInChildren<Rig>()?.Show(Ho_ClickAnimEffect.BagSlot, displayIndex);
}
