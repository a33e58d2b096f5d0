namespace Starwick.Game;

/// <summary>
/// Fetches a character from the drawer into a seat when the station is first shown; a name that the drawer does not
/// hold leaves the point as it is.
/// </summary>
public sealed class St_CharaPoint_Def : Component, IChecked
{
    /// <summary>The room's characters have settled by then.</summary>
    private const int FramesUntilFetched = 3;

    public Vessel? parentVessel;

    /// <summary>The name of the character in the drawer.</summary>
    public string charaName = "";

    public void CharaInScene()
    {
        if (this.OrNull() == null) return;
        if (BanShi.Existing?.FitScroll.Node.Find(charaName)?.Get<IChara>() is not { } character) return;

        character.PutInScene(Node.Position, parentVessel);
        Node.Destroy();
    }

    public void Check(ContentCheck check) => check.Require(charaName != "", $"{Node} names no character");

    protected override void OnBegin() =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(CharaInScene, FramesUntilFetched));
}
