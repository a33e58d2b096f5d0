namespace Starwick.Game;

/// <summary>A little door that leads straight into another room at a tap, and back by the back button.</summary>
public sealed class WR_Door : MyCollButton, IChecked
{
    public SceneNameType nextSceneType;

    /// <summary>The tap ("click", misspelt).</summary>
    public void MouseCLick() => DontDestory.Instance.LoadSceneFakeAsync(nextSceneType, inOrOut: true);

    public void Check(ContentCheck check)
    {
        check.Require(nextSceneType != SceneNameType.None, $"{Node} leads to no room");
        check.Require(Get<DoorType>() is not { } type || type.nextSceneNameType == nextSceneType,
            $"{Node} leads elsewhere than its doorway");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += MouseCLick;
    }
}
