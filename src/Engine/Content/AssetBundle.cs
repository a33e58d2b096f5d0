using System.Text;

namespace Starwick.Engine;

/// <summary>Content files packed into one, to be opened while the game runs.</summary>
/// <remarks>
/// The format is "SWB1", the number of files, and for each its path, its length and its bytes. Its files may name the
/// game's own content, and that of the bundles that are open when it is first used.
/// </remarks>
public sealed class AssetBundle
{
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private static readonly PerRun<List<AssetBundle>> Opened = new(() => []);

    private readonly List<ContentFile> files = [];
    private ContentLibrary? library;

    private AssetBundle()
    {
    }

    private static ReadOnlySpan<byte> Mark => "SWB1"u8;

    private ContentLibrary Library =>
        library ??= Stage.Current.Host.Content.Beneath(files.Concat(Opened.Value.SelectMany(other => other.files)));

    public static byte[] Pack(params IReadOnlyList<ContentFile> files)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(Mark);
        writer.Write(files.Count);
        foreach (var file in files)
        {
            var bytes = file.ReadBytes();
            writer.Write(file.Path);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        return stream.ToArray();
    }

    /// <summary>None, and a line in the log, if the bytes are no bundle.</summary>
    public static AssetBundle? Open(byte[] packed)
    {
        var bundle = new AssetBundle();
        try
        {
            using var reader = new BinaryReader(new MemoryStream(packed), Encoding.UTF8);
            if (!Mark.SequenceEqual(reader.ReadBytes(Mark.Length))) throw new IOException("It lacks the mark.");
            for (var left = reader.ReadInt32(); left > 0; left--) bundle.files.Add(ReadFile(reader));
        }
        catch (Exception fault) when (fault is IOException or FormatException)
        {
            Log.Error($"A bundle is damaged: {fault.Message}");
            return null;
        }

        Opened.Value.Add(bundle);
        return bundle;
    }

    /// <summary>The asset at a path in the bundle, or the file of that bare name. An ending is ignored.</summary>
    public T? Load<T>(string name) where T : Asset
    {
        var dot = name.IndexOf('.', name.LastIndexOf('/') + 1);
        var path = dot < 0 ? name : name[..dot];
        path = files.Find(file => file.Name.Equals(path, AnyCase))?.ResourcePath ?? path;

        var isOwn = files.Exists(file => $"{path.Replace('#', '/')}/".StartsWith($"{file.ResourcePath}/", AnyCase));
        return isOwn ? Resources.Load<T>(Library, path) : null;
    }

    /// <summary>Every file of a type, and every such part of a bank.</summary>
    public List<T> LoadAll<T>() where T : Asset => Resources.LoadAll("a bundle", Library.AllIn<T>(files));

    /// <summary>Like <see cref="Load{T}"/>, done at the top of the next frame.</summary>
    public LoadRequest<Asset> LoadInBackground<T>(string name) where T : Asset
    {
        var request = new LoadRequest<Asset>();
        Stage.Current.Post(() => request.Finish(Load<T>(name)));
        return request;
    }

    /// <summary>It gives nothing from now on. What has been loaded from it lasts while it is in use.</summary>
    public void Unload()
    {
        Opened.Value.Remove(this);
        files.Clear();
        library = null;
    }

    private static ContentFile ReadFile(BinaryReader reader)
    {
        var (path, length) = (reader.ReadString(), reader.ReadInt32());
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException();

        var bytes = reader.ReadBytes(length);
        return new ContentFile(path, () => bytes);
    }
}
