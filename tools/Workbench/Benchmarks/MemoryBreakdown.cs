using System.Globalization;
using Starwick.Desktop;

namespace Starwick.Workbench;

/// <summary>Where resident memory goes, by kind: one short line for each time the bench measures it.</summary>
internal static class MemoryBreakdown
{
    private const int MappingsNamed = 6;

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
            + $"({Megabytes(managed.TotalCommittedBytes)} MB committed); resident by mapping, MB: {mappings}";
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
                mapping = fields.Length > 5 ? Path.GetFileName(string.Join(' ', fields[5..])) : "anonymous";
            else if (fields[0] == "Rss:")
                resident[mapping] = resident.GetValueOrDefault(mapping) + long.Parse(fields[1], CultureInfo.InvariantCulture) * 1024;
        }

        return resident;
    }
}
