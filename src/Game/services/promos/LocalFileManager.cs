using System.Security.Cryptography;
using System.Text;

namespace DufaFMK;

/// <summary>
/// The promotion icons kept on disk: each downloaded once into "promos/icons/", named after its address, and listed
/// in the index "promos/data.dat", so that later runs show it without asking.
/// </summary>
/// <remarks>
/// The index is a list of records, each two strings (file name, then address), each prefixed with its UTF-8 byte
/// count in groups of seven bits, lowest first. It has no header and is written whole after every download.
/// Nothing is ever evicted.
/// </remarks>
public sealed class LocalFileManager
{
    public const string FILE = "promos/data.dat";
    public const string CACHE_DIR = "promos/icons/";

    /// <summary>The most an icon's file may hold; a larger one fails.</summary>
    public const int MaxIconBytes = 1 << 20;

    /// <summary>The longest side an icon may have.</summary>
    public const int MaxIconSide = 1024;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    private static readonly PerRun<LocalFileManager> Stored = new(() => new LocalFileManager());

    private readonly OrderedDictionary<string, CachedFile> cachedFiles = new(StringComparer.Ordinal);

    public static LocalFileManager Instance => Stored.Value;

    /// <summary>The index's name in the game's storage.</summary>
    public string file { get; private set; } = FILE;

    public bool inited { get; private set; }

    /// <summary>Every entry by its address, in the order they came in.</summary>
    public IReadOnlyDictionary<string, CachedFile> CachedFiles => cachedFiles;

    /// <summary>Reads the index once; its records whose icon cannot be shown are left out.</summary>
    public void DoInit()
    {
        if (inited) return;
        inited = true;
        file = FILE;
        if (!Files.Exists(file) || !Files.TryReadBytes(file, out var bytes) || bytes is null) return;

        using var reader = new BinaryReader(new MemoryStream(bytes), new UTF8Encoding(false, true));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            if (!TryRead(reader, out var local, out var remote)) return;
            if (local != CachedFile.getFileName(remote) || cachedFiles.ContainsKey(remote)) continue;
            var entry = new CachedFile(local, remote);
            if (entry.LoadFromLocal()) cachedFiles.Add(remote, entry);
        }
    }

    /// <summary>The entry for an address, made if it is new. Asks nothing.</summary>
    public CachedFile Get(string url)
    {
        if (!cachedFiles.TryGetValue(url, out var entry)) cachedFiles.Add(url, entry = new CachedFile(url));
        return entry;
    }

    /// <summary>Stores an entry under its address and writes the index anew.</summary>
    public void Add(CachedFile entry)
    {
        cachedFiles[entry.remote] = entry;
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            foreach (var ready in cachedFiles.Values.Where(each => each.state == IconState.READY)) ready.Save(writer);
        }

        Files.WriteBytes(file, bytes.ToArray());
    }

    private static bool TryRead(BinaryReader reader, out string local, out string remote)
    {
        (local, remote) = ("", "");
        try
        {
            (local, remote) = (reader.ReadString(), reader.ReadString());
            return true;
        }
        catch (Exception trouble) when (trouble is IOException or FormatException or DecoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>One icon, by its address.</summary>
    public sealed class CachedFile : LoadableItem
    {
        /// <summary>An address the cache has not met before.</summary>
        public CachedFile(string url) => remote = url;

        /// <summary>A record read from the index. Its picture is loaded by the caller.</summary>
        internal CachedFile(string local, string remote)
        {
            (this.local, this.remote, state) = (local, remote, IconState.READY);
            localFile = CACHE_DIR + local;
        }

        public string remote { get; }

        public string local { get; private set; } = "";

        /// <summary>The icon's name in the game's storage.</summary>
        public string localFile { get; private set; } = "";

        public Texture? iconSpr { get; private set; }

        public IconState state { get; private set; }

        /// <summary>Everyone who asked before the icon was there. They are kept after they were called.</summary>
        public Action<Texture>? listeners { get; private set; }

        /// <summary>The 40 lowercase hexadecimal digits of the SHA-1 of the text's UTF-8 bytes.</summary>
        public static string getFileName(string text) =>
            Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

        /// <summary>Hands over the icon: at once if it is there, else when its download has finished well.</summary>
        public void GetIcon(Action<Texture>? onSpriteLoaded)
        {
            if (state == IconState.READY)
            {
                Log.Guard(iconSpr!, onSpriteLoaded);
                return;
            }

            listeners += onSpriteLoaded;
            if (state != IconState.NOT_START) return;
            state = IconState.LOADING;
            DownloadManager.Instance.Add(this);
        }

        public override void DoLoad()
        {
            local = getFileName(remote);
            localFile = CACHE_DIR + local;
            if (Files.Exists(localFile)) Files.Delete(localFile);
            var request = Web.Get(remote);
            Watch();

            void Watch()
            {
                if (request.IsDone) Completed(request);
                else Stage.Current.Post(Watch);
            }
        }

        public void Save(BinaryWriter writer)
        {
            writer.Write(local);
            writer.Write(remote);
        }

        /// <summary>Makes the picture from the icon's file; false if it is missing, too large or no icon.</summary>
        public bool LoadFromLocal()
        {
            if (!Files.Exists(localFile) || !Files.TryReadBytes(localFile, out var bytes) || bytes is null)
                return false;
            iconSpr = Decoded(bytes);
            return iconSpr is not null;
        }

        /// <summary>
        /// A PNG or a JPEG within the caps; none for anything else. A texture's pivot lies at its centre, as is right.
        /// </summary>
        /// <remarks>The older icon bars fetch their icons past the cache, and hold them to the same caps.</remarks>
        internal static Texture? Decoded(byte[] bytes) =>
            bytes.Length <= MaxIconBytes && (bytes.AsSpan().StartsWith(PngSignature) ||
                                             bytes.AsSpan().StartsWith(JpegSignature))
                ? Texture.Decode(bytes, MaxIconSide)
                : null;

        private void Completed(WebRequest request)
        {
            var error = request.Error ?? Refusal(request.Body);
            if (error is null && !Files.WriteBytes(localFile, request.Body)) error = "it could not be saved";
            if (error is not null)
            {
                Log.Error($"could not download file {remote} : {error}");
                FailedInternal();
                return;
            }

            state = IconState.READY;
            LoadedInternal();
            Log.Guard(iconSpr!, listeners);
            Instance.Add(this);
        }

        /// <summary>Why a body cannot be kept as an icon; none if it can, and then its picture is made.</summary>
        private string? Refusal(byte[] body)
        {
            if (body.Length > MaxIconBytes) return $"its {body.Length} bytes are more than {MaxIconBytes}";
            iconSpr = Decoded(body);
            return iconSpr is null ? $"it is no PNG or JPEG of at most {MaxIconSide} pixels a side" : null;
        }
    }
}
