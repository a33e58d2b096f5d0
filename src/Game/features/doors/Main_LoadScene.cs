namespace Starwick.Game;

/// <summary>A way in that needs no opening: one tap leads to its room.</summary>
public sealed class Main_LoadScene : TouchItem, IChecked
{
    public SceneNameType targetSceneName;

    public void Check(ContentCheck check) =>
        check.Require(targetSceneName != SceneNameType.None, $"{this} leads to no room");

    protected override void OnBegin() =>
        MyOnTouchClick += () => DontDestory.Instance.LoadSceneFakeAsync(targetSceneName, inOrOut: true);
}
