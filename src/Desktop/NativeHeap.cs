using System.Runtime.InteropServices;

namespace Starwick.Desktop;

/// <summary>The C library's heap, in which the pixels of pictures live.</summary>
public static partial class NativeHeap
{
    private const int MapThreshold = -3;
    private const int LargeBlock = 256 << 10;

    /// <summary>
    /// Left to itself, the usual heap of Linux learns to keep freed pages for each worker, and so grows with every room.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _)) _ = mallopt(MapThreshold, LargeBlock);
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
