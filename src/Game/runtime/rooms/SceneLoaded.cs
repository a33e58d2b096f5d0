namespace Starwick.Game;

/// <summary>A mark that a scene may carry. It does nothing.</summary>
public sealed class SceneLoaded : Component;
