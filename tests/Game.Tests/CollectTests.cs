using static Starwick.Game.CollectStatesEnum;

namespace Starwick.Game.Tests;

/// <summary>Every collectible of the everyday areas, found from a fresh save by touch alone and seen on its page.</summary>
public sealed class CollectTests
{
    /// <summary>What lies in the story areas, which collect-story.play finds once town.play has opened them.</summary>
    private static readonly CollectEnum[] InStoryAreas = [CollectEnum.Rose, CollectEnum.ShuTou, CollectEnum.ChuiZi, CollectEnum.TaoGuan];

    [Fact]
    public void The_collect_script_finds_every_collectible_of_the_everyday_areas_by_touch_and_puts_it_on_its_page()
    {
        using var game = Play.Start();
        var script = new Script(game, TextWriter.Null);

        script.Run(File.ReadAllText(StoryTests.Plays("collect.play")));

        Assert.All(Enum.GetValues<CollectEnum>()[1..], thing =>
            Assert.Equal((thing, InStoryAreas.Contains(thing) ? UnGet : Put), (thing, thing.State)));
    }
}
