namespace Starwick.Game;

/// <summary>Where a character comes out who was pushed through a door in another room.</summary>
public sealed class CharacterThroughDoorPoint : Component
{
    /// <summary>The rooms whose doors lead here.</summary>
    public List<SceneNameType> lastSceneName = [];

    public int sortingOrder;
}
