/*
 * Checks how a template file becomes a tree of nodes: the layering of values, fitted colliders,
 * copies, the release of the parsed file and the messages for mistakes. Sheet holds the pictures
 * and Box the template that the tests build on, either directly or through a Room.yaml that uses
 * and overrides it. Expected numbers therefore come from up to three layers: Gadget.Reset, then
 * the box, then the room.
 */
using System.Runtime.CompilerServices;

namespace Starwick.Engine.Tests;

public sealed class TemplateTests : StageTest
{
    /// <summary>
    /// The translate of a group is its pivot: the body, drawn around 500, stands with its lower
    /// edge on the node's origin.
    /// </summary>
    private static readonly (string, string) Sheet = ("things/box.svg", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="body" transform="translate(500 500)"><rect x="-50" y="-80" width="100" height="80"/></g>
          <g id="lid"><rect x="-60" y="-20" width="120" height="20"/></g>
        </svg>
        """);

    /// <summary>
    /// A plain name such as "body" is looked up in the sheet of the same path, things/box.svg. The
    /// Lid's own Gadget is empty and keeps the values of Reset.
    /// </summary>
    private static readonly (string, string) Box = ("things/box.yaml", """
        picture: body
        collider: fit
        Gadget:
          speed: 3
          count: 3
          lid: Lid
          partner: Lid
          buttons: [{ number: 7, node: Lid }]
          Rang: { call: "Lid:Gadget.AddTo", with: 10 }
        children:
          - { name: Lid, at: [0, 0.8], picture: lid, Gadget: {} }
        """);

    [Fact]
    public void Defaults_come_first_then_the_template_then_the_override()
    {
        UseContent(Sheet, Box, ("Room.yaml", """
            children:
              - name: Chest
                use: things/box
                at: [1, 2, 3]
                FancyGadget:
                  count: 4
                  flavours: [mint, berry]
                  colors: { mint: "#7fd8be" }
                  offset: [1, 2]
                  picture: things/box#lid
                  makes: Room
                children:
                  - { name: Lid, active: false, Sprite: none }
                  - { name: Bow }
            """));

        var chest = Resources.Load<Template>("room")!.Instantiate().Child("Chest");
        // The derived FancyGadget takes the place of the box's Gadget and keeps its values; a
        // second component beside it would fail Single.
        var gadget = Assert.IsType<FancyGadget>(Assert.Single(chest.GetAll<Gadget>()));

        // The flavour is from Reset, the speed from the box and the count from the room, which
        // beats the box's 3 and Reset's 2.
        Assert.Equal((Flavour.mint, 3f, 4), (gadget.flavour, gadget.speed, gadget.count));
        Assert.Equal([Flavour.mint, Flavour.Berry], gadget.flavours);
        Assert.Equal("#7fd8beff", gadget.colors[Flavour.mint].ToString());
        Assert.Equal((new Vector3(1, 2, 0), new Vector3(1, 2, 3)), (gadget.offset, chest.Position));
        Assert.Equal(("lid", "Room"), (gadget.picture?.Name, gadget.makes?.Name));
        // Lid is matched by name and changed in place, while Bow has no match and is added after
        // it.
        Assert.Equal(["Lid", "Bow"], chest.Children.Select(child => child.Name));
        Assert.Equal((false, null, 0.8f), (gadget.lid!.Active, gadget.lid.Get<Sprite>(), gadget.lid.LocalY));
    }

    [Fact]
    public void A_fitted_collider_goes_round_the_pictures_from_their_pivot()
    {
        UseContent(Sheet, Box);
        var bounds = Resources.Load<Template>("things/box")!.Instantiate().Require<Collider>().Bounds;

        // The body is 1 wide and 0.8 high. The lid is 1.2 wide, sits at 0.8 and is 0.2 high, so it
        // sets both the sides and the top at 0.8 + 0.2 = 1.
        AssertNear(new(-0.6f, 0), bounds.Min);
        AssertNear(new(0.6f, 1), bounds.Max);
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_leaves_handles_and_listeners_behind()
    {
        UseContent(Sheet, Box);
        var first = Resources.Load<Template>("things/box")!.Instantiate().Require<Gadget>();
        var outsider = new Node("Outsider");
        // This node is outside the copied tree, so the copy has to go on pointing at the same one.
        first.buttons.Add(new Gadget.Button { node = outsider });
        first.running = first.After(1, () => { });
        first.Rang += () => Assert.Fail("A listener added by code was copied.");

        var copy = first.Node.Copy().Require<Gadget>();
        copy.Ring();

        var lid = copy.Node.Child("Lid");
        Assert.Equal([lid, lid, lid, outsider], [copy.lid, copy.partner!.Node, .. copy.buttons.Select(each => each.node)]);
        // The ring ran AddTo(10) on the copy's own lid, 2 + 10 = 12, while the first lid keeps the
        // 2 of Reset.
        Assert.Equal((2, 12), (first.partner!.count, copy.partner.count));
        Assert.Null(copy.running);
    }

    [Fact]
    public void A_template_keeps_none_of_its_file_parsed_and_a_user_built_after_it_still_reads_it()
    {
        UseContent(Sheet, Box, ("Room.yaml", """
            children:
              - { name: Chest, use: things/box, Gadget: { count: 5 } }
            """));
        var box = Resources.Load<Template>("things/box")!;
        // Builds the box first, so that the room has to read the box's values after that build.
        _ = box.Prototype;
        var room = Resources.Load<Template>("room")!;
        // Taken in a method that is not inlined, so that no temporary here keeps the parsed value
        // alive through the collection.
        var words = WeakWordsOf(room);

        var chest = room.Instantiate().Child("Chest").Require<Gadget>();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal((3f, 5, "Lid"), (chest.speed, chest.count, chest.lid?.Name));
        Assert.False(words.IsAlive, "The room's parsed file outlived the building of its tree.");
    }

    /// <summary>A value deep in a template's file, as the template hands it to whoever builds from it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakWordsOf(Template template) =>
        new(template.Data["children"]!.AsList().Items[0].AsMap()["Gadget"]!.AsMap()["count"]);

    [Theory]
    [InlineData("Gadgit: {}", "unknown component \"Gadgit\"; expected one of Gadget,")]
    [InlineData("Gadget: { sped: 1 }", "unknown field of Gadget \"sped\"; expected one of speed,")]
    [InlineData("Gadget: { flavour: lime }", "unknown member of Flavour \"lime\"; expected one of ")]
    [InlineData("Gadget: { count: 1.5 }", "expected a whole number, found \"1.5\"")]
    [InlineData("Gadget: { lid: Lud }", "unknown child of Bad \"Lud\"")]
    [InlineData("Gadget: { partner: .. }", "unknown child of Bad \"..\"")]
    [InlineData("Gadget: { Rang: \".:Gadget.Rung\" }", "unknown operation of Gadget with 0 arguments \"Rung\"; expected one of Ring")]
    [InlineData("picture: things/box#bdy", "unknown picture of things/box \"bdy\"; expected one of body, lid")]
    [InlineData("use: things/bax", "unknown template \"things/bax\"; expected one of things/box")]
    [InlineData("use: Bad", "Bad uses itself")]
    [InlineData("at: [1]", "expected [x, y] or [x, y, z]")]
    [InlineData("postion: [1, 2]", "unknown key \"postion\"")]
    [InlineData("name: Twice", "the key \"name\" occurs twice")]
    [InlineData("at: ]", "expected well-formed YAML")]
    public void A_mistake_is_reported_with_file_line_and_what_was_expected(string line, string message)
    {
        // A comment and the name come first, so the tested line is the third; "name: Twice"
        // clashes with the second.
        var library = UseContent(Sheet, Box, ("Bad.yaml", $"# A comment.\nname: Bad\n{line}\n"));

        Assert.StartsWith($"Bad.yaml:3: {message}", Assert.Single(new ContentCheck(library).Problems));
        Assert.Null(Resources.Load<Template>("Bad"));
        // The failed load logged its exception instead of throwing it, and this raises it.
        Assert.Throws<ContentException>(Logged.ThrowIfFaulted);
    }
}
