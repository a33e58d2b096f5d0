/*
 * Feeds small comma-separated tables to LtoolGlobal and checks the rows that come out. Table puts
 * a header line before the given rows, and the result is read from LToolPropDic or by calling
 * ReadProp. A bad flag is logged and counts as false, while a mistake in a name, a title or the
 * number of columns throws.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class ToolTableTests
{
    [Fact]
    public void Rows_give_names_titles_and_whether_a_tool_comes_out_and_a_bad_flag_is_only_logged()
    {
        using var game = Play.Bare();
        // The rows mix line ends, spaces round a name, a surplus column, a number in place of a
        // name (6 is tougu) and blank lines, all of which are accepted.
        var tools = Table("yaoshi,钥匙,Key,,1\r\n mogu ,a,b,yaoshi;door,0,more\n6,a,b,,2\nyumao,a,b,,x\n\n")
            .LToolPropDic;

        Assert.Equal([LToolsEnum.yaoshi, LToolsEnum.mogu, LToolsEnum.tougu, LToolsEnum.yumao], tools.Keys);
        Assert.Equal([true, false, false, false], tools.Values.Select(row => row.canDragOut));
        Assert.Equal(("Key", null), (tools[LToolsEnum.yaoshi].Name_Language, tools[LToolsEnum.yaoshi].hitTitles));
        Assert.Equal([_MyTitleEnum.yaoshi, _MyTitleEnum.door], tools[LToolsEnum.mogu].hitTitles);
        Assert.Equal(["这个东西转不成bool   2", "这个东西转不成int32   x"], game.Logged());
    }

    [Theory]
    [InlineData("Mogu,a,b,,1")]
    [InlineData("99,a,b,,1")]
    [InlineData("mogu,a,b,spoon,1")]
    [InlineData("mogu,a,b,1")]
    [InlineData("mogu,a,b,,1\nmogu,a,b,,1")]
    public void A_mistake_stops_the_reading(string rows)
    {
        using var game = Play.Bare();
        // Table(rows) is evaluated before Assert.Throws starts, so the exception has to come from
        // ReadProp and not from making the table.
        Assert.Throws<FormatException>(Table(rows).ReadProp);
    }

    private static LtoolGlobal Table(string rows) => Sandbox.Make<LtoolGlobal>(table =>
        table.textAsset = new TextAsset("table", System.Text.Encoding.UTF8.GetBytes($"header\n{rows}")));
}
