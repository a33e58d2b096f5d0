namespace Starwick.Game.Tests;

/// <summary>The whole town, played from a fresh save by touch alone: every tool found where it lies and used where it
/// belongs.</summary>
public sealed class TownTests
{
    /// <summary>Where each tool stands once the script has played: used up, or still in the bar for a later room.</summary>
    private static readonly (LToolsEnum Tool, LToolStatesEnum State)[] Tools =
    [
        (LToolsEnum.color_tip, LToolStatesEnum.WasUsed),
        (LToolsEnum.mogu, LToolStatesEnum.WasUsed),
        (LToolsEnum.yumao, LToolStatesEnum.WasUsed),
        (LToolsEnum.rainStone, LToolStatesEnum.WasUsed),
        (LToolsEnum.snowStone, LToolStatesEnum.WasUsed),
        (LToolsEnum.rainbowStone, LToolStatesEnum.WasUsed),
        (LToolsEnum.duskStone, LToolStatesEnum.WasUsed),
        (LToolsEnum.dewDrop, LToolStatesEnum.IsUsing),
        (LToolsEnum.caseKey, LToolStatesEnum.WasUsed),
        (LToolsEnum.zhizhen1, LToolStatesEnum.WasUsed),
        (LToolsEnum.zhizhen3, LToolStatesEnum.WasUsed),
        (LToolsEnum.zhizhen2, LToolStatesEnum.WasUsed),
        (LToolsEnum.sunPiece1, LToolStatesEnum.WasUsed),
        (LToolsEnum.tougu, LToolStatesEnum.WasUsed),
        (LToolsEnum.lampStar, LToolStatesEnum.WasUsed),
        (LToolsEnum.starRing, LToolStatesEnum.WasUsed),
        (LToolsEnum.zhenzhu, LToolStatesEnum.WasUsed),
        (LToolsEnum.snowRing, LToolStatesEnum.WasUsed),
        (LToolsEnum.moonRing, LToolStatesEnum.WasUsed),
        (LToolsEnum.sunChip, LToolStatesEnum.IsUsing),
        (LToolsEnum.sunPiece2, LToolStatesEnum.WasUsed),
        (LToolsEnum.yaoshui, LToolStatesEnum.WasUsed),
        (LToolsEnum.shuijing, LToolStatesEnum.WasUsed),
        (LToolsEnum.sunPiece3, LToolStatesEnum.WasUsed),
        (LToolsEnum.moon, LToolStatesEnum.WasUsed),
        (LToolsEnum.sun, LToolStatesEnum.WasUsed),
        (LToolsEnum.starSugar, LToolStatesEnum.WasUsed),
        (LToolsEnum.moyao, LToolStatesEnum.WasUsed),
        (LToolsEnum.yaoshui_tip, LToolStatesEnum.WasUsed),
        (LToolsEnum.yaoshi, LToolStatesEnum.WasUsed),
        (LToolsEnum.moonCandle, LToolStatesEnum.WasUsed),
        (LToolsEnum.starCandle, LToolStatesEnum.WasUsed),
        (LToolsEnum.sunCandle, LToolStatesEnum.WasUsed),
        (LToolsEnum.rainbowShell, LToolStatesEnum.IsUsing),
        (LToolsEnum.catKey, LToolStatesEnum.WasUsed),
        (LToolsEnum.moonChip, LToolStatesEnum.IsUsing),
        (LToolsEnum.starDust, LToolStatesEnum.IsUsing),
    ];

    [Fact]
    public void The_town_script_plays_from_the_title_finding_and_using_each_tool_by_touch()
    {
        using var game = Play.Start();
        var script = new Script(game, TextWriter.Null);

        script.Run(File.ReadAllText(StoryTests.Plays("town.play")));

        Assert.All(Tools, each => Assert.Equal(each, (each.Tool, each.Tool.State)));
    }
}
