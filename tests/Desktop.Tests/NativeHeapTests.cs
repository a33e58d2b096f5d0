/*
 * Checks that NativeHeap hands freed memory back to the system, and that asking for this from a
 * frame costs the calling thread no managed allocation.
 */
using System.Runtime.InteropServices;

namespace Starwick.Desktop.Tests;

public sealed class NativeHeapTests
{
    [Fact]
    public void What_the_heap_has_had_back_in_small_blocks_leaves_resident_memory()
    {
        if (!OperatingSystem.IsLinux()) return;
        // 16384 blocks of 4096 bytes make 64 MiB, of which more than half must come back.
        const int blocks = 16 << 10, size = 4 << 10;

        // The last block stays, so that the heap cannot simply shrink from its top.
        var held = Enumerable.Range(0, blocks).Select(_ => Marshal.AllocHGlobal(size)).ToList();
        var ones = Enumerable.Repeat((byte)1, size).ToArray();
        // Memory that was not written to need not be resident, and would not show in the measure.
        foreach (var block in held) Marshal.Copy(ones, 0, block, size);
        foreach (var block in held[..^1]) Marshal.FreeHGlobal(block);

        var before = Resident();
        NativeHeap.GiveBackFreed();
        var givenBack = before - Resident();
        Marshal.FreeHGlobal(held[^1]);
        Assert.True(givenBack > blocks * size / 2, $"only {givenBack} bytes were given back");
    }

    [Fact]
    public void A_frame_may_have_a_worker_give_back_without_allocating()
    {
        // The least of eight runs leaves out one-time costs, such as those of a first call. The
        // count covers this thread, not the worker.
        var least = Enumerable.Range(0, 8).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            NativeHeap.GiveBackFreedOnAWorker();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, least);
    }

    private static long Resident()
    {
        // A Process object keeps the figures it has read, so each reading takes a new one.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
