namespace Starwick.Game.Tests;

/// <summary>The whole town, played from a fresh save by touch alone: every tool found where it lies.</summary>
public sealed class TownTests
{
    /// <summary>The tools that the script has found so far, in the order it finds them.</summary>
    private static readonly LToolsEnum[] Found = [LToolsEnum.color_tip, LToolsEnum.mogu, LToolsEnum.rainStone, LToolsEnum.duskStone];

    [Fact]
    public void The_town_script_plays_from_the_title_and_finds_each_tool_by_touch()
    {
        using var game = Play.Start();
        var script = new Script(game, TextWriter.Null);

        script.Run(File.ReadAllText(StoryTests.Plays("town.play")));

        Assert.All(Found, tool => Assert.Equal((tool, LToolStatesEnum.IsUsing), (tool, tool.State)));
    }
}
