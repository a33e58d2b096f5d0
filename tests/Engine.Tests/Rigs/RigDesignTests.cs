/*
 * Checks how rig designs are read, combined, posed and reported when wrong. Most tests lay a
 * change over the shared Model through Make, hold an animation at a chosen progress and compare a
 * bone's position, a picture number or a captured pixel. The tests of mistakes run ContentCheck
 * over the library instead and expect a single problem. Progress is a share of the animation's
 * length, while keys written as a map stand at times in seconds.
 */
namespace Starwick.Engine.Tests;

public sealed class RigDesignTests : StageTest
{
    /// <summary>
    /// Each picture is a square one unit wide that stands on the origin, as SVG counts y downwards
    /// and 100 pixels make a unit. The blue owl_red has no green partner, which lets a test see a
    /// prefix fall back to the plain name. Other test classes load this sheet too.
    /// </summary>
    internal const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="red"><rect y="-100" width="100" height="100" fill="#f00"/></g>
          <g id="green"><rect y="-100" width="100" height="100" fill="#0f0"/></g>
          <g id="white"><rect y="-100" width="100" height="100" fill="#fff"/></g>
          <g id="owl_red"><rect y="-100" width="100" height="100" fill="#00f"/></g>
        </svg>
        """;

    /// <summary>
    /// The hand is listed before the arm that carries it, so parts may refer to later ones. At rest
    /// it lies one unit right of the arm's pivot, so a turn of 90 takes it from (2, 0) to (1, 1).
    /// </summary>
    private const string Model = """
        parts:
          hand: { on: arm, picture: [red, green, white], at: [2, 0] }
          arm: { picture: green, pivot: [1, 0] }
        animations:
          wave: { arm.turn: 90 }
        """;

    /// <summary>
    /// Listed keys spread evenly from start to end. The default ease is slow at both ends: a third
    /// of the way gives (1 - cos 60°) / 2 = 0.25, and 8 * 0.25 = 2. A map without a key at 0 starts
    /// from rest, and without a length it lasts until its last key: { 1: 4, 2: 0 } at 0.25 is 0.5
    /// s, halfway to 4.
    /// </summary>
    [Theory]
    [InlineData("", 0, 2, 0)]
    [InlineData("arm.turn: 90", 0, 1, 1)]
    [InlineData("arm.scale: [1, [3, 1]]", 1, 4, 0)]
    [InlineData("hand.move: [[0, 0], [2, 4], [0, 0]]", 0.25f, 3, 2)]
    [InlineData("arm+hand.y: 1", 0, 2, 2)]
    [InlineData("y: [0, 8]", 1 / 3f, 2, 2)]
    [InlineData("ease: linear, y: { 1: 4, 2: 0 }", 0.25f, 2, 2)]
    [InlineData("length: 4, y inQuad: { 2: 4 }", 0.25f, 2, 1)]
    [InlineData("y linear: { 0: 1, 1 outQuad: 5 }", 0.5f, 2, 4)]
    public void Keys_put_a_bone_where_they_say(string tracks, float progress, float x, float y)
    {
        var rig = Make($"rig: {{ like: model, animations: {{ test: {{ {tracks} }} }} }}");
        rig.Hold("test", progress);
        AssertNear(new Vector2(x, y), rig.BonePosition("hand"));
    }

    /// <summary>
    /// Unlike keys of movement, four listed pictures each get a quarter of the length, so the last
    /// starts at 0.75. The number is the place in the part's list, and none is -1.
    /// </summary>
    [Theory]
    [InlineData("[red, 2, none, green]", "0 2 -1 1 1")]
    [InlineData("{ 0.5: white, 0.75: red }", "1 1 2 0 0")]
    public void Pictures_jump_from_key_to_key(string keys, string expected)
    {
        var rig = Make($"rig: {{ like: model, animations: {{ test: {{ length: 1, hand.show: {keys} }} }} }}");
        // The picture chosen here shows until the first key, which is why the second case begins
        // with 1 1.
        rig.Show("hand", 1);
        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 5).Select(quarter =>
        {
            rig.Hold("test", quarter / 4f);
            return rig.ShownBy("hand");
        })));
    }

    /// <summary>
    /// Later parts cover earlier ones, so the arm hides the hand unless it is put before it. In the
    /// last case the white hat turns magenta, which shows that a tint passes on to carried parts.
    /// </summary>
    [Theory]
    [InlineData("parts: { hand: { at: 0 } }", "#00ff00ff")]
    [InlineData("parts: { hand: { at: 0 }, arm: { before: hand } }", "#ff0000ff")]
    [InlineData("sheet: model#owl_, parts: { hand: { at: 0 }, arm: { before: hand } }", "#0000ffff")]
    [InlineData("sheet: model#owl_", "#00ff00ff")]
    [InlineData("parts: { arm: { tint: \"#f0f\" }, hat: { on: arm, picture: model#white } }", "#ff00ffff")]
    public void A_design_like_another_changes_only_what_it_says(string changes, string expected)
    {
        Make($"rig: {{ like: model, {changes} }}");
        using var shot = Painter.Capture(1, 1, new Node("Eye").Add<Camera>(), new Rect(0.4f, 0.4f, 0.2f, 0.2f));
        Assert.Equal(expected, shot[0, 0].ToString());
    }

    [Fact]
    public void A_flipped_rig_mirrors_its_bones_and_its_collider_fits_the_pose_at_rest()
    {
        var rig = Make("{ flip: true, collider: fit, at: [10, 0], rig: model, play: wave }");

        AssertNear(new Vector2(9, 1), rig.BonePosition("hand"));
        // At rest the pictures reach from 0 to 3; mirrored about x = 10 that is 7 to 10, whatever
        // pose the animation has taken.
        AssertNear(new Vector2(7, 0), rig.Require<BoxCollider>().Bounds.Min, 0.02f);
        Assert.Null(rig.Get<Sprite>());
    }

    [Theory]
    [InlineData("play: dance", "needs an animation \"dance\"; it has [wave]")]
    [InlineData("Rig: { shows: { hand: 3 } }", "needs a picture number 3")]
    [InlineData("rig: { like: model, parts: { arm: { on: hand } } }", "carries itself")]
    [InlineData("rig: { like: model, parts: { tail: {} } }", "unknown picture")]
    [InlineData("rig: { like: model, animations: { a: { leg.turn: 1 } } }", "unknown part \"leg\"")]
    [InlineData("rig: { like: model, animations: { a: { arm.trun: 1 } } }", "expected one of turn")]
    [InlineData("rig: { like: model, animations: { a: { hand.show: 3 } } }", "unknown picture of the part")]
    [InlineData("rig: { like: model, animations: { a: { move: [1, 2] } } }", "[x, y] for each key")]
    [InlineData("rig: { like: model, animations: { a: { length: 1, y: { 2: 1 } } } }", "a time from 0 to 1")]
    [InlineData("rig: { like: model, animations: { a: { y: { 1: 1, 0.5: 0, 2: 0 } } } }", "a later time")]
    public void The_check_names_a_mistake_and_its_line(string line, string expected)
    {
        // The tested text is the second line of toy.yaml, but a mistake may be reported where the
        // design or part it concerns is written, so three places are accepted.
        var library = UseContent(("model.svg", Sheet), ("model.rig.yaml", Model), ("base.yaml", "rig: model"),
            ("toy.yaml", $"use: base\n{line}"));

        var problem = Assert.Single(new ContentCheck(library).Problems);
        Assert.Contains(expected, problem);
        Assert.Matches(@"^(toy.yaml:2|base.yaml:1|model.rig.yaml:2): ", problem);
    }

    [Fact]
    public void A_design_like_two_others_has_the_changes_of_both_to_their_common_model()
    {
        UseContent(
            ("model.rig.yaml", "parts: { a: { picture: none, at: 0 }, b: { picture: none, at: 0 } }"),
            ("wide.rig.yaml", "{ like: model, parts: { a: { at: [2, 0] } } }"),
            ("tall.rig.yaml", "{ like: model, parts: { b: { at: [0, 3] } } }"),
            ("both.yaml", "rig: { like: [wide, tall] }"));
        var rig = Resources.Load<Template>("both")!.Instantiate().Require<Rig>();
        // If the whole of the second design were laid over the first, part a would fall back to 0;
        // only the differences from the model may be merged.
        Assert.Equal((new Vector2(2, 0), new Vector2(0, 3)), (rig.BonePosition("a"), rig.BonePosition("b")));
    }

    [Fact]
    public void Designs_that_are_like_each_other_are_a_mistake()
    {
        var library = UseContent(("a.rig.yaml", "like: b"), ("b.rig.yaml", "like: a"));
        Assert.Contains("leads back", Assert.Single(new ContentCheck(library).Problems));
    }

    private Rig Make(string node)
    {
        UseContent(("model.svg", Sheet), ("model.rig.yaml", Model), ("toy.yaml", node));
        return Resources.Load<Template>("toy")!.Instantiate().Require<Rig>();
    }
}
