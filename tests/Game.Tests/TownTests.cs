namespace Starwick.Game.Tests;

/// <summary>The whole town, played by touch alone: the wolf's story from a fresh save to the gate, and then, from another
/// fresh save, every tool found where it lies and used where it belongs, to the friends freed by the book, and every
/// collectible found where it hides and put on its page.</summary>
public sealed class TownTests
{
    [Fact]
    public void The_town_script_plays_from_the_title_using_up_every_tool_and_filling_the_album_by_touch()
    {
        using var game = Play.Start();
        var script = new Script(game, TextWriter.Null);

        try
        {
            script.Run(File.ReadAllText(StoryTests.Plays("town.play")));
        }
        catch (Exception fault)
        {
            Assert.Fail($"town.play:{script.Line}: {fault}");
        }

        Assert.All(Enum.GetValues<LToolsEnum>()[1..], tool => Assert.Equal((tool, LToolStatesEnum.WasUsed), (tool, tool.State)));
        Assert.All(Enum.GetValues<CollectEnum>()[1..], thing =>
            Assert.Equal((thing, CollectStatesEnum.Put), (thing, thing.State)));
    }
}
