/*
 * Runs play scripts against a live game and checks what they print, what state they leave and how
 * they fail, along with the shared-name check and the film strip. A test starts a game or enters a
 * room, hands it to a Script with a writer for its output, and runs lines that act in order on
 * that game. The game outlives a Script, so a second one carries on where the first stopped.
 * Script.Line tells which line a failed run had reached.
 */
using Starwick.Game.Tests.Features;

namespace Starwick.Game.Tests;

public sealed class WorkbenchTests
{
    [Fact]
    public void A_script_enters_a_room_and_lifts_a_character_out_of_the_drawer()
    {
        using var game = Play.Start();
        // With a space for the line ending, the three prints come out on one line, each followed
        // by a space, which is why the expected text ends in one.
        var output = new StringWriter { NewLine = " " };
        new Script(game, output).Run("""
            room School
            tap Open_Btn  # the drawer
            wait 1
            drag Mao 2.3,0
            wait 2
            print Mao:Node.XY
            print Mao:Node.Parent.Name
            expect Mao:Node.Parent.Name School
            print :BigmapManager.RANDOM_NPC_NUMBER
            """);
        Assert.Equal("2.3,-2.8 School 4 ", output.ToString());
    }

    [Fact]
    public void A_fresh_start_forgets_what_a_restart_keeps()
    {
        using var game = Play.Start();
        var script = new Script(game, TextWriter.Null);

        // The tap puts the tool to use before the restart, so finding it still IsUsing shows that
        // its state outlived the restart; the fresh start that follows has to set it back to
        // ToUse.
        script.Run("room School\ntap color_tip\nwait 2\nrestart\nroom School");
        Assert.Equal(LToolStatesEnum.IsUsing, LToolsEnum.color_tip.State);

        script.Run("fresh\nroom School");
        Assert.Equal(LToolStatesEnum.ToUse, LToolsEnum.color_tip.State);
    }

    [Fact]
    public void Panning_pulls_the_view_by_touch_and_leaves_the_things_of_the_room_where_they_stood()
    {
        using var game = Play.In(SceneNameType.Home);
        // Positions are recorded before the pan, since panning must move the camera alone and not
        // the goods.
        var things = Scenes.GetAll<Goods>().ToDictionary(goods => goods, goods => goods.Node.Position);

        new Script(game, TextWriter.Null).Run("pan Kitchen");

        // The pan need not centre the view exactly: 1.3 either way is allowed, so any X from -20.5
        // to -17.9 passes.
        Assert.InRange(Camera.Main!.Node.X, -19.2f - 1.3f, -19.2f + 1.3f);
        Assert.All(things, pair => Assert.Equal(pair.Value, pair.Key.Node.Position));
    }

    [Fact]
    public void A_script_scrolls_the_tool_bar_to_a_tool_out_of_sight_and_pulls_it_out_by_touch()
    {
        LToolsEnum[] tools = [LToolsEnum.mogu, LToolsEnum.yumao, LToolsEnum.tougu, LToolsEnum.yaoshui,
            LToolsEnum.shuijing, LToolsEnum.zhenzhu];
        using var game = Runtime.Sandbox.In(Runtime.Sandbox.Wide).Give(tools);
        // The vessel takes the mogu tool by its title, and gets the node name Slot so that the
        // script can address it.
        var slot = Runtime.Sandbox.Place<Vessel>(game, 1300, 500, vessel =>
            (vessel.Mytitle, vessel.Node.Name) = (_MyTitleEnum.mogu, "Slot"));

        new Script(game, TextWriter.Null).Run("use mogu Slot\nwait 1.5");

        // The tool has to end up held by this very vessel and be gone from the bar; either alone
        // would not show that the drag was completed.
        Assert.Equal(slot, Scenes.Get<ToyCollect>()?.parentVessel);
        Assert.DoesNotContain(LToolsEnum.mogu, ToolPlay.ToolsInBar);
    }

    [Fact]
    public void A_script_lists_the_sounds_playing_now_with_the_music_and_without_those_that_have_ended()
    {
        using var game = Play.In(SceneNameType.School);
        var (rung, later) = (new StringWriter(), new StringWriter());

        // The bell is listed 0.1 seconds after the tap. The second script then waits 3 more
        // seconds in the same game, by which time the bell has ended and only the looping music
        // remains.
        new Script(game, rung).Run("look DeskBell\ntap DeskBell\nwait 0.1\nsounds");
        new Script(game, later).Run("wait 3\nsounds");

        Assert.Contains("School_Bg (loop) at", rung.ToString());
        // The leading line break demands that the sound's name starts a line of its own, after
        // another line of the list.
        Assert.Contains("\nxiaolingdang at", rung.ToString());
        Assert.Equal("School_Bg (loop) at Singleton of AudioManager", later.ToString().Trim());
    }

    [Fact]
    public void The_check_names_the_things_of_a_room_that_share_a_name_and_where_each_stands()
    {
        var library = new ContentLibrary([
            new ContentFile("SceneObjs/Nook.yaml", """
                children:
                  - name: Kitchen
                    children:
                      - { name: Apple, collider: [0, 0, 1, 1], Toys: {} }
                      - { name: Shelf, collider: [0, 0, 1, 1], Surface: {} }
                  - name: Stable
                    children:
                      - { name: Apple, collider: [0, 0, 1, 1], Toys: {} }
                      - { name: Shelf, collider: [0, 0, 1, 1], Surface: {} }
                      - { name: Bell, collider: [0, 0, 1, 1], ClickPlaySound: {} }
                  - { name: Bell }
                """),
        ], typeof(Boot).Assembly);

        // Exactly one warning may come out. The two Apples carry Toys and are reported, while the
        // two Shelves with Surface are not, nor are the two Bells, of which only one has a
        // component.
        var warning = Assert.Single(SharedNames.In(library));

        Assert.Equal("the room Nook has 2 things named \"Apple\": Kitchen/Apple, Stable/Apple", warning);
    }

    [Theory]
    [InlineData("dance")]
    [InlineData("tap Nobody")]
    [InlineData("tap 50,0")]
    [InlineData("wait soon")]
    [InlineData("room Attic")]
    [InlineData("release 3")]
    [InlineData("expect StartButton:Node.Name EndButton")]
    [InlineData("print :Nowhere.Count")]
    public void A_line_that_cannot_be_played_fails_the_script_there(string line)
    {
        using var game = Play.Start();
        var script = new Script(game, TextWriter.Null);

        // The bad line stands between two good ones, so Line must be 2: the first was played, and
        // the run stopped before reaching the third.
        Assert.Throws<WorkbenchException>(() => script.Run($"wait 0.1\n{line}\nwait 0.1"));
        Assert.Equal(2, script.Line);
    }

    [Fact]
    public void After_the_game_has_quit_only_a_restart_plays_on()
    {
        using var game = Play.Start();
        // Four lines, each with its line break, so a line appended to it is the fifth; that is the
        // line expected to fail once the game has quit.
        const string Quit = "wait 0.1\nkey back\nwait 0.4\ntap quitBtn\n";

        var stopped = new Script(game, TextWriter.Null);
        Assert.Contains("quit", Assert.Throws<WorkbenchException>(() => stopped.Run(Quit + "wait 1")).Message);
        Assert.Equal(5, stopped.Line);

        // The leading restart revives the game that the first script left stopped. It then quits
        // again, and the second restart must let the final wait play and leave HasQuit false.
        new Script(game, TextWriter.Null).Run("restart\n" + Quit + "restart\nwait 1");
        Assert.False(game.Stage.HasQuit);
    }

    [Fact]
    public void An_exception_that_the_game_outlives_still_fails_the_play()
    {
        using var game = Play.Start();
        // The exception is thrown from posted work, not from the test's own call, and must still
        // surface when frames are played.
        game.Stage.Post(() => throw new InvalidOperationException());
        Assert.Throws<InvalidOperationException>(() => game.Frames());
    }

    [Fact]
    public void A_film_strip_has_a_row_for_each_animation_and_two_for_particles()
    {
        var content = ShippedContent.Library.With([new ContentFile("toy.yaml", """
            use: Effect/BuLing
            children:
              - name: Star
                rig:
                  parts: { star: { picture: Effect/bits#bigStar } }
                  animations: { rest: {}, fade: { length: 2, alpha: [1, 0] } }
            """)]);
        var captions = new StringWriter();

        using var strip = new Photographer(content) { Films = true, Captions = captions }.Shoot("toy");

        Assert.Matches("(?s)row 1: Star \"rest\".*row 2: Star \"fade\", 2 s.*rows 3 and 4", captions.ToString());
        // Two pixels at the same height are compared, 105 in from the left and from the right
        // edge. As fade takes alpha from 1 to 0, the start and end of its row must look different.
        var row = strip.Height - 320;
        Assert.NotEqual(strip[105, row], strip[strip.Width - 105, row]);
    }
}
