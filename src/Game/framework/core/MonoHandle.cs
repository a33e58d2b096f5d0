/*
 * Builds the three modules, starts them and passes each frame's update on to them. GameCore
 * creates the host and calls Start from its OnBegin, then Update in each frame. Start also
 * registers the bus listeners and ends by showing the first panel; until it has run, the module
 * properties are null.
 */
using com.mirelunda.apps.Assetbundle;
using com.mirelunda.apps.Audio;
using com.mirelunda.apps.GUI;

namespace Starwick.Game;

/// <summary>The module host: it makes, starts and ticks the three modules, and never takes them down.</summary>
public sealed class MonoHandle : IMonoHandle, IWuzoMono
{
    /// <summary>
    /// Empty until Start, so Update and OnGuiFrame do nothing before then.
    /// </summary>
    private IModule[] modules = [];

    public GUIModule GuiModule { get; private set; } = null!;

    public AssetbundleModule AssetbundleModule { get; private set; } = null!;

    public AudioModule AudioModule { get; private set; } = null!;

    public bool IfCheckingAudio { get; private set; } = true;

    public void Start(Component core)
    {
        modules = [AssetbundleModule = new(), GuiModule = new(), AudioModule = new()];
        // All three exist before any of them starts. Audio starts ahead of the GUI, whereas the
        // array ticks the GUI ahead of audio.
        foreach (var module in (IModule[])[AssetbundleModule, AudioModule, GuiModule]) module.Start();

        var bus = GameEventDispatcher.Instance;
        bus.addEventListener(EGameEvent.GAME_AUDIO_EVENT_CHECK_STATE, StoreAudioCheck);
        bus.addEventListener(EGameEvent.GAME_COMMON_AUDIO_EVENT, IgnoreAudioRequest);
        bus.addEventListener(EGameEvent.GAME_COMMON_AUDIO_EVENT_WITH_FINISHHANDLE, IgnoreAudioRequest);
        IfCheckingAudio = true;

        GuiModule.ShowPanel(UIPanelID.Init);
    }

    public void Update()
    {
        foreach (var module in modules) module.Update();
    }

    public void OnGuiFrame()
    {
        foreach (var module in modules) module.OnGuiFrame();
    }

    /// <summary>Sounds are asked of the <see cref="AudioModule"/> itself, so these requests go unanswered.</summary>
    private static void IgnoreAudioRequest(CEvent _) { }

    /// <summary>
    /// The event must carry a boxed bool, or the cast throws.
    /// </summary>
    private void StoreAudioCheck(CEvent e) => IfCheckingAudio = (bool)e.data!;
}
