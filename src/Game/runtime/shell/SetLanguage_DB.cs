namespace Starwick.Game;

/// <summary>Makes a slot of the rig beside it show the picture in the game's language.</summary>
public sealed class SetLanguage_DB : Component, IChecked
{
    private const float Delay = 0.2f;

    public string slotName = "";
    public int index_CH;
    public int index_EN;

    public void Check(ContentCheck check) => check.RequireSlot(Get<Rig>(), slotName, Math.Max(index_CH, index_EN));

    protected override void OnBegin() =>
        After(Delay, () => Require<Rig>().Show(slotName, DontDestory.Iszh ? index_CH : index_EN));
}
