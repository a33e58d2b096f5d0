namespace Starwick.Game;

/// <summary>Notes a room on a node. Nothing reads it.</summary>
public sealed class Main_NextSceneName : Component
{
    public SceneNameType nextSceneName;
}
