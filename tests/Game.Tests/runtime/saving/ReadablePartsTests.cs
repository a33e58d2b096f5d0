/*
 * Writes damaged records to a disk in memory, starts the game on it, and checks field by field
 * what was recovered. One test damages the progress and goes on to the title; the other gives two
 * broken profiles and goes on to the map. Both also check that the damaged data was kept, and the
 * profile is read once more after a restart.
 */
using System.Text;
using System.Text.Json;
using com.mirelunda.apps.Save;

namespace Starwick.Game.Tests.Runtime;

/// <summary>A damaged record gives up only what cannot be read of it, and is kept aside as it was.</summary>
public sealed class ReadablePartsTests
{
    private const string Profile = "Player.dat";

    private readonly MemoryStorage disk = new();

    public enum Damage
    {
        CutInHalf,
        FieldOfWrongType,
        Noise,
    }

    private static MyDataInfo Progress => SaveReadInfo.Instance.DataInfo;

    private static BagData Bag => PlayerManager.Instance.playerData.Bag;

    /// <summary>What the progress holds once the title shows: the comic seen, launches, room visits.</summary>
    [Theory]
    [InlineData(Damage.CutInHalf, true, 5, 6)]
    [InlineData(Damage.FieldOfWrongType, true, 5, 0)]
    [InlineData(Damage.Noise, false, 1, 0)]
    public void A_damaged_progress_record_keeps_its_readable_fields(
        Damage damage, bool comicSeen, int launches, int visits)
    {
        // The values differ from those of a fresh record, so each one found later must have been
        // read from the damaged data.
        var seen = MyDataInfo.FirstRun();
        (seen.firstInGame, seen.OpenGameTimes, seen.GetInRoom, seen.watchedOPAnim) = (false, 4, 6, true);
        // Tells the two partial losses apart: it is still read when one field has a wrong type,
        // but lies beyond the cut when the file is halved.
        seen.mazePass = true;
        var record = JsonSerializer.Serialize(seen, GameJson.Default.MyDataInfo);
        // Replace changes nothing if the text is not found, so this depends on the record being
        // written without spaces.
        if (damage == Damage.FieldOfWrongType) record = record.Replace("\"GetInRoom\":6", "\"GetInRoom\":\"six\"");
        // The record is a JSON string inside another JSON object. A wrong type spoils only the
        // inner text, while the cut and the noise spoil the file around it.
        var file = Encoding.UTF8.GetBytes(
            JsonSerializer.Serialize(new Dictionary<string, string> { ["data"] = record }, Indented));
        var damaged = damage switch
        {
            Damage.CutInHalf => file[..(file.Length / 2)],
            Damage.Noise => Noise(file.Length),
            _ => file,
        };
        disk.Write(Prefs.FileName, damaged);

        using var game = Start().ToTitle();

        // The start counts itself: 4 launches read become 5, and none become 1.
        Assert.Equal((comicSeen, launches, visits), (Progress.watchedOPAnim, Progress.OpenGameTimes, Progress.GetInRoom));
        Assert.Equal(comicSeen, !Progress.firstInGame);
        Assert.Equal(damage == Damage.FieldOfWrongType, Progress.mazePass);
        // With the outer file sound, only the record is put aside, under a key of its own;
        // otherwise the whole file is, under another name.
        if (damage == Damage.FieldOfWrongType) Assert.Equal(record, Prefs.Get("data.damaged-1"));
        else Assert.Single(disk.Names, name => name != Prefs.FileName && disk.Read(name)!.SequenceEqual(damaged));

        var comic = game.Get<OPAnim>("Comic");
        // Start leads either straight to loading or to the comic, so waiting for whichever comes
        // first settles which it was.
        game.Tap("StartButton").Until(() => Loading.IsOpen || comic.HasBegun, 0.1f);
        Assert.Equal(comicSeen, Loading.IsOpen);
    }

    /// <summary>
    /// The first text ends before the third count, so 5012 keeps its id with no count and one gift
    /// makes 1. In the second only dayTime is wrong, so the count of 1 is kept and becomes 2.
    /// </summary>
    [Theory]
    [InlineData("""{"Datas":[{"SaveTime":"2026-06-01 10:10:00","dayTime":2,"FileVersion":1,"enterGameTimes":0,"bag":{"BagUnitIds":[5003,5001,5012],"BagUnitNum":[1,9,""", 1)]
    [InlineData("""{"Datas":[{"SaveTime":"2026-06-01 10:10:00","dayTime":"two","FileVersion":1,"enterGameTimes":0,"bag":{"BagUnitIds":[5003,5001,5012],"BagUnitNum":[1,9,1]},"ifFirstEnterScene":0}]}""", 2)]
    public void A_damaged_profile_keeps_the_bag_s_readable_entries(string damaged, int gifts5012)
    {
        disk.Write(Profile, Encoding.UTF8.GetBytes(damaged));
        using var game = Play.In(SceneNameType.SelectRoom, host => host with { Storage = disk });

        Assert.Equal([5003, 5001, 5012], Bag.BagUnitIds);
        Assert.Equal((1, 9), (Bag[5003], Bag[5001]));
        Assert.Single(disk.Names, name => name.StartsWith($"{Profile}.", StringComparison.Ordinal));

        GameEventDispatcher.Instance.dispatch(ZQDGameEvent.BAG_GET_NEW_ITEM, 5012);
        Assert.Equal(gifts5012, Bag[5012]);
        // Reading the counts again after a restart shows that the repaired bag was saved, not just
        // held in memory.
        game.Restart().Room(SceneNameType.SelectRoom);
        Assert.Equal((9, gifts5012), (Bag[5001], Bag[5012]));
    }

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private static byte[] Noise(int length)
    {
        var noise = new byte[length];
        new Random(length).NextBytes(noise);
        return noise;
    }

    private Play Start() => Play.Start(host => host with { Content = Sandbox.Content, Storage = disk });
}
