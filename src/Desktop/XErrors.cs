using System.Runtime.InteropServices;

namespace Starwick.Desktop;

/// <summary>
/// Left to itself, Xlib ends the process at the first request that the display refuses, as it does when a graphics
/// driver is broken. Told to carry on, it lets SDL notice the failure, and the window can say what is wrong.
/// </summary>
internal static unsafe class XErrors
{
    public static void Survive()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var xlib)) return;

        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)
            NativeLibrary.GetExport(xlib, "XSetErrorHandler");
        setHandler(&CarryOn);
    }

    [UnmanagedCallersOnly]
    private static int CarryOn(nint display, nint error) => 0;
}
