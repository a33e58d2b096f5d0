namespace Starwick.Game;

/// <summary>A door with a rig ("DB") that swings open at the first tap, stays open, and then leads in.</summary>
public sealed class Main_OpenDoor_DB : TouchItem, IChecked
{
    /// <summary>The opening animation.</summary>
    public string openDoorName = "open";

    private Rig UAC = null!;
    private DoorType doorType = null!;

    public SceneNameType nowSceneName { get; private set; }

    public void OpenDoor() => doorType.Tap(UAC, openDoorName, doorType.GoIn);

    public void Check(ContentCheck check)
    {
        DoorType.RequireBeside(this, check, leadsIn: true);
        check.RequireAnimations(Node.GetInChildren<Rig>(), openDoorName);
    }

    protected override void OnBegin()
    {
        (UAC, doorType) = (Node.GetInChildren<Rig>()!, Require<DoorType>());
        nowSceneName = MyGlobal.Instance.ActiveScene_Enum;
        MyOnTouchClick += OpenDoor;
    }
}
