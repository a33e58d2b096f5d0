using System.Runtime.InteropServices;

namespace Starwick.Desktop;

/// <summary>The C library's heap, in which the pixels of pictures live.</summary>
public static partial class NativeHeap
{
    private const int MapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 256 << 10;

    /// <summary>
    /// Parts of the heap that threads share. Left to itself the heap gives each new thread that allocates a part of its
    /// own, up to eight for each core: the workers, the driver's painting threads and the runtime's each keep one, with
    /// the pages freed in it. Two leave the threads little to wait for, since pictures are made in large blocks.
    /// </summary>
    public const int SharedArenas = 2;

    /// <summary>
    /// Keeps the heap from growing with every room and every thread: left to itself, the usual heap of Linux learns to
    /// keep freed pages for each worker. The heap fixes its number of parts once it has nine, so this must come first,
    /// before workers start.
    /// </summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _)) return;
        _ = mallopt(MapThreshold, LargeBlock);
        _ = mallopt(ArenaMax, SharedArenas);
    }

    /// <summary>How many parts the heap has, that threads allocate in; none where the heap cannot say.</summary>
    public static int? Arenas
    {
        get
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _)) return null;
            var stream = open_memstream(out var buffer, out var length);
            if (stream == 0) return null;
            try
            {
                if (malloc_info(0, stream) != 0) return null;
            }
            finally
            {
                _ = fclose(stream);
            }

            var report = Marshal.PtrToStringUTF8(buffer, (int)length);
            free(buffer);
            return report.Split("<heap nr=").Length - 1;
        }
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

    [LibraryImport("libc.so.6")]
    private static partial int malloc_info(int options, nint stream);

    [LibraryImport("libc.so.6")]
    private static partial nint open_memstream(out nint buffer, out nuint length);

    [LibraryImport("libc.so.6")]
    private static partial int fclose(nint stream);

    [LibraryImport("libc.so.6")]
    private static partial void free(nint block);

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
