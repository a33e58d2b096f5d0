/*
 * Checks how the player's profile is saved and loaded, with gifts and state changes sent as
 * events, the way the game sends them. Start may first put a file on the memory disk, which the
 * profile is then loaded from. The disk belongs to the test and not to the game, so it outlasts a
 * restart and can be told to fail. The last test covers the separate save file for placed units.
 */
using System.Text;
using com.mirelunda.apps.GUI;
using com.mirelunda.apps.Save;

namespace Starwick.Game.Tests;

public sealed class ProfileTests
{
    private const string File = "Player.dat";

    private readonly MemoryStorage disk = new();

    private static BagData Bag => PlayerManager.Instance.playerData.Bag;

    [Fact]
    public void Gifts_are_saved_as_they_come_up_to_their_maximum_and_outlast_a_restart()
    {
        using var game = Start(stored: null);
        Assert.False(disk.Exists(File));

        // Gift 5001 comes ten times but stops at its maximum of 9. The ids are stored in the order
        // of their first arrival, and each count stands at the same index as its id.
        Give([5003, .. Enumerable.Repeat(5001, 10), 5012]);

        Assert.Equal(
            """{"Datas":[{"SaveTime":"2026-06-01 10:10:00","dayTime":1,"FileVersion":1,"enterGameTimes":0,"bag":"""
            + """{"BagUnitIds":[5003,5001,5012],"BagUnitNum":[1,9,1]},"ifFirstEnterScene":1}]}""",
            Encoding.UTF8.GetString(disk.Read(File)!));

        // Both events change the profile, and the restart can learn of that only from the disk:
        // dayTime goes from 1 to 2 and ifFirstEnterScene from 1 to 0.
        GameEventDispatcher.Instance.dispatch(EGameEvent.UPDATE_DAYTIME_STATE, 2);
        GameEventDispatcher.Instance.dispatch(ZQDGameEvent.UPDATE_PLAYER_IF_FIRST_ENTER_SCENE);
        game.Restart().Room(SceneNameType.SelectRoom);

        Assert.True(PlayerManager.Instance.playerData is { dayTime: 2, ifFirstEnterScene: 0 });
        // The rate counts kinds and not pieces: 3 of 12 gifts give 0.25, although eleven pieces
        // are owned.
        Assert.Equal((9, 0.25f), (Bag[5001], PlayerManager.Instance.GetBagPossessedRate()));
    }

    /// <summary>
    /// The cases go from text that is cut off, through valid JSON without any record, to a record
    /// with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("{\"Datas\":[{")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"Datas\":[]}")]
    [InlineData("{\"Datas\":[{}]}")]
    public void A_damaged_file_is_set_aside_and_a_new_profile_starts(string stored)
    {
        using var game = Start(stored);
        // The damaged file is kept under another name that begins with Player. That frees the
        // usual name for the next save.
        Assert.Single(disk.Names, name => name != File && name.StartsWith("Player", StringComparison.Ordinal));
        Assert.False(disk.Exists(File));

        Give(5001);
        Assert.True(disk.Exists(File) && Bag[5001] == 1);
    }

    [Theory]
    [InlineData("null", new int[0])]
    [InlineData("""{"BagUnitIds":null}""", new int[0])]
    [InlineData("""{"BagUnitIds":[77,5001,5002],"BagUnitNum":[4]}""", new[] { 5001, 5002 })]
    public void An_odd_record_still_loads_and_takes_gifts(string bag, int[] known)
    {
        using var game = Start($$"""{"Datas":[{"SaveTime":"teatime","dayTime":2,"bag":{{bag}}}]}""");
        Assert.Equal(2, PlayerManager.Instance.playerData.dayTime);
        Assert.Equal(known, PlayerManager.Instance.KnownBagUnitIds);

        var unknownBefore = Bag[77];
        Give(77, 5002);
        Assert.Equal((unknownBefore, 0, 1), (Bag[77], Bag[5001], Bag[5002]));
    }

    [Fact]
    public void A_full_disk_or_a_locked_file_costs_neither_the_gift_nor_what_was_saved()
    {
        using var game = Start(stored: null);
        Give(5001);
        var saved = disk.Read(File);

        // The gift counts in memory even though the write fails, and the file keeps its earlier
        // contents.
        disk.FailsWrites = true;
        Give(5001);
        Assert.Equal(2, Bag[5001]);

        (disk.FailsWrites, disk.FailsReads) = (false, true);
        // The load fails while the file is locked. The gift given afterwards must not be written
        // over the file, even though the disk works again by then.
        PlayerManager.Instance.LoadPlayerData();
        disk.FailsReads = false;
        Give(5002);
        Assert.Equal(saved, disk.Read(File));
    }

    [Fact]
    public void A_gift_that_cannot_be_saved_still_flies_into_the_bag_and_its_panel_closes()
    {
        using var game = Start(stored: null);
        disk.FailsWrites = true;

        GameEventDispatcher.Instance.dispatch(ZQDGameEvent.MAP_GET_GIFT_PROCESS);
        for (var tap = 0; tap < 3; tap++) game.Wait(2).Tap(Framework.Anywhere);
        game.Wait(2);

        Assert.Equal(UIPanelID.Init, Framework.Gui.CurShowPanelID);
        // The test does not fix which gift comes: Assert.Single returns the one known id,
        // whichever it is.
        Assert.Equal(1, Bag[Assert.Single(PlayerManager.Instance.KnownBagUnitIds)]);
        Assert.False(disk.Exists(File));
    }

    [Fact]
    public void The_unit_save_reads_back_what_it_wrote()
    {
        using var game = Play.Bare();
        // The whole numbers all differ, so two swapped fields would show. Vectors are written with
        // two decimals, which 1.5 and -2 survive unchanged.
        var record = new WuzoUnitSaveData(1, 2, 3, 4, 5, new(1.5f, -2, 0), Vector3.Zero, Vector3.One);

        QVSaveDataHandlerImpl.Instance.SaveToFile(new([record]), "");

        Files.TryReadText("WuzoSave.dat", out var text);
        Assert.Contains("\"SceneID\":3,\"UnitPos\":\"1.50;-2.00;0.00\"", text);
        Assert.Contains("\"SortingOrder\":5,\"ContainedInsID\":4}", text);
        Assert.Equal([record], QVSaveDataHandlerImpl.Instance.LoadDataFromFile("").Datas!);
    }

    private static void Give(params int[] ids)
    {
        foreach (var id in ids) GameEventDispatcher.Instance.dispatch(ZQDGameEvent.BAG_GET_NEW_ITEM, id);
    }

    private Play Start(string? stored)
    {
        // The file has to be there before the game starts, because the profile is loaded on the
        // way to the room. With null the disk stays empty.
        if (stored is not null) disk.Write(File, Encoding.UTF8.GetBytes(stored));
        return Play.In(SceneNameType.SelectRoom, host => host with { Storage = disk });
    }
}
