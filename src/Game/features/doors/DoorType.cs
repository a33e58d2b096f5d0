namespace Starwick.Game;

/// <summary>Where a door leads and whether it stands open. Every kind of door has one beside it.</summary>
public sealed class DoorType : Component
{
    public SceneNameType nextSceneNameType;
    public bool isDoorOpen;

    /// <summary>What a door with two looks returns to whenever a room is loaded.</summary>
    public bool defaultIsOpen;

    /// <summary>Reports a door that lacks this component or, if it leads in, a room to lead to.</summary>
    internal static void RequireBeside(Component door, ContentCheck check, bool leadsIn)
    {
        var type = door.Get<DoorType>();
        check.Require(type != null, $"{door} needs a DoorType");
        check.Require(!leadsIn || type is not { nextSceneNameType: SceneNameType.None }, $"{door} leads to no room");
    }

    internal void GoIn() => DontDestory.Instance.LoadSceneFakeAsync(nextSceneNameType, inOrOut: true);

    /// <summary>A tap on a door that has an open and a closed look.</summary>
    internal void Tap(Node? openLook, Node? closedLook, SoundType sound, Action goThrough)
    {
        openLook?.Active = true;
        if (isDoorOpen) goThrough();
        else Open(sound, () => closedLook?.Active = false);
    }

    /// <summary>A tap on a door that swings.</summary>
    internal void Tap(Rig rig, string opening, Action goThrough)
    {
        if (isDoorOpen) goThrough();
        else Open(SoundType.openDoor, () => rig.Play(opening, times: 1));
    }

    /// <summary>The looks wait for the door's own room, so that it is never seen to shut.</summary>
    internal void FallShut(Node? openLook, Node? closedLook, bool isOwnRoom)
    {
        isDoorOpen = defaultIsOpen;
        if (!isOwnRoom) return;
        openLook?.Active = false;
        closedLook?.Active = true;
    }

    private void Open(SoundType sound, Action show)
    {
        AudioManager.Instance.PlaySound(sound);
        show();
        isDoorOpen = true;
    }
}
