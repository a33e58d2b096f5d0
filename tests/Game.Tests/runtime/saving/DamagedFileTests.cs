/*
 * Plays once to get sound files, damages one of them, and plays again on the same folder. Launches
 * and gifts are read right after the second start and again after one more gift and a restart,
 * which shows both what survived and that new progress is saved. The file's bytes are then
 * compared with the damaged ones.
 */
namespace Starwick.Game.Tests.Runtime;

/// <summary>Each file that the game reads at its start, damaged on the disk between two runs.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private const string Profile = "Player.dat";

    private const int Gift = 5001;

    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public enum Damage
    {
        Empty,
        CutShort,
        Noise,

        /// <summary>The file as it was, and then noise to 50 MB.</summary>
        Long,
    }

    private static int Launches => SaveReadInfo.Instance.DataInfo.OpenGameTimes;

    private static int Gifts => PlayerManager.Instance.playerData.Bag[Gift];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Three files by four kinds of damage give twelve cases; a new member of Damage joins by
    /// itself.
    /// </summary>
    public static TheoryData<string, Damage> Cases
    {
        get
        {
            TheoryData<string, Damage> cases = [];
            foreach (var file in new[] { Prefs.FileName, Profile, Settings.FileName })
                foreach (var damage in Enum.GetValues<Damage>()) cases.Add(file, damage);
            return cases;
        }
    }

    /// <summary>The settings are never written, so a damaged file stays where it is.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_kept_aside_as_it_was_and_the_game_starts_and_plays_on_afresh(string file, Damage damage)
    {
        // Card differs from the Instant that the game falls back on, so the two outcomes can be
        // told apart.
        File.WriteAllText(Path.Combine(folder, Settings.FileName), "ads = card\n");
        // The block ends the first play before its files are read and overwritten.
        using (var first = Start())
        {
            Give();
            Assert.Equal(AdMode.Card, Settings.Current.Ads);
        }

        var sound = File.ReadAllBytes(Path.Combine(folder, file));
        // Half is rounded down, and the long file is filled up to exactly 50 << 20 = 52,428,800
        // bytes, whatever the sound one measured.
        var damaged = damage switch
        {
            Damage.Empty => [],
            Damage.CutShort => sound[..(sound.Length / 2)],
            Damage.Noise => Noise(sound.Length),
            _ => [.. sound, .. Noise((50 << 20) - sound.Length)],
        };
        File.WriteAllBytes(Path.Combine(folder, file), damaged);

        using var game = Start();
        // Taken before the next gift and the restart, which both change the counts.
        var (launches, gifts) = (Launches, Gifts);
        Give();
        game.Room(SceneNameType.School).Restart().Room(SceneNameType.SelectRoom);

        // Half of the progress still tells the launches; half of the profile ends before the bag. A long file still
        // begins with all that it held.
        var launchesLost = file == Prefs.FileName && damage is Damage.Empty or Damage.Noise;
        var (giftsLost, adsLost) = (file == Profile && damage != Damage.Long, file == Settings.FileName && damage != Damage.Long);
        // The first play is launch 1 with one gift. If all is kept, the second start reads 2 and
        // 1, and the end 3 and 2; a lost record starts again from nothing, so each number is one
        // lower.
        Assert.Equal((launchesLost ? 2 : 3, giftsLost ? 1 : 2), (Launches, Gifts));
        Assert.Equal((launchesLost ? 1 : 2, giftsLost ? 0 : 1), (launches, gifts));
        Assert.Equal(adsLost ? AdMode.Instant : AdMode.Card, Settings.Current.Ads);
        if (file == Settings.FileName)
        {
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder, file)));
        }
        else
        {
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder, $"{file}.damaged-1")));
            // The game has to have written a new file in the old place, not merely copied the
            // damaged one.
            Assert.NotEqual(damaged, File.ReadAllBytes(Path.Combine(folder, file)));
        }

        // A second file set aside would mean that the restart found its own fresh save damaged.
        Assert.Equal(file == Settings.FileName ? 0 : 1, Directory.GetFiles(folder, "*.damaged-*").Length);
    }

    private static void Give() => GameEventDispatcher.Instance.dispatch(ZQDGameEvent.BAG_GET_NEW_ITEM, Gift);

    private static byte[] Noise(int length)
    {
        var noise = new byte[length];
        // Seeded by the length, so a failing case fails again with the same bytes.
        new Random(length).NextBytes(noise);
        return noise;
    }

    private Play Start() =>
        Play.In(SceneNameType.SelectRoom, host => host with { Storage = new DiskStorage(folder) });
}
