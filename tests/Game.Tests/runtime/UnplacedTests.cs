/*
 * Puts single components and helpers on a stage and checks what they do there. Each test starts a
 * play with Bare, In or Start, adds the nodes it needs, lets frames or seconds pass, and then
 * reads fields, pictures, storage or logged lines. Several of them reach the game through static
 * state such as MyEvent.Instance, Screen or Resources, so the play is started before that state is
 * touched. Each play is held by a using and ends with its test.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

/// <summary>What no shipped scene uses, and so no other play would ever run.</summary>
public sealed class UnplacedTests
{
    [Fact]
    public void The_version_look_up_stores_the_first_version_that_the_store_names()
    {
        // Two results are offered so that taking the last one, or the higher number, would store 9
        // and fail.
        var web = new FakeWeb("""{"results":[{"version":"2.4.1"},{"version":"9"}]}""");
        using var game = Play.Bare(host => host with { Web = web });
        // Both settings return in the one address asked for: the base with its closing slash, then
        // "lookup?id=", then 12.
        Files.WriteText(Settings.FileName, "lookupAddress = https://store.example/\nplatformID = 12");
        var checker = MyVersionChecker.Instance;

        checker.StartRoutine(checker.GetVersion());
        // The routine runs only as frames pass, and the checker destroying itself is the sign that
        // it has ended.
        game.Until(() => checker.IsDestroyed, 1);

        Assert.Equal(["https://store.example/lookup?id=12"], web.Asked);
        Assert.Equal("2.4.1", (string)Stored["storeVersion_ios"]!);
    }

    [Fact]
    public void The_other_tests_of_a_point_can_leave_controls_out_or_ask_for_one()
    {
        using var game = Bare();
        var (control, middle) = (Control("Panel"), Screen.Size / 2);
        game.Frames();

        // The same point gives both answers: with the panel on the list to be left out nothing is
        // hit there, and with an empty list the panel is.
        Assert.False(DontDestory.IsPointerHitUI(middle, [control]));
        Assert.True(DontDestory.IsPointerHitUI(middle, []));
        Assert.True(DontDestory.IsPointerHitUI(middle, control.Root));
        // A node given instead of a list narrows the test to that node, so one that stands apart
        // from the panel gives false although the panel lies under the point.
        Assert.False(DontDestory.IsPointerHitUI(middle, new Node("Elsewhere")));
    }

    [Fact]
    public void The_shell_finds_its_folder_passes_tool_notices_on_and_does_without_its_fonts()
    {
        using var game = Bare();
        var tools = new List<LToolsEnum>();
        MyEvent.Instance.UpdateShow_ToyCollInScene += tools.Add;
        // This handler puts its tool in front while the other adds at the end. Were the two
        // notices crossed, the list would read mogu, yumao.
        MyEvent.Instance.LTc_Used += tool => tools.Insert(0, tool);

        MyEvent.Instance._UpdateShow_ToyCollInScene(LToolsEnum.mogu);
        MyEvent.Instance._LTc_Used(LToolsEnum.yumao);

        Assert.Equal([LToolsEnum.yumao, LToolsEnum.mogu], tools);
        Assert.Equal(("memory/", null, null), (MyPath._MyPath, Switcher.HuaKangYuan7, Switcher.BRLNSR));
    }

    [Fact]
    public void Pictures_are_taken_through_a_camera_and_of_the_screen()
    {
        using var game = Bare();
        var red = new Color(1, 0, 0);
        // Nothing else stands in the scene, so the background colour is what a correct picture
        // shows at any pixel.
        var camera = Make<Camera>(camera => camera.Background = red);
        Make<ScreenShotToPng>();
        // The screenshot component works during frames; without them there would be no
        // Screenshot.png to read below.
        game.Frames();

        using var shot = ScreenShot.CaptureCamera(camera, new Rect(0, 0, 40, 30));
        using var copy = Switcher.RenderTexture2Texture2D(shot);
        using var saved = Texture.Decode(game.Stage.Host.Storage.Read("Screenshot.png"))!;

        Assert.Equal((40, 30, red), (copy.Width, copy.Height, copy[5, 5]));
        Assert.Equal((Screen.Width, red), (saved.Width, saved[5, 5]));
    }

    [Fact]
    public void Cameras_are_fitted_to_the_shape_of_the_screen()
    {
        using var game = Start();
        game.Get<Start_Anim>("Main Camera").FitScreen();
        var (widened, halved) = (Make<Camera>(), Make<Camera>());

        widened.Node.Add<CamMatchWidth>(fit => (fit.isExpand, fit.width) = (true, 3840));
        halved.Node.Add<CameraUtil>();

        Assert.Equal(9.6, Start_Anim.GetHalfScreenWH_W().X, 1e-3);
        // A width of 3840 at 100 pixels a unit is 38.4 units, or 19.2 to each side; on a 16:9
        // screen that gives a half height of 19.2 * 9 / 16 = 10.8. The half width of 9.6 above
        // goes with 5.4 in the same way, and 2.7 is half of that.
        Assert.Equal(10.8, widened.Size, 1e-3);
        Assert.Equal(2.7, halved.Size, 1e-3);
    }

    [Fact]
    public void A_notch_camera_takes_the_viewport_that_it_is_told_and_has_black_behind_it()
    {
        var file = new ContentFile("Eye.yaml", "{ Camera: {}, NotchScreen_Cam: {} }");
        using var game = Bare(content: Content.With([file]));
        var camera = Resources.Load<Template>("Eye")!.Instantiate().Require<Camera>();
        var (notch, half) = (NotchScreen.Instance, new Rect(0, 0, 0.5f, 1));

        // Set to half first, so that finding the whole screen after the frames shows that the
        // notch component has overwritten it.
        camera.Viewport = half;
        game.Frames();
        Assert.Equal(Rect.Unit, camera.Viewport);
        Assert.Equal((Rect.Unit, Rect.Unit), (notch.LandScapeLeftRect, notch.LandScapeRightRect));

        // The callback is invoked by hand in place of a turned screen. It is null until something
        // subscribes, so the frames above have to come first.
        notch.onScreenRotate!(half);
        Assert.Equal((half, Color.Black), (camera.Viewport, game.Get<Camera>("NotchCamera").Background));
    }

    [Fact]
    public void A_free_camera_is_dragged_over_its_ground_plan_and_glides_to_its_bounds()
    {
        using var game = In(Boundless);
        var free = Make<CamCtrl>(free => (free.ldTf, free.ruTf) =
            (new Node("Low") { Position = new(-5) }, new Node("High") { Position = new(5) })).Node;

        game.Press(Target.Pixel(960, 540)).Move(Target.Pixel(860, 590));
        // The finger goes 100 pixels left and 50 along the screen's y, and the camera goes the
        // other way: x by +1 unit, and y turned into z by -0.5. Multiplying by 100 before rounding
        // compares whole hundredths.
        Assert.Equal(new Vector3(100, 0, -50), Vector3.Round(free.Position * 100));

        game.Release().Wait(1);
        // After the release it moves on by itself. x ends on the 5 of the High corner, while z, at
        // -4.5, is still inside the -5 of the Low one.
        Assert.Equal(new Vector3(500, 0, -450), Vector3.Round(free.Position * 100));
    }

    [Fact]
    public void A_sky_shows_while_its_room_does_and_all_characters_can_be_listed()
    {
        using var game = In(Wide);
        // The sky has no parent, so it does not go in and out with the weather's node; only the
        // reference handed over below ties the two.
        var sky = new Node("Sky") { Active = false };

        game.Place<SceneWeather>(setUp: weather => weather.sky_Obj = sky);
        Assert.True(sky.Active);
        game.Tap("Open_Btn").Wait(1);
        Assert.Contains(game.Get<Character>("Mao"), MyGlobal.Instance.AllChara);

        game.Back();
        Assert.False(sky.Active);
    }

    /// <summary>
    /// One English node against one Chinese node is a pair and is switched. Two against one is not,
    /// and then both nodes keep the state they were made in: English hidden, Chinese shown.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Hints_are_shown_in_English_unless_they_do_not_pair_up(int englishCount, bool switched)
    {
        using var game = Bare();
        var (english, chinese) = (new Node("English") { Active = false }, new Node("Chinese"));

        var hints = Make<SetHintLanguage>();
        (hints.englishs, hints.chineses) = ([.. Enumerable.Repeat(english, englishCount)], [chinese]);
        game.Frames();

        Assert.Equal((switched, !switched), (english.Active, chinese.Active));
    }

    [Fact]
    public void A_rig_shows_its_English_picture()
    {
        // The slot holds two pictures so that the index asked for, 1, differs from the first.
        using var game = Bare(content: Content.With([new ContentFile("Sign.yaml", """
            rig: { parts: { word: { picture: [UI/controls#back, UI/controls#close] } } }
            SetLanguage_DB: { slotName: word, index_EN: 1 }
            """)]));
        var rig = Resources.Load<Template>("Sign")!.Instantiate().Require<Rig>();

        game.Wait(0.3f);

        Assert.Equal(1, rig.ShownBy("word"));
    }

    [Fact]
    public void A_solid_box_is_swapped_for_a_flat_one()
    {
        using var game = Bare();
        var node = Make<BoxCollider3D>(box => (box.Center, box.Size) = (new(1, 2, 3), new(4, 5, 6))).Node;

        node.Add<A1>();
        game.Frames();

        // Single also proves that the solid box and the component just added are both gone. The
        // flat box keeps x and y of the centre and size, and drops the depths 3 and 6.
        var flat = Assert.IsType<BoxCollider>(Assert.Single(node.Components));
        Assert.Equal((new Vector2(1, 2), new Vector2(4, 5)), (flat.Offset, flat.Size));
    }

    [Fact]
    public void A_row_of_things_is_numbered_with_the_members_of_an_enum()
    {
        using var game = Bare();
        SR_RoomItem[] buttons = [Make<SR_RoomItem>(), Make<SR_RoomItem>()];
        // Class, field and first member are given as text, so renaming one of them in the code
        // means changing it here too. Numbering starts at DarkMagic, and the second button gets
        // the member that follows it, Home.
        var tool = Make<B1>(tool => tool.objs = [.. buttons.Select(button => button.Node)]);
        (tool.className, tool.fieldName, tool.startEnumName) = ("SR_RoomItem", "sceneType", "DarkMagic");

        tool.OnGUI1();

        Assert.Equal([SceneNameType.DarkMagic, SceneNameType.Home], buttons.Select(button => button.sceneType));
        Assert.Equal(SceneNameType.Home, B1.Process(buttons[1], "sceneType"));
    }

    [Fact]
    public void The_small_tools_write_their_lines_and_draw_their_guide()
    {
        using var game = Bare();
        var counter = Make<B222>();
        // The sprite hangs on an inactive child, and the 1 logged last shows that it is counted
        // all the same.
        new Node("Hidden", counter.Node) { Active = false }.Add<Sprite>();

        Make<Test>();
        game.Frames();
        // Called after the frames, so that its line comes behind those logged while they ran.
        counter.GetSR();

        Assert.Equal(["1212121", "211111", """[{"x":1,"y":2}]""", "1"], game.Logged());
        Assert.Equal(new Segment(new(-50, 0), new(50, 0)), Make<DrawGuides>(line => line.isHorizontal = true).Guide);
    }

    [Fact]
    public void A_trial_tween_changes_its_goal_on_the_way()
    {
        using var game = Bare();
        var node = Make<LoadingAsync>().Node;

        game.Frames().Tap("ToolButton/Button").Wait(1);
        // One second brings it about one unit along. At that pace the seven seconds below would
        // end near 8, so arriving at exactly 10 shows that the tween did not simply run on.
        Assert.Equal(1, node.X, 0.05);

        game.Wait(7);
        Assert.Equal(10, node.X);
    }
}
