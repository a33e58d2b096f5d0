/*
 * Plays the way to the parents' panel as a finger would: the corner button on the title, the gate
 * with its sum, then the panel with its settings menu, privacy page and rate button. Title and
 * Panel bring the game to a starting point, and the small properties look up the gate's and the
 * menu's nodes afresh at each use. Timing tests sample positions frame by frame, with limits that
 * leave room for whole frames. Links and reports are read from the sandbox, which collects them
 * for the running game.
 */
using System.Text.RegularExpressions;
using Kelu;
using Starwick.Game.Tests.Runtime;
using Vexa.UC;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Services;

/// <summary>The grown-ups' corner of the title: its gate, and the parents' panel behind it.</summary>
public sealed partial class ParentsTests
{
    private const string Corner = "ForGrownUps/Button";

    /// <summary>
    /// The tests use it only after a tap on the corner or a call of ShowParentVerify has brought
    /// the gate up.
    /// </summary>
    private static ParentVerify Gate => CPManager.Instance.parentVerify!;

    private static Node Box => Gate.answerTxt.Node.Parent!;

    /// <summary>
    /// Looked up at each use because answerIndex changes with every question; a node kept from an
    /// earlier question may be a wrong answer now.
    /// </summary>
    private static Node Right => Gate.options.Children[Gate.answerIndex];

    /// <summary>
    /// The option after the right one, going round at the end: with six options and the right one
    /// at 5, this is option 0.
    /// </summary>
    private static Node Wrong => Gate.options.Children[(Gate.answerIndex + 1) % Gate.options.Children.Count];

    private static string[] Labels => [.. Gate.options.Children.Select(option => option.Children[0].Require<UiText>().Text)];

    [Fact]
    public void The_gate_asks_a_sum_a_child_cannot_do_with_six_different_answers_of_which_one_is_right_anywhere()
    {
        using var game = Title().Tap(Corner);
        var places = new HashSet<int>();

        // CreateQ runs after each pass, so the first question checked is the one that the corner's
        // tap made.
        for (var question = 0; question < 120; question++, Gate.CreateQ())
        {
            var sum = Sum().Match(Gate.qTxt.Text);
            Assert.True(sum.Success, Gate.qTxt.Text);
            var (first, second) = (int.Parse(sum.Groups[1].Value), int.Parse(sum.Groups[2].Value));
            Assert.True(first >= 10 && second >= 11 && first + second is >= 40 and <= 79, Gate.qTxt.Text);
            int[] values = [.. Labels.Select(int.Parse)];
            Assert.Equal(6, values.Distinct().Count());
            Assert.All(values, value => Assert.InRange(value, 0, 94));
            // Comparing lists checks two things at once: the sum stands at answerIndex, and it
            // stands nowhere else.
            Assert.Equal([Gate.answerIndex], values.Index().Where(pair => pair.Item == first + second).Select(p => p.Index));
            places.Add(Gate.answerIndex);
        }

        // If the six places are equally likely, a given one stays unused through 120 questions
        // about three times in ten thousand million, so chance hardly ever fails this.
        Assert.Equal(6, places.Count);
        // The gate is still up, so a tap where the start button lies must not reach it: no report
        // and no loading.
        game.Tap("StartButton").Wait(1);
        Assert.DoesNotContain(Reports, report => report.Name == "开始按钮");
        Assert.False(Loading.IsOpen);
    }

    [Fact]
    public void A_miss_shows_its_number_then_shakes_the_box_sideways_and_takes_no_answer_until_a_new_question()
    {
        using var game = Title().Tap(Corner);
        var heard = new List<bool>();
        CPManager.Instance.ShowParentVerify(heard.Add);
        // Taken after the second showing and before the miss, so these are the values the miss has
        // to leave or restore.
        var (question, miss, rest) = (Gate.qTxt.Text, Wrong.Children[0].Require<UiText>().Text, Box.LocalXY);

        game.Tap(Wrong);
        var missed = Time.Now;
        Assert.Equal(miss, Gate.answerTxt.Text);
        game.Wait(0.45f);
        // For the first 0.45 s the box only shows the missed number and does not move; the shake
        // comes after that.
        Assert.Equal(rest, Box.LocalXY);
        var sway = new List<Vector2>();
        game.Until(() =>
        {
            sway.Add(Box.LocalXY);
            return Time.Now - missed >= 1;
        });
        // The right answer, tapped a second into the miss, must change neither the question nor
        // the number shown, and the callback hears nothing.
        game.Tap(Right);
        Assert.Equal((question, miss), (Gate.qTxt.Text, Gate.answerTxt.Text));
        // Adds the second already passed to the time still left until a new question, so the range
        // below is for the whole miss, about one and a half seconds.
        var seconds = Time.Now - missed + game.SecondsUntil(() => Gate.qTxt.Text != question);

        Assert.InRange(seconds, 1.45, 1.6);
        Assert.Empty(heard);
        Assert.True(Gate.Node.Active);
        Assert.Contains(sway, at => MathF.Abs(at.X - rest.X) > 5);
        // The sway is sideways only and at most 20 from rest, with 0.01 for rounding. The check
        // before it asks for more than 5 somewhere, so a box that never moves fails.
        Assert.All(sway, at => Assert.True(at.Y == rest.Y && MathF.Abs(at.X - rest.X) <= 20.01f, $"{at}"));
        Assert.Equal(("", rest, true), (Gate.answerTxt.Text, Box.LocalXY, Gate.canCheck));
    }

    [Fact]
    public void A_palm_on_three_buttons_is_one_answer_and_the_first_lifted_counts()
    {
        using var game = Title().Tap(Corner);
        var heard = new List<bool>();
        CPManager.Instance.ShowParentVerify(heard.Add);
        var wrong = Gate.options.Children.Where(option => option != Right).Take(2).ToArray();

        // Three fingers press and finger 2 lifts first, so its wrong option is the answer. The
        // right one is pressed first but lifted last and must not open the gate.
        game.Press(Right, 0).Press(wrong[0], 1).Press(wrong[1], 2).Release(2).Release(1).Release(0).Wait(1);

        Assert.Equal(wrong[1].Children[0].Require<UiText>().Text, Gate.answerTxt.Text);
        Assert.Empty(heard);
        Assert.True(Gate.Node.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gate_shown_again_during_a_miss_starts_still_with_a_fresh_question_that_the_old_miss_leaves_alone(
        bool leftByBack)
    {
        using var game = Title().Tap(Corner);
        var rest = Box.LocalXY;
        game.Tap(Wrong).Wait(0.8f);
        // At 0.8 s the shake is under way. This makes sure that the gate is shown again with a box
        // that really is out of place.
        Assert.NotEqual(rest, Box.LocalXY);

        if (leftByBack) game.Tap(Gate.btnBack).Tap(Corner);
        else CPManager.Instance.ShowParentVerify(_ => { });
        var question = Gate.qTxt.Text;
        Assert.Equal(("", rest, true), (Gate.answerTxt.Text, Box.LocalXY, Gate.canCheck));
        game.Tap(Wrong);
        var missed = Time.Now;
        var still = new List<Vector2>();
        game.Until(() =>
        {
            if (Time.Now - missed < 0.45) still.Add(Box.LocalXY);
            // A miss brings its new question after about 1.45 s. The old one had 0.8 s behind it
            // and would do so within this 1.3 s, the new one not yet, so a change seen here could
            // come only from the old miss.
            return Time.Now - missed >= 1.3 || Gate.qTxt.Text != question || Gate.canCheck;
        });

        Assert.Equal((question, false), (Gate.qTxt.Text, Gate.canCheck));
        Assert.All(still, at => Assert.Equal(rest, at));
    }

    [Fact]
    public void The_callback_hears_false_from_back_and_true_from_a_pass_and_the_corner_shows_one_kept_parents_panel()
    {
        using var game = Title();
        var heard = new List<bool>();

        CPManager.Instance.ShowParentVerify(heard.Add);
        game.Tap(Gate.btnBack).Wait(0.5f);
        Assert.Equal([false], heard);
        CPManager.Instance.ShowParentVerify(heard.Add);
        game.Tap(Right).Wait(0.5f);
        Assert.Equal([false, true], heard);
        Assert.False(Gate.Node.Active);
        // A pass asked for with a callback only reports true; the parents' panel is made after a
        // pass from the corner.
        Assert.Null(CPManager.Instance.forParents);

        game.Tap(Corner);
        game.Tap(Right).Frames();
        Assert.False(Gate.Node.Active);
        var panel = CPManager.Instance.forParents!;
        Assert.True(panel.Node.ActiveInTree);
        Assert.StartsWith("Starwick is made for children", panel.text!.Text);
        var (badge, title) = (panel.title!.Node.Parent!.Child("Badge").Require<UiRect>().Bounds, panel.title.Bounds);
        var middle = panel.Node.Child("Card").Require<UiRect>().Bounds.Center.X;
        // Badge and title are centred as a pair: the middle between the badge's left edge and the
        // title's right edge lies within 8 of the card's middle.
        Assert.InRange((badge.Min.X + title.Max.X) / 2 - middle, -8, 8);
        game.Tap(panel.btnHome);
        Assert.False(panel.Node.Active);
        // The corner's own pass must not call the callback left from the showing before.
        Assert.Equal([false, true], heard);

        game.Tap(Corner).Tap(Right).Frames();
        Assert.Same(panel, CPManager.Instance.forParents);
        Assert.Single(Scenes.GetAll<ForParents>());
        // The kept panel is shown again as the last child of its parent, not built a second time.
        Assert.Equal((true, panel.Node), (panel.Node.ActiveInTree, panel.Node.Parent!.Children[^1]));
    }

    [Fact]
    public void The_corner_button_is_a_round_120_px_at_100_px_from_the_top_left_shown_on_the_title_alone()
    {
        using var game = Start().Frames(5);
        Assert.False(game[Corner].ActiveInTree);

        game.ToTitle();
        Assert.True(game[Corner].ActiveInTree);
        var bounds = game[Corner].Require<UiRect>().Bounds;
        // Adding 20 turns the wanted margin of 100 into 120, so one range serves all four numbers:
        // 116 to 124 allows margins from 96 to 104.
        float[] measures = [bounds.Size.X, bounds.Size.Y, bounds.Min.X + 20, Screen.Size.Y - bounds.Max.Y + 20];
        Assert.All(measures, measure => Assert.InRange(measure, 116, 124));

        game.Tap("StartButton").Until(() => game.Get<OPAnim>("Comic").HasBegun, 0.1f);
        Assert.False(game[Corner].ActiveInTree);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("consentRequired = true", true)]
    public void The_gear_opens_its_menu_downwards_and_closes_it_again_as_does_a_press_outside_but_not_inside(
        string settings, bool options)
    {
        using var game = Panel(settings);
        var (gear, menu) = (Menu.btnSetting.Node, Menu.menuObj.Node);

        game.Tap(gear);
        Assert.True(menu.Active);
        // Heights grow upwards, so the menu's top edge under the gear's bottom edge means that it
        // opens downwards.
        Assert.True(Menu.menuObj.Bounds.Max.Y < gear.Require<UiRect>().Bounds.Min.Y);
        Assert.Equal(options, Menu.btnOption.Node.Active);
        Assert.Contains(Reports, report => report.Name == "设置按钮的点击次数");
        game.Tap(gear);
        Assert.False(menu.Active);

        var frame = Menu.menuObj.Bounds;
        // 8 below the menu's top edge is inside its frame but on none of its buttons, so the menu
        // must stay open.
        game.Tap(gear).Tap(Target.Pixel(frame.Center.X, frame.Max.Y - 8));
        Assert.True(menu.Active);
        game.Tap(gear.Parent!.Parent!.Child("Text"));
        Assert.False(menu.Active);

        // Without consentRequired the option button is hidden, and there is nothing more to tap.
        if (!options) return;
        game.Tap(gear).Tap(Menu.btnOption);
        Assert.Equal("隐私选项按钮的点击次数", Reports.Last().Name);
        Assert.Equal(Page("consent"), Assert.Single(Scenes.GetAll<AlertView>()).title.Text);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("privacyHost = maker.example", "https://maker.example/privacy/wuzo-privacy.html#app=Starwick")]
    [InlineData("privacyHost = maker.example\nproductName = Star Wick", "https://maker.example/privacy/wuzo-privacy.html#app=Star%20Wick")]
    public void Privacy_shows_the_games_own_page_or_with_a_host_opens_only_the_makers(string settings, string link)
    {
        using var game = Panel(settings.Replace("\\n", "\n"));

        game.Tap(Menu.btnSetting).Tap(Menu.btnPrivacy).Frames();

        Assert.Equal("隐私政策按钮的点击次数", Reports.Last().Name);
        // Just one of the two happens: with a host the link opens and no alert appears, without
        // one the game's own page appears and no link opens. A blank in productName is sent as
        // %20.
        Assert.Equal(link == "" ? [] : [link], OpenedLinks);
        Assert.Equal(link == "" ? Page("privacy") : null, Scenes.Get<AlertView>()?.title.Text);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("storeAddress = https://store.example/apps", true)]
    public void Rate_is_offered_only_where_store_links_lead_somewhere_and_its_star_opens_the_reviews(
        string settings, bool offered)
    {
        using var game = Panel(settings);
        var rate = CPManager.Instance.forParents!.btnRate!.Node;

        // ActiveInTree also counts hidden parents, so this asks whether the button can really be
        // seen.
        Assert.Equal(offered, rate.ActiveInTree);
        if (!offered) return;
        game.Tap(rate.Child("Button")).Frames();
        // These settings name no package, so the expected id is read from the current settings.
        Assert.Equal([$"https://store.example/apps/details?id={Settings.Current.PackageId}&showAllReviews=true"], OpenedLinks);
    }

    [Fact]
    public void The_grown_ups_corner_asks_nothing_of_the_web_and_keeps_nothing_on_the_disk()
    {
        var (web, disk) = (new FakeWeb(""), new MemoryStorage());
        using var game = Play.Start(host => host with { Content = Content, Web = web, Storage = disk }).ToTitle();

        // Goes through gate, menu, privacy page and the panel's other button in one run, so a
        // request or a promotion file from any of them shows in the checks below.
        game.Tap(Corner).Tap(Right).Frames();
        game.Tap(Menu.btnSetting).Tap(Menu.btnPrivacy).Tap("OK");
        game.Tap(CPManager.Instance.forParents!.Node.GetInChildren<WuzoUCBtn>()!).Tap("OK");

        Assert.Empty(web.Asked);
        Assert.DoesNotContain(disk.Names, name => name.StartsWith("promos", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("language = chinesetraditional", true)]
    public void The_unplaced_link_button_opens_its_address_and_the_chinese_only_node_shows_only_on_chinese_systems(
        string settings, bool shown)
    {
        using var game = Bare(settings);
        var chinese = Make<ZhOnly>();
        var button = Control("Link");
        button.Add<UiButton>();
        button.Add<Kelu.UI.LinkButton>(link => link.link = "https://maker.example/more");

        game.Frames().Tap(button);

        // The Chinese-only node follows the language, while the link opens under both settings.
        Assert.Equal(shown, chinese.Node.Active);
        Assert.Equal(["https://maker.example/more"], OpenedLinks);
    }

    /// <summary>
    /// Matches a question such as "23 + 31 = ", with a blank at the end and nothing after it, so a
    /// question that gave its answer away would not match.
    /// </summary>
    [GeneratedRegex(@"^(\d+) \+ (\d+) = $")]
    private static partial Regex Sum();

    /// <summary>
    /// Can be used only once the parents' panel has been made; before that forParents is null.
    /// </summary>
    private static SettingUI Menu => CPManager.Instance.forParents!.Node.GetInChildren<SettingUI>()!;

    /// <summary>The title, with the start button ready, under some settings, and any consent given.</summary>
    private static Play Title(string settings = "")
    {
        var game = Start(settings).Frames(5);
        // The consent alert comes up only under some settings, and it has to go before the title
        // can be reached.
        if (Scenes.Get<AlertView>() is not null) game.Tap("OK");
        return game.ToTitle();
    }

    /// <summary>The title with the parents' panel open.</summary>
    private static Play Panel(string settings = "")
    {
        var game = Title(settings);
        // Opens the panel directly, so the tests of what lies behind the gate need not solve a
        // sum.
        CPManager.Instance.ShowParent();
        return game.Frames();
    }

    /// <summary>The title of one of the game's own pages.</summary>
    private static string Page(string name) =>
        Resources.Load<TextAsset>($"UI/pages/{name}")!.Text.Split('\n')[0].Trim();
}
