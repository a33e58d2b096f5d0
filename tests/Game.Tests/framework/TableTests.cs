/*
 * Checks the path of a table from YAML rows through the binary format to the lookups in
 * DataManager. Compiled turns one table into bytes, which are read back directly or placed in a
 * content library under a table's path. Further tests cover the content check, which reports
 * mistakes by file and line, and the choice of language.
 */
using QVExcelDataClass;
using Starwick.Tables;
using static Starwick.Game.Tests.Framework;

namespace Starwick.Game.Tests;

public sealed class TableTests
{
    [Fact]
    public void Rows_come_through_the_binary_format_whole_and_in_their_order()
    {
        // Id 9 comes before 2, so sorted rows would be noticed. The second row has an empty list
        // and leaves out the other fields.
        var bytes = Compiled("wuzoCustomBehaviour", """
            9: { behaviourDesc: 你好, relatedIntVal: -7, relatedIntVals: [3, 1], relatedStrVals: [a, ""] }
            2: { relatedIntVals: [] }
            """);

        var rows = TableReader.Read<wuzoCustomBehaviour, wuzoCustomBehaviourItem>(bytes).Dict;

        Assert.Equal([9, 2], rows.Keys);
        Assert.Equal((9, "你好", -7), (rows[9].id, rows[9].behaviourDesc, rows[9].relatedIntVal));
        Assert.Equal([3, 1], rows[9].relatedIntVals);
        Assert.Equal(["a", ""], rows[9].relatedStrVals);
        // An empty list stays an empty list, while a field that is left out is null.
        Assert.True(rows[2] is { behaviourDesc: null, relatedIntVals: [], relatedStrVals: null });
    }

    [Fact]
    public void A_table_that_is_missing_damaged_or_another_stops_the_start_and_is_named()
    {
        // The three libraries lack the npc table, cut off its last nine bytes, or hold the bytes
        // of the constant table under its path.
        var sound = Compiled("npc", "1: { soundIds: [1] }");
        ContentLibrary[] broken =
        [
            ShippedContent.Library.Without("binconfigdata/npc"),
            ShippedContent.Library.With([new("binconfigdata/npc.bytes", () => sound[..^9])]),
            ShippedContent.Library.With([new("binconfigdata/npc.bytes", () => Compiled("constant", "1: {}"))]),
        ];

        foreach (var content in broken)
        {
            var fault = Assert.Throws<TableException>(() => Play.Start(host => host with { Content = content }));
            Assert.Contains("\"npc\"", fault.Message);
        }
    }

    /// <summary>
    /// The faulty row is always the second line, after an empty row 1. The id 01 is read as 1 and
    /// so repeats that row, and 3 after 1 leaves a gap that bagUnit does not allow.
    /// </summary>
    [Theory]
    [InlineData("npc", "2: { nmae: Fox }", "unknown key \"nmae\"")]
    [InlineData("npc", "2: { soundIds: [loud] }", "expected a whole number")]
    [InlineData("npc", "01: {}", "the id 1 occurs twice")]
    [InlineData("npc", "2: { firstDialogueId: 77 }", "no dialogueItem with the id 77")]
    [InlineData("bagUnit", "3: {}", "consecutive")]
    [InlineData("bagUnit", "2: { icon: nothing.png }", "no Picture at \"ui/bagitem/nothing\"")]
    public void The_check_finds_a_mistake_in_a_table_at_its_line(string table, string row, string complaint)
    {
        var check = ShippedContent.Check(TableSource.Compile(new ContentLibrary([Table(table, $"1: {{}}\n{row}")])));

        // Assert.Single also makes sure that one mistake brings one complaint and no others in its
        // wake.
        Assert.StartsWith($"tables/{table}.table.yaml:2:", Assert.Single(check.Problems));
        Assert.Contains(complaint, check.Problems[0]);
    }

    [Fact]
    public void A_lookup_that_finds_nothing_says_where_it_looked()
    {
        using var game = Play.Bare();

        Assert.Null(DataManager.Instance.GetBagUnitItemByID(4));
        Assert.Null(DataManager.Instance.GetWuzoSceneItemByID(11));

        Assert.True(game.Logged("can't find the id 4 in bagUnit") && game.Logged("can't find the id 11 in wuzoScene"));
    }

    /// <summary>
    /// ChineseTraditional selects the Chinese texts, but plain Chinese ends up with the English
    /// ones. T_Language then picks the value of the same language, 1 or 2.
    /// </summary>
    [Theory]
    [InlineData("ChineseTraditional", "cn", 1)]
    [InlineData("Chinese", "en", 2)]
    public void The_language_follows_the_device(string language, string key, int sound)
    {
        using var game = Play.Start();
        Files.WriteText(Settings.FileName, $"language = {language}");
        // The setting was written after the first start, so it takes a restart to have an effect.
        game.Restart().Room(SceneNameType.SelectRoom);

        Assert.Equal(key, GameCore.Instance!.LanguageInfoCfg!.languageKey);
        Assert.Equal(sound, GameConfig.T_Language(new localizationAudioItem { cn = 1, en = 2 }));
    }

    /// <summary>
    /// Compiles one table by itself, apart from any content library, and returns the raw bytes.
    /// </summary>
    private static byte[] Compiled(string name, string rows) => new TableSource(Table(name, rows)).Compiled.ReadBytes();
}
