/*
 * Checks how settings.txt is read: what good lines set, what a bad line costs, and how much of a
 * huge file is taken in. A test stores the text, opens a bare game and uses Settings.Current,
 * after which complaints are looked for in that game's log. The tests about noise go through
 * DiskStorage and a real folder, as they need exact bytes.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has a folder of its own, which
    /// Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("ads = 1", "instant, card, none")]
    [InlineData("ads", "NAME = VALUE")]
    [InlineData("adverts = card", "adverts")]
    [InlineData("consentRequired = perhaps", "true or false")]
    [InlineData("storeAddress = file:///bin", "http")]
    [InlineData("promoAddress = ftp://maker.example", "http")]
    [InlineData("privacyHost = maker.example/privacy", "host")]
    public void A_bad_line_is_named_and_costs_no_other_setting(string line, string hint)
    {
        // The bad line is the second one, so the comment above it must be counted for the message
        // to say 2. The language comes after it to show that reading goes on.
        using var game = Bare($"# mine\r\n{line}\r\n\r\nlanguage = Chinese\r\n");

        var settings = Settings.Current;

        Assert.Equal((AdMode.Instant, false, ""), (settings.Ads, settings.ConsentRequired, settings.StoreAddress));
        Assert.Equal(SystemLanguage.Chinese, settings.Language);
        var (level, message) = Assert.Single(game.Log.Lines);
        Assert.Equal(LogLevel.Problem, level);
        Assert.Matches($"^settings.txt:2: .*{hint}", message);
    }

    [Fact]
    public void The_promotion_addresses_and_the_privacy_host_are_empty_unless_the_file_names_them()
    {
        // This game is disposed before the next one opens, so the two sets of settings do not mix.
        using (Bare(""))
        {
            var none = Settings.Current;
            Assert.Equal(("", "", "", ""), (none.PromoAddress, none.MoreAppsAddress, none.PromoIndexAddress, none.PrivacyHost));
        }

        using var game = Bare(
            "promoAddress = http://127.0.0.1:8080\nmoreAppsAddress = https://maker.example/more\n" +
            "promoIndexAddress = https://maker.example/index\nprivacyHost = maker.example\n");
        var set = Settings.Current;
        Assert.Equal(
            ("http://127.0.0.1:8080", "https://maker.example/more", "https://maker.example/index", "maker.example"),
            (set.PromoAddress, set.MoreAppsAddress, set.PromoIndexAddress, set.PrivacyHost));
        Assert.Empty(game.Log.Lines);
    }

    /// <summary>
    /// Thousands of lines of noise, then a line of noise megabytes long with a good setting at its end that is past
    /// any sensible bound.
    /// </summary>
    [Fact]
    public void A_long_file_of_noise_is_named_once_and_read_no_further_than_settings_need()
    {
        // A fixed seed gives the same noise in each run.
        var random = new Random(23);
        using (var file = File.Create(Path.Combine(folder, Settings.FileName)))
        {
            file.Write("ads = card\n"u8);
            for (var line = 0; line < 4000; line++)
            {
                if (line == 2000) file.Write("language = chinese\n"u8);
                // The leading byte 1 keeps a line from being blank or starting as a comment, so
                // all 4000 count as wrong. It is also the \x01 looked for in the message.
                file.Write([1, .. Noise(random, 10), (byte)'\n']);
            }

            // These 8,388,608 bytes run past the limit without a line end, so they are not counted
            // as a wrong line and the setting after them has no effect.
            file.Write(Noise(random, 8 << 20));
            file.Write("\nconsentRequired = true\n"u8);
        }

        using var game = Play.Bare(host => host with { Storage = new DiskStorage(folder) });
        // The count starts before Settings.Current is used, so that the cost of reading falls
        // between the two measurements. It covers this thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var settings = Settings.Current;

        // Less than the file: a whole read would take it in as bytes and again as text.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 8 << 20);
        Assert.Equal((AdMode.Card, SystemLanguage.Chinese, false), (settings.Ads, settings.Language, settings.ConsentRequired));
        var (level, message) = Assert.Single(game.Log.Lines);
        Assert.Equal(LogLevel.Problem, level);
        // The pattern wants a backslash and x01 as printed text, not the control character itself.
        Assert.Matches("^settings.txt: 4000 lines are wrong and ignored, the first of them line 2: .*\"\\\\x01", message);
        Assert.Contains("Only the whole lines in the first 64 KB of settings.txt are read.", message);
        Assert.InRange(message.Length, 0, 300);
        Assert.DoesNotContain(message, c => c == '\uFFFD' || char.IsControl(c));
    }

    /// <summary>What is not printable is escaped as a control character is: bytes that are no text too.</summary>
    [Theory]
    [InlineData(new byte[] { 0xff, 0xfe, (byte)'a' }, "\\ufffd\\ufffda")]
    [InlineData(new byte[] { 0xee, 0x80, 0x80, 0xe2, 0x80, 0x8b, 0x01 }, "\\ue000\\u200b\\x01")]
    [InlineData(new byte[] { 0xc3, 0xa9, (byte)' ', 0xe4, 0xb8, 0xad }, "é 中")]
    public void A_line_of_noise_is_excerpted_in_printable_characters(byte[] noise, string excerpt)
    {
        File.WriteAllBytes(Path.Combine(folder, Settings.FileName), [.. noise, (byte)'\n']);
        using var game = Play.Bare(host => host with { Storage = new DiskStorage(folder) });

        _ = Settings.Current;

        var (_, message) = Assert.Single(game.Log.Lines);
        Assert.Contains($"found \"{excerpt}\"", message);
        Assert.DoesNotContain(message, c => c == '\uFFFD' || char.IsControl(c));
    }

    /// <summary>Bytes that are anything but the end of a line.</summary>
    private static byte[] Noise(Random random, int length)
    {
        var noise = new byte[length];
        random.NextBytes(noise);
        // A stray line feed would split the noise and upset the count of wrong lines.
        noise.AsSpan().Replace((byte)'\n', (byte)'x');
        return noise;
    }
}
