namespace Starwick.Engine;

/// <summary>Files in a directory, which is made at the first write.</summary>
/// <remarks>
/// A file is written aside, flushed and then renamed, so a crash or a power cut never leaves half of one. The draft
/// that a crash leaves is cleared by the first write of that file in a later run.
/// </remarks>
public sealed class DiskStorage(string directory) : IStorage
{
    private readonly string root = Path.GetFullPath(directory);

    /// <summary>The files whose drafts from earlier runs are gone.</summary>
    private readonly HashSet<string> swept = [];

    /// <summary>The game's folder in the platform's per-user data directory.</summary>
    public static string DefaultDirectory => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Starwick");

    public string Location => root;

    public bool Exists(string name) => File.Exists(PathOf(name));

    public IEnumerable<string> List()
    {
        try
        {
            return Directory.Exists(root) ? new DirectoryInfo(root).GetFiles().Select(file => file.Name) : [];
        }
        catch (UnauthorizedAccessException denied)
        {
            throw AsDiskTrouble(denied);
        }
    }

    public byte[]? Read(string name) => Reading(() => File.ReadAllBytes(PathOf(name)));

    public byte[]? Read(string name, int most) => Reading(() =>
    {
        using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[Math.Min(most, file.Length)];
        return bytes[..file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false)];
    });

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);

        // Two copies of the game that save at once must not share a draft.
        var draft = DraftOf(path, Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (swept.Add(path)) SweepDrafts(path);
            WriteThrough(draft, bytes);
            File.Move(draft, path, overwrite: true);
        }
        catch (UnauthorizedAccessException denied)
        {
            throw AsDiskTrouble(denied);
        }
        finally
        {
            DeleteFile(draft);
        }
    }

    public void Delete(string name) => DeleteFile(PathOf(name));

    public string SetAside(string name)
    {
        var aside = StorageNames.Aside(this, name);
        try
        {
            File.Move(PathOf(name), PathOf(aside), overwrite: false);
            return aside;
        }
        catch (UnauthorizedAccessException denied)
        {
            throw AsDiskTrouble(denied);
        }
    }

    private static string DraftOf(string path, int process) => $"{path}.{process}.tmp";

    /// <summary>
    /// Deletes the drafts of a file whose writers are no longer running, since another copy may be saving. A draft that
    /// cannot be deleted stays: it must not cost the save.
    /// </summary>
    private static void SweepDrafts(string path)
    {
        var name = Path.GetFileName(path);
        try
        {
            foreach (var draft in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, $"{name}.*.tmp"))
            {
                var writer = Path.GetExtension(Path.GetFileNameWithoutExtension(draft)).TrimStart('.');
                if (int.TryParse(writer, out var process) && DraftOf(path, process) == draft && !IsRunning(process))
                    File.Delete(draft);
            }
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException
                                            or InvalidOperationException or NotSupportedException)
        {
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = System.Diagnostics.Process.GetProcessById(process);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void WriteThrough(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private static void DeleteFile(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (UnauthorizedAccessException denied)
        {
            throw AsDiskTrouble(denied);
        }
    }

    private static byte[]? Reading(Func<byte[]> read)
    {
        try
        {
            return read();
        }
        catch (IOException missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException denied)
        {
            throw AsDiskTrouble(denied);
        }
    }

    private static IOException AsDiskTrouble(UnauthorizedAccessException denied) => new(denied.Message, denied);

    private string PathOf(string name) => Path.Combine(root, StorageNames.Checked(name));
}
