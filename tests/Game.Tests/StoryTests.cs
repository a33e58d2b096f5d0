/*
 * Runs the story script on a fresh game and checks the state it ends in; Plays finds the script
 * files, for the collect test too.
 */
namespace Starwick.Game.Tests;

/// <summary>The wolf's story, played from a fresh save to its end by touch alone, as a child would.</summary>
public sealed class StoryTests
{
    private static readonly string[] Friends = ["Lu", "Yang", "Kaola", "Songshu"];

    [Fact]
    public void The_story_script_plays_from_the_title_to_the_friends_set_free_by_the_gate()
    {
        using var game = Play.Start();
        var script = new Script(game, TextWriter.Null);

        script.Run(File.ReadAllText(Plays("story.play")));

        Assert.Equal(LToolStatesEnum.WasUsed, LToolsEnum.yaoshi.State);
        // Each friend must hang under a parent named after it, as Lu under Lu_R.
        Assert.All(Friends, friend => Assert.Equal($"{friend}_R", game[friend].Parent!.Name));
        Assert.Equal(12, BigmapManager.RandomRoleIds.Count);
    }

    internal static string Plays(string name)
    {
        // Tests run from a build folder, so the search climbs from there to the first ancestor
        // that holds the file.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var file = Path.Combine(folder.FullName, "tools", "Workbench", "plays", name);
            if (File.Exists(file)) return file;
        }

        throw new FileNotFoundException(name);
    }
}
