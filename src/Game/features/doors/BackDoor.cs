/*
 * Leads out of a room through a door with an open and a closed look. Each tap goes to
 * DoorType.Tap, which opens a shut door and calls GoBack on an open one. LoadSceneDone brings the
 * door back to its default through FallShut.
 */
namespace Starwick.Game;

/// <summary>A door that opens at the first tap and leads back at the second. It is shut again on return.</summary>
public sealed class BackDoor : BackScene, IChecked
{
    public Node? openDoor;
    public Node? closeDoor;

    private MyCollButton myCollButton = null!;
    private DoorType doorType = null!;
    private SceneNameType nowSceneName;

    public void Check(ContentCheck check)
    {
        DoorType.RequireBeside(this, check, leadsIn: false);
        check.Require(Get<MyCollButton>() != null, $"{this} needs a MyCollButton");
    }

    protected override void OnBegin()
    {
        (myCollButton, doorType) = (Require<MyCollButton>(), Require<DoorType>());
        // Kept from the start, so that FallShut can tell the door's own room from others that load
        // later.
        nowSceneName = MyGlobal.Instance.ActiveScene_Enum;
        myCollButton.OnMouseClick += () => doorType.Tap(openDoor, closeDoor, SoundType.openDoor, GoBack);
        MyEvent.Instance.LoadSceneDone += FallShut;
    }

    protected override void OnDestroyed() => MyEvent.Existing?.LoadSceneDone -= FallShut;

    private void FallShut(SceneNameType room) => doorType.FallShut(openDoor, closeDoor, room == nowSceneName);
}
