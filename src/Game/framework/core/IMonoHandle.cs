namespace Starwick.Game;

/// <summary>The module host, as the <see cref="GameCore"/> drives it.</summary>
public interface IMonoHandle
{
    /// <inheritdoc cref="IModule.OnGuiFrame"/>
    void OnGuiFrame();

    void Start(Component core);

    void Update();
}
