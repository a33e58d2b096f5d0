namespace Starwick.Game;

/// <summary>Chooses the picture in one slot of the rig at or below it ("DB" is a rig).</summary>
public sealed class SetDBDisplayIndex : Component, IChecked
{
    public string slotName = "";
    public int displayIndex;

    void IChecked.Check(ContentCheck check) => check.RequireSlot(Node.GetInChildren<Rig>(), slotName, displayIndex);

    protected override void OnBegin() => Node.GetInChildren<Rig>()?.Show(slotName, displayIndex);
}
