using com.mirelunda.apps.Assetbundle;
using com.mirelunda.apps.Audio;
using com.mirelunda.apps.GUI;

namespace Starwick.Game;

/// <summary>The module host, as its users see it: <see cref="GameCore.Modules"/>.</summary>
public interface IWuzoMono
{
    GUIModule GuiModule { get; }

    AssetbundleModule AssetbundleModule { get; }

    AudioModule AudioModule { get; }
}
