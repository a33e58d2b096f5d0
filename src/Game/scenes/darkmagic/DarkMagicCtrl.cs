namespace Starwick.Game;

/// <summary>The dark-magic room itself, on the room's root: it tells whoever listens that a key cabinet has opened.</summary>
public sealed class DarkMagicCtrl : MonoSingleton<DarkMagicCtrl>
{
    /// <summary>A key cabinet has finished opening.</summary>
    public Action? unlockShelf;
}
