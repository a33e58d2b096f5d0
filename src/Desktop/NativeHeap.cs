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

    /// <summary>
    /// Gives the system the pages that the heap has had back. It keeps them otherwise, in each worker's part of the heap,
    /// where pictures and the driver's work leave tens of megabytes free between what is still used.
    /// </summary>
    public static void GiveBackFreed()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _)) _ = malloc_trim(0);
    }

    /// <summary>The same on a worker, since it walks the whole heap; it allocates nothing, so a frame may ask.</summary>
    public static void GiveBackFreedOnAWorker() => ThreadPool.UnsafeQueueUserWorkItem(GivingBack.Once, preferLocal: false);

    /// <summary>
    /// The bytes that the heap has handed out and not had back, of them those in blocks of their own, and the bytes free
    /// within it, whether or not their pages have been given back; none where the heap cannot say.
    /// </summary>
    public static (long Held, long InLargeBlocks, long FreeButKept)? Held
    {
        get
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)
                || !NativeLibrary.TryGetExport(libc, "mallinfo2", out _))
            {
                return null;
            }

            var info = mallinfo2();
            return ((long)(info.InUse + info.InLargeBlocks), (long)info.InLargeBlocks, (long)info.FreeButKept);
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial MallocInfo mallinfo2();

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);

    private sealed class GivingBack : IThreadPoolWorkItem
    {
        public static readonly GivingBack Once = new();

        public void Execute() => GiveBackFreed();
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        private readonly nuint arena, ordblks, smblks, hblks;
        public readonly nuint InLargeBlocks;
        private readonly nuint usmblks, fsmblks;
        public readonly nuint InUse;
        public readonly nuint FreeButKept;
        private readonly nuint keepcost;
    }
}
