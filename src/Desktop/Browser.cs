using static SDL.SDL3;

namespace Starwick.Desktop;

/// <summary>The computer's own browser.</summary>
/// <remarks>
/// No command line is built: SDL hands the address, as one argument, to the desktop portal or xdg-open on Linux, to
/// ShellExecute on Windows and to Launch Services on macOS. Those would open a file or a program just as readily, which
/// is why <see cref="Web.Browse"/> lets only http and https through.
/// </remarks>
public sealed class Browser : ILinkOpener
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri)) Log.Problem($"Could not open {address.AbsoluteUri}: {SDL_GetError()}");
    }
}
