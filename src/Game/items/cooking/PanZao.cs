namespace Starwick.Game;

/// <summary>A burner of the stove ("zào"). The pan on it smokes.</summary>
public sealed class PanZao : Vessel
{
    protected override void Reset() => (Mytitle, maxCount) = (_MyTitleEnum.pan, 1);

    protected override void OnBegin()
    {
        onChildAdded += pan => pan.Node.FindDeep("HotSmoke")?.Active = true;
        onChildRemoved += pan => pan.Node.FindDeep("HotSmoke")?.Active = false;
    }
}
