namespace Starwick.Game;

/// <summary>A part of the framework. It implements only the hooks in which it has work to do.</summary>
public interface IModule
{
    bool ifStarted { get; }

    void Start() { }

    void Update() { }

    /// <summary>For controls that are drawn anew in each frame. The engine has none, and never asks.</summary>
    void OnGuiFrame() { }

    /// <summary>The host does not pass this on.</summary>
    void OnLateFrame() { }
}

public interface IAssetbundleModule : IModule;

public interface IAudioModule : IModule;

public interface IGUIModule : IModule;
