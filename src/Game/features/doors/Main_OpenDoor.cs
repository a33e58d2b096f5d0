namespace Starwick.Game;

/// <summary>A door that opens at the first tap and leads in at the second. It is shut again on return.</summary>
public class Main_OpenDoor : MyCollButton, IChecked
{
    public Node? openDoor;
    public Node? closeDoor;
    public SoundType openDoor_Sound = SoundType.none;

    private DoorType doorType = null!;
    private SceneNameType nowSceneName;

    public virtual void DoorClick() => doorType.Tap(openDoor, closeDoor, openDoor_Sound, doorType.GoIn);

    public void Check(ContentCheck check) => DoorType.RequireBeside(this, check, leadsIn: true);

    protected override void OnBegin()
    {
        base.OnBegin();
        (doorType, nowSceneName) = (Require<DoorType>(), MyGlobal.Instance.ActiveScene_Enum);

        // Touches go to the first button of a node, which need not be this one.
        Require<MyCollButton>().OnMouseClick += DoorClick;
        MyEvent.Instance.LoadSceneDone += FallShut;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MyEvent.Existing?.LoadSceneDone -= FallShut;
    }

    private void FallShut(SceneNameType room) => doorType.FallShut(openDoor, closeDoor, room == nowSceneName);
}
