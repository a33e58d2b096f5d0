using static SDL.SDL3;

namespace Starwick.Desktop;

/// <summary>The computer's own browser. The address is handed over as it is, never through a shell.</summary>
public sealed class Browser : ILinkOpener
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri)) Log.Problem($"Could not open {address.AbsoluteUri}: {SDL_GetError()}");
    }
}
