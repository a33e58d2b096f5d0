/*
 * Checks how GUIModule stacks, parks, closes and disposes panels. Most tests load Spies, content
 * files that put a SpyPanel in place of the dialogue, the bag and the gift card, and then compare
 * the calls it heard or the keys of the stack, bottom first. UiHits tells which panels a finger
 * would touch, front first.
 */
using com.mirelunda.apps.GUI;
using static com.mirelunda.apps.GUI.UIPanelID;

namespace Starwick.Game.Tests;

public sealed class PanelStackTests
{
    /// <summary>
    /// Each file has the path of the shipped panel and so replaces it: Bag gives
    /// UI/uibag/UIBag.yaml. The id in it tells the spy which panel it stands for.
    /// </summary>
    private static readonly ContentFile[] Spies =
    [
        .. new[] { Dialogue, Bag, BagItemInfo }.Select(id => new ContentFile(
            $"UI/ui{id.ToString().ToLowerInvariant()}/UI{id}.yaml", $"image: \"#0000\"\nSpyPanel: {{ id: {id} }}")),
    ];

    private static GUIModule Gui => GameCore.Modules.GuiModule;

    [Fact]
    public void The_game_starts_with_a_bottom_panel_that_catches_no_finger_and_can_open_the_reviews()
    {
        using var game = Play.Start();
        // The address is written into the files of a running game, and the restart makes the game
        // read it.
        Files.WriteText(Settings.FileName, "storeAddress = https://example.com");
        game.Restart().Room(SceneNameType.Home);
        Assert.Equal([Init], Gui.StackPanelIDDict.Keys);
        Assert.Empty(UiHits.At(Screen.Size / 2));

        game.Get<UIInit>("HideAllCav/UIInit").BtnMoreAppHandle(game["UIInit"]);
        Assert.Equal(
            ["https://example.com/details?id=com.mirelunda.starwick&showAllReviews=true"],
            ((MemoryLinks)game.Stage.Host.Links).Opened);
    }

    [Fact]
    public void A_panel_that_is_asked_for_again_comes_to_the_front_without_its_arguments()
    {
        using var game = Framework.With(Spies);
        var (bag, card) = (Show(Bag, "a"), Show(BagItemInfo, "b"));

        // The bag lies under the card here. The first request brings it to the front and the
        // second finds it there already; neither c nor d reaches OnShow.
        Show(Bag, "c");
        Show(Bag, "d");
        Assert.Equal([Init, BagItemInfo, Bag], Gui.StackPanelIDDict.Keys);
        Assert.Equal([bag.Node, card.Node], UiHits.At(new(5, 1075)).Take(2));

        // Asking for the bottom panel returns null and clears everything above it. Both spies are
        // closed before they are disposed, and the card heard no hide when the bag passed it.
        Assert.Null(Gui.ShowPanel(Init));
        Assert.Equal(["init", "show a", "hide", "reappear", "close", "dispose"], bag.Heard);
        Assert.Equal(["init", "show b", "close", "dispose"], card.Heard);
        Assert.Empty(game.Frames()["PopupCav"].Children);
    }

    [Fact]
    public void A_parked_panel_cannot_be_touched_and_comes_back_without_being_loaded_again()
    {
        using var game = Framework.With(Spies);
        var talk = Show(Dialogue, "a");

        // A default close keeps the panel loaded and switched on but out of reach of a finger. The
        // next request therefore returns the same object.
        Gui.ClosePanel(Dialogue, EUIpanelCloseType.Default);
        Assert.True(talk.IsOn && Gui.CurShowPanelID == Init);
        Assert.DoesNotContain(talk.Node, UiHits.At(Screen.Size / 2));

        Assert.Same(talk, Show(Dialogue, "b"));
        Assert.Contains(talk.Node, UiHits.At(new(1915, 5)));
    }

    [Fact]
    public void A_lower_priority_closes_the_pop_ups_even_down_to_an_empty_stack_and_Invalid_changes_nothing()
    {
        using var game = Framework.With(Spies);
        // With the bottom panel gone the stack is empty, so AllDialogue has to close both pop-ups
        // without anything to stop at.
        Gui.ClosePanel(Init, EUIpanelCloseType.Dispose);
        Assert.Null(Gui.ShowPanel(Invalid));
        Show(Dialogue, "a");
        Show(Bag, "b");

        Gui.ShowPanel(AllDialogue);
        Assert.Null(Gui.ShowPanel(Invalid));
        Gui.ClosePanel(Invalid, EUIpanelCloseType.Dispose);

        Assert.Equal([AllDialogue], Gui.StackPanelIDDict.Keys);
    }

    [Fact]
    public void The_list_of_talks_opens_the_one_that_is_tapped()
    {
        using var game = Framework.With(Spies);
        var people = DataManager.Instance.p_npc.Dict.Values;
        // Just one person has talks to offer and the rest have null, which the list must pass
        // over. The first talk, 701, is then chosen from the start.
        foreach (var person in people) person.bigmapRandomDialogueIds = person.id == 102 ? [701, 702] : null;

        var list = (UIAllDialogue)Gui.ShowPanel(AllDialogue)!;
        Assert.Equal((701, 0), (list.curDialogueId, list.curHouseDilogueId));
        game.Frames().Tap("dialogue1").Frames().Tap("702");

        // The spy keeps its argument as text, so the expected entry is made by formatting an equal
        // DDialogue.
        Assert.Contains($"show {new UIDialogue.DDialogue(702)}", game.Get<SpyPanel>("UIDialogue").Heard);
    }

    private static SpyPanel Show(UIPanelID id, string argument) => (SpyPanel)Gui.ShowPanel(id, argument)!;

    /// <summary>
    /// Writes down each lifecycle call in the order it arrives. OnShow and OnClose run the base
    /// version first and record afterwards.
    /// </summary>
    public sealed class SpyPanel : com.mirelunda.apps.GUI.UIBase
    {
        public UIPanelID id;

        public List<string> Heard { get; } = [];

        public override UIPanelID WindowID => id;

        public override void OnInit() => Heard.Add("init");

        public override void OnShow(params object[] args)
        {
            base.OnShow(args);
            // Reads the first argument, so a spy has to be shown with at least one.
            Heard.Add($"show {args[0]}");
        }

        public override void OnHide() => Heard.Add("hide");

        public override void OnReappear() => Heard.Add("reappear");

        public override void OnClose()
        {
            base.OnClose();
            Heard.Add("close");
        }

        public override void OnDispose() => Heard.Add("dispose");
    }
}
