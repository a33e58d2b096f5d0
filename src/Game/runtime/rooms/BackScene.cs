namespace Starwick.Game;

/// <summary>Anything that leads back out of a room.</summary>
public class BackScene : Component
{
    /// <summary>None means the room that the child came from.</summary>
    public SceneNameType backSceneName;

    public virtual void GoBack() => DontDestory.Instance.LoadSceneFakeAsync(backSceneName, inOrOut: false);
}
