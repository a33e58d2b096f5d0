/*
 * Checks how the player's progress is stored as JSON under the key "data" and read back. Tests put
 * text into Prefs or change Progress, and Restart then plays quitting and launching again, which
 * writes the record and reads it anew. A record that cannot be read is set aside and replaced by a
 * fresh one, while one that merely lacks something is completed with first-run values.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class ProgressTests
{
    private static MyDataInfo Progress => SaveReadInfo.Instance.DataInfo;

    [Fact]
    public void The_stored_text_keeps_its_format_and_is_read_back()
    {
        using var game = Bare();
        // The two ways to write a tool differ: as a dictionary value it becomes the number 5, as a
        // key of LToolItemInfos its name.
        Progress.circleTBDic[2] = LToolsEnum.mogu;
        Progress.collectedOreDolls[1] = -1;
        Progress.unlockedKeys.Add(41);
        SaveReadInfo.Instance.CreateJson();
        var text = Prefs.Get("data");

        // The x option lets the pattern run over several lines, as it ignores the line breaks.
        // Order and names of the fields are fixed, with 65 collectables from first to last and at
        // least 13 tools.
        Assert.Matches("""
            (?x)^\{"dataVersion":0,"storeVersion_ios":"0.0.1","firstInGame":true,"OpenGameTimes":0,"SecondShow":false,
            "GetInRoom":0,"LToolItemInfos":\{"color_tip":1(,"\w+":1){12,}},"watchedOPAnim":false,
            "unlockCircle":false,"unlockIceMermaid":false,"unlockedKeys":\[41],"circleTBDic":\{"2":5},
            "unlockChara":false,"unlockShopWindow":false,"collectedOreDolls":\{"1":-1},
            "CollectInfos":\{"HuanGuan":0(,"\w+":0){63},"PangXie":0},"mazePass":false}$
            """, text);

        game.Restart();
        // Writing again what was read must give the same text, so nothing is lost or reordered on
        // the way.
        SaveReadInfo.Instance.CreateJson();
        Assert.Equal(text, Prefs.Get("data"));
    }

    [Fact]
    public void A_launch_is_counted_in_the_store_at_the_latest_on_quitting()
    {
        using var game = Start().Frames();
        Assert.Equal(0, (int)Stored["OpenGameTimes"]!);

        game.Restart();

        // Quitting has stored the first launch as 1. The second is counted in memory already but
        // not yet in the store.
        Assert.Equal((1, 2), ((int)Stored["OpenGameTimes"]!, Progress.OpenGameTimes));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("""{"OpenGameTimes":7,"LToolItemInfos":{"mog""")]
    [InlineData("""{"OpenGameTimes":99999999999}""")]
    [InlineData("""{"CollectInfos":{"NoSuchThing":1}}""")]
    public void A_damaged_record_is_set_aside_beside_any_earlier_one_and_the_game_starts_anew(string damaged)
    {
        using var game = Bare();
        // The first name is taken, so the damaged text must go to number 2 and leave the earlier
        // one alone.
        Prefs.Set("data.damaged-1", "earlier");
        Prefs.Set("data", damaged);

        // Reading a field makes the game load the record, which must yield first-run values
        // instead of throwing.
        Assert.True(Progress.firstInGame);
        game.Restart();

        Assert.Equal(("earlier", damaged), (Prefs.Get("data.damaged-1"), Prefs.Get("data.damaged-2")));
        Assert.True((bool)Stored["firstInGame"]!);
    }

    [Fact]
    public void A_truncated_file_is_kept_and_does_not_stop_the_game()
    {
        // Here the file that holds the preferences is itself cut off in the middle of a string,
        // not just the record within it.
        var (storage, damaged) = (new MemoryStorage(), """{ "data": "{\"OpenGa"""u8.ToArray());
        storage.Write(Prefs.FileName, damaged);

        using var game = Play.In(Wide, host => host with { Content = Content, Storage = storage });

        Assert.Equal(1, (int)Stored["OpenGameTimes"]!);
        // The name it is kept under is left open. What counts is that exactly one stored file
        // still has the same bytes.
        Assert.Single(storage.Names, name => storage.Read(name)!.SequenceEqual(damaged));
    }

    [Theory]
    [InlineData("""{"GetInRoom":4,"fromElsewhere":[1]}""")]
    [InlineData("""{"GetInRoom":4,"LToolItemInfos":null,"CollectInfos":null,"unlockedKeys":null}""")]
    [InlineData("""{"GetInRoom":4,"LToolItemInfos":{"tougu":3},"CollectInfos":{"Dog":2}}""")]
    public void What_a_record_lacks_reads_as_on_a_first_run(string stored)
    {
        using var game = Bare();
        Prefs.Set("data", stored);

        // The 4 proves that the record was accepted. Without this check, a record that was thrown
        // away would pass the rest as well.
        Assert.Equal(4, Progress.GetInRoom);
        Assert.Equal(LToolStatesEnum.ToUse, Progress.StateOf(LToolsEnum.mogu));
        Assert.Equal(CollectStatesEnum.UnGet, Progress.StateOf(CollectEnum.Rose));
        Assert.Empty(Progress.unlockedKeys);
    }
}
