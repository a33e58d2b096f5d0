using System.Globalization;
using Starwick.Desktop;

namespace Starwick.Workbench;

/// <summary>Where resident memory goes, by kind: one short line for each time the bench measures it.</summary>
internal static class MemoryBreakdown
{
    private const int MappingsNamed = 8;

    public static string Of(ContentLibrary content)
    {
        var pictures = content.PictureMemory;
        var managed = GC.GetGCMemoryInfo();
        var (letters, cached) = Painter.LibraryCaches;
        var mappings = string.Join(", ", ResidentByMapping().OrderByDescending(mapping => mapping.Value)
            .Take(MappingsNamed).Select(mapping => $"{mapping.Key} {Megabytes(mapping.Value)}"));
        return $"  pages {Megabytes(pictures.PagesInMemory)} MB in memory and {Megabytes(pictures.PagesOnCard)} MB on the "
            + $"card, of which {Megabytes(pictures.PagesUnwanted)} MB unwanted for a while and "
            + $"{Megabytes(pictures.PagesOfSmallSheets)} MB of small sheets; scratch {Megabytes(pictures.ScratchOnCard)} MB; "
            + $"letters {Megabytes(letters)} MB and the drawing library's own cache "
            + $"{Megabytes(cached)} MB; native heap {Heap()}; "
            + $"{pictures.Documents} documents; {pictures.Recordings} recordings of "
            + $"{Megabytes(pictures.RecordingBytes)} MB; managed heap {Megabytes(managed.HeapSizeBytes)} MB "
            + $"({Megabytes(managed.TotalCommittedBytes)} MB committed; {Generations(managed)}); "
            + $"resident by mapping, MB: {mappings}";
    }

    /// <summary>What each generation of the managed heap held after the last collection, and of that what was free.</summary>
    private static string Generations(GCMemoryInfo managed)
    {
        string[] names = ["young", "middle", "old", "large", "pinned"];
        return string.Join(", ", managed.GenerationInfo.ToArray().Select((generation, index) =>
            $"{names[index]} {Megabytes(generation.SizeAfterBytes)} with {Megabytes(generation.FragmentationAfterBytes)} free"));
    }

    private static long Megabytes(long bytes) => bytes >> 20;

    private static string Heap() => NativeHeap.Held is var (held, large, kept)
        ? $"{Megabytes(held)} MB ({Megabytes(large)} MB in large blocks, and {Megabytes(kept)} MB free within it) "
            + $"in {NativeHeap.Arenas} parts"
        : "unknown";

    /// <summary>The resident bytes of each file mapped, and of the anonymous memory, from the kernel's own count.</summary>
    private static Dictionary<string, long> ResidentByMapping()
    {
        var (resident, mapping) = (new Dictionary<string, long>(), "");
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0) continue;
            if (fields[0].Contains('-') && !fields[0].EndsWith(':'))
                mapping = fields.Length > 5 ? NameOf(Path.GetFileName(string.Join(' ', fields[5..])), fields[1]) : "anonymous";
            else if (fields[0] == "Rss:")
                resident[mapping] = resident.GetValueOrDefault(mapping) + long.Parse(fields[1], CultureInfo.InvariantCulture) * 1024;
        }

        return resident;
    }

    /// <summary>
    /// The runtime keeps what it makes as it runs in memory that it maps twice, one view to write and one to run: the code
    /// compiled at run time and its stubs are in the second; its tables of the types and methods loaded, in the first.
    /// </summary>
    private static string NameOf(string file, string permissions) => file.StartsWith("memfd:doublemapper", StringComparison.Ordinal)
        ? permissions.Contains('x') ? "the runtime's code made as it runs" : "the runtime's tables made as it runs"
        : file;
}
