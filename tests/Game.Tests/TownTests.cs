namespace Starwick.Game.Tests;

/// <summary>The whole town, played from a fresh save by touch alone: every tool found where it lies and used where it
/// belongs.</summary>
public sealed class TownTests
{
    /// <summary>Where each tool stands once the script has played: used up, or still in the bar for a later room.</summary>
    private static readonly (LToolsEnum Tool, LToolStatesEnum State)[] Tools =
    [
        (LToolsEnum.color_tip, LToolStatesEnum.IsUsing),
        (LToolsEnum.mogu, LToolStatesEnum.IsUsing),
        (LToolsEnum.yumao, LToolStatesEnum.IsUsing),
        (LToolsEnum.yaoshui_tip, LToolStatesEnum.IsUsing),
        (LToolsEnum.rainStone, LToolStatesEnum.WasUsed),
        (LToolsEnum.snowStone, LToolStatesEnum.WasUsed),
        (LToolsEnum.rainbowStone, LToolStatesEnum.WasUsed),
        (LToolsEnum.duskStone, LToolStatesEnum.WasUsed),
        (LToolsEnum.dewDrop, LToolStatesEnum.IsUsing),
        (LToolsEnum.caseKey, LToolStatesEnum.WasUsed),
    ];

    [Fact]
    public void The_town_script_plays_from_the_title_finding_and_using_each_tool_by_touch()
    {
        using var game = Play.Start();
        var script = new Script(game, TextWriter.Null);

        script.Run(File.ReadAllText(StoryTests.Plays("town.play")));

        Assert.Equal(Tools, Tools.Select(each => (each.Tool, each.Tool.State)));
    }
}
