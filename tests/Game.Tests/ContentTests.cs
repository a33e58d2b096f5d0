/*
 * Runs the content check over the shipped library, which must give no problems, and over small
 * libraries made in memory, each with at most one mistake, to prove that the check reports it.
 */
namespace Starwick.Game.Tests;

public sealed class ContentTests
{
    [Fact]
    public void The_shipped_content_has_no_mistakes()
    {
        var problems = ShippedContent.Check(ShippedContent.Library).Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData("ClickPlaySound: { soundType: click1 }", null)]
    [InlineData("ClickPlaySound: { soundType: click2 }", "toy.yaml:2: the sound click2 has no clip")]
    [InlineData("PlayAnimRandom_Click: { animNames: [wave], soundType: [click1, click3] }",
        "toy.yaml:2: the sound click3 has no clip")]
    [InlineData("PlayAnimRandom_Click: { animNames: [wave, dance] }", "needs an animation \"dance\"; it has [wave]")]
    public void The_check_finds_a_sound_without_a_clip_and_an_animation_that_the_rig_lacks(
        string line, string? expected)
    {
        var library = new ContentLibrary([
            new ContentFile("Sounds/SoundsPath.json", """{ "soundsPathDic_n": { "click1": "Sounds/ui#click1" } }"""),
            new ContentFile("Sounds/ui.sounds.yaml", "click1: { play: pop, notes: E5, length: 0.16 }"),
            new ContentFile("star.svg", "<svg xmlns='http://www.w3.org/2000/svg'><g id='star'><circle r='9'/></g></svg>"),
            new ContentFile("toy.yaml", $"rig: {{ parts: {{ star: {{ picture: star#star }} }}, animations: {{ wave: {{}} }} }}\n{line}"),
        ], typeof(Boot).Assembly);

        var problems = ShippedContent.Check(library).Problems;

        // Single also fails when one mistake leads to two reports.
        if (expected is null) Assert.Empty(problems);
        else Assert.Contains(expected, Assert.Single(problems));
    }
}
