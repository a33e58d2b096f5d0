/*
 * Runs the icon cache end to end: a real loopback web server hands out the pictures, a disk in
 * memory holds the index and the icon files, and a bare game runs the frames. A test registers
 * answers, calls DufaFMKUtils.Init, asks for icons through Ask and runs the game until the
 * callbacks or the loading list show that it is done. Callbacks gather in one dictionary, where a
 * key means that a picture was delivered. Restart empties that dictionary but keeps the disk,
 * which is how a later run is played. A second class starts the whole game with no promotion
 * server set.
 */
using System.Text;
using DufaFMK;
using static System.StringComparison;
using CachedFile = DufaFMK.LocalFileManager.CachedFile;

namespace Starwick.Game.Tests.Services;

/// <summary>Promotion icons come down once, stay on disk and come back from it on later runs.</summary>
public sealed class IconCacheTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly MemoryStorage disk = new();
    private readonly Play game;
    /// <summary>
    /// Pictures by short icon name, one entry for each callback. A name asked for twice gets two
    /// entries, and a name whose download failed gets no key.
    /// </summary>
    private readonly Dictionary<string, List<Texture>> shown = [];

    /// <summary>
    /// The HTTP client is real and the disk is not, so downloads take real time and the tests wait
    /// with UntilAnswered, not for a fixed number of frames.
    /// </summary>
    public IconCacheTests() =>
        game = Play.Bare(host => host with { Web = new HttpWebClient(), Storage = disk });

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    private static LocalFileManager Cache => LocalFileManager.Instance;

    /// <summary>
    /// Sorted, since the disk's own order is not under test; an expected list has to go through the
    /// same Order().
    /// </summary>
    private string[] IconFiles =>
        [.. disk.Names.Where(name => name.StartsWith(LocalFileManager.CACHE_DIR, StringComparison.Ordinal)).Order()];

    private string IconFile(string name) => LocalFileManager.CACHE_DIR + CachedFile.getFileName(Url(name));

    private string Url(string name) => $"{server.BaseUrl}/icons/{name}";

    private static byte[] Png(int side = 8) => new Texture(side, side).ToPng();

    /// <summary>A picture of one white pixel in a format the decoder reads but an icon may not be.</summary>
    private static byte[] Bitmap =>
    [
        (byte)'B', (byte)'M', 58, 0, 0, 0, 0, 0, 0, 0, 54, 0, 0, 0, 40, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 24, 0,
        0, 0, 0, 0, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 255, 255, 0,
    ];

    /// <summary>The addresses the index lists, in order.</summary>
    private string[] Indexed()
    {
        // The index is bare pairs of length-prefixed strings, local name then address, with no
        // count in front, so reading goes on until the stream ends.
        List<string> remotes = [];
        using var reader = new BinaryReader(new MemoryStream(disk.Read(LocalFileManager.FILE)!));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var local = reader.ReadString();
            var remote = reader.ReadString();
            Assert.Equal(CachedFile.getFileName(remote), local);
            // Keeps what follows the last slash, so ".../icons/E" becomes "E" and expected lists
            // need no port.
            remotes.Add(remote[(remote.LastIndexOf('/') + 1)..]);
        }

        return [.. remotes];
    }

    private CachedFile Ask(string name)
    {
        var entry = Cache.Get(Url(name));
        // The list is made when the callback runs and not when the icon is asked for; that is why
        // ContainsKey can tell that a picture came.
        entry.GetIcon(icon => (shown.TryGetValue(name, out var seen) ? seen : shown[name] = []).Add(icon));
        return entry;
    }

    /// <summary>
    /// Clearing comes first, or ContainsKey would still be true from the run before. Init comes
    /// last, so that the cache reads the index from the disk in the restarted game.
    /// </summary>
    private void Restart()
    {
        shown.Clear();
        game.Restart();
        DufaFMKUtils.Init();
    }

    [Fact]
    public void Failures_free_their_places_the_index_keeps_the_asking_order_and_a_restart_asks_only_what_failed()
    {
        server.Serve("/icons/A", Answer.Status(404));
        server.Serve("/icons/B", Answer.Status(404));
        server.Serve("/icons/C", Answer.Html("<html>no picture</html>"));
        // D is held back so that E, asked for later, finishes first. The index then reads E alone
        // and later D, E, which shows that it follows the order of asking and not of completion.
        server.Serve("/icons/D", Answer.Png(Png()).Held(out var d));
        server.Serve("/icons/E", Answer.Png(Png(16)));
        DufaFMKUtils.Init();

        foreach (var name in "ABCDE") Ask(name.ToString());
        // Two of the five have to wait for a place, so all can finish only if failed downloads
        // give theirs back.
        Assert.Equal(3, DownloadManager.Instance.Loading.Count);
        var twice = Ask("D");

        game.UntilAnswered(() => shown.ContainsKey("E"));
        Assert.Equal(["E"], Indexed());
        d.SetResult();
        game.UntilAnswered(() => shown.ContainsKey("D"));

        Assert.Equal(["D", "E"], shown.Keys.Order());
        Assert.Equal(2, shown["D"].Count);
        // Asking again for an icon still on its way joins the same download: both callbacks get
        // one Texture, and the server counts five requests for six asks.
        Assert.Same(shown["D"][0], shown["D"][1]);
        Assert.Same(twice.iconSpr, shown["D"][0]);
        Assert.Equal(["D", "E"], Indexed());
        Assert.Equal([.. new[] { IconFile("D"), IconFile("E") }.Order()], IconFiles);
        Assert.Equal(5, server.Asked.Count);
        Assert.True(server.MostOpen <= DownloadManager.MAX_THREADS);
        Assert.Empty(DownloadManager.Instance.Loading);
        Assert.Equal(IconState.LOADING, Cache.Get(Url("C")).state);
        // The two 404s and C's web page: a body that is no picture is logged as a failed download
        // too.
        Assert.Equal(3, game.Log.Lines.Count(line => line.Message.StartsWith("could not download file ", Ordinal)));

        Restart();
        foreach (var name in "ABCDE") Ask(name.ToString());
        // No frame has run since the asking, so D and E came straight from the disk. The width of
        // 16 tells E's picture from D's, which is 8 wide.
        Assert.Equal(["D", "E"], shown.Keys.Order());
        Assert.Equal(16, shown["E"][0].Width);
        game.UntilAnswered(() => DownloadManager.Instance.Loading.Count == 0 && server.Open == 0);
        // Skips the first run's five requests. The rest are sorted because requests made side by
        // side may arrive in any order.
        Assert.Equal(["A", "B", "C"], server.Asked.Skip(5).Select(path => path[^1..]).Order());

        // One byte less leaves E's address shorter than its length prefix says, so E's record is
        // lost while D's, in front of it, stays whole. Asking for E then downloads it and writes
        // its record again.
        disk.Write(LocalFileManager.FILE, disk.Read(LocalFileManager.FILE)![..^1]);
        Restart();
        Assert.Equal([Url("D")], Cache.CachedFiles.Keys);
        Ask("E");
        game.UntilAnswered(() => shown.ContainsKey("E"));
        Assert.Equal(["D", "E"], Indexed());
    }

    [Theory]
    [InlineData("big")]
    [InlineData("wide")]
    [InlineData("cut")]
    [InlineData("bitmap")]
    public void A_body_too_large_too_wide_or_cut_short_is_neither_shown_nor_kept_and_frees_its_place(string name)
    {
        var png = Png();
        // The PNG in front is whole; the 2,097,152 bytes behind it make the body too large.
        server.Serve("/icons/big", Answer.Png([.. png, .. new byte[2 << 20]]));
        server.Serve("/icons/wide", Answer.Png(Png(4096)));
        server.Serve("/icons/cut", Answer.Png(png) with { Cut = true });
        // Sent under the PNG content type, so the refusal has to come from the bytes and not from
        // the type the server names.
        server.Serve("/icons/bitmap", Answer.Png(Bitmap));
        server.Serve("/icons/fine", Answer.Png(png));
        DufaFMKUtils.Init();
        var fails = Ask(name);
        // Nothing serves these two names, so they answer 404. With the bad one they make three
        // failures, as many as load at once, and "fine" gets its turn only if places are freed.
        Ask(name + "1");
        Ask(name + "2");
        Ask("fine");

        game.UntilAnswered(() => shown.ContainsKey("fine"));
        Assert.DoesNotContain(name, shown.Keys);
        Assert.Null(fails.iconSpr);
        Assert.Equal(["fine"], Indexed());
        Assert.Equal([IconFile("fine")], IconFiles);
    }

    [Theory]
    [InlineData("FF")] // a length that the file ends inside
    [InlineData("FFFFFFFF0F")] // a length that reads as negative
    public void Index_records_that_cannot_be_shown_are_dropped_and_reading_stops_at_a_broken_one(string broken)
    {
        void Icon(string remote, byte[] bytes) =>
            disk.Write(LocalFileManager.CACHE_DIR + CachedFile.getFileName(remote), bytes);

        // 222 bytes long, more than the 127 that a one-byte length prefix can hold, so this record
        // also tests a prefix of two bytes.
        var longUrl = "https://promo.example/" + new string('x', 200);
        Icon("https://promo.example/good", Png());
        Icon("https://promo.example/junk", Encoding.UTF8.GetBytes("<html>"));
        Icon(longUrl, Png(4));
        Icon("https://promo.example/after", Png());

        using var index = new MemoryStream();
        using (var writer = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            void Record(string local, string remote)
            {
                writer.Write(local);
                writer.Write(remote);
            }

            // Of the seven records two survive. "gone" has no file, the file of "junk" is no
            // picture, the second "good" is a repeat, "sneaky" has a local name that does not
            // belong to its address, and "after" stands behind the broken length. The long address
            // comes after the dropped ones and shows that a bad record alone does not stop the
            // reading.
            Record(CachedFile.getFileName("https://promo.example/good"), "https://promo.example/good");
            Record(CachedFile.getFileName("https://promo.example/gone"), "https://promo.example/gone");
            Record(CachedFile.getFileName("https://promo.example/junk"), "https://promo.example/junk");
            Record(CachedFile.getFileName("https://promo.example/good"), "https://promo.example/good");
            Record("../../settings.txt", "https://promo.example/sneaky");
            Record(CachedFile.getFileName(longUrl), longUrl);
            writer.Write(Convert.FromHexString(broken));
            Record(CachedFile.getFileName("https://promo.example/after"), "https://promo.example/after");
        }

        disk.Write(LocalFileManager.FILE, index.ToArray());
        DufaFMKUtils.Init();
        // A second Init must leave the same entries, neither doubled nor lost.
        DufaFMKUtils.Init();

        Assert.Equal(["https://promo.example/good", longUrl], Cache.CachedFiles.Keys);
        Assert.All(Cache.CachedFiles.Values, entry => Assert.Equal(IconState.READY, entry.state));
        Assert.Equal(4, Cache.Get(longUrl).iconSpr!.Width);
        Assert.Empty(server.Asked);
    }
}

/// <summary>As the game comes, with no promotion server, the cache stays off the disk.</summary>
public sealed class IconCacheOffTests
{
    [Fact]
    public void The_game_as_it_comes_asks_nothing_and_makes_no_promotion_folder()
    {
        var disk = new MemoryStorage();
        using var title = Play.Start(host => host with { Storage = disk });
        title.Frames(30);

        // Shows that the cache did start, so the missing folder is not merely the result of Init
        // never having run.
        Assert.True(LocalFileManager.Instance.inited);
        Assert.DoesNotContain(disk.Names, name => name.StartsWith("promos", StringComparison.Ordinal));
    }
}
