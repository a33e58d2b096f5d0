using System.Globalization;

namespace com.mirelunda.apps.GUI;

/// <summary>For whoever writes the townspeople's lines: a list of their talks, to try each. Nothing opens it.</summary>
public sealed class UIAllDialogue : UIBase, IChecked
{
    private UiDropdown talks = null!;
    private UiDropdown houseTalks = null!;

    public override UIPanelID WindowID => UIPanelID.AllDialogue;

    public int curDialogueId { get; private set; }

    /// <summary>"Dilogue" is "dialogue". The table of talks in houses is not loaded, so their list is empty.</summary>
    public int curHouseDilogueId { get; private set; }

    public override void OnInit()
    {
        talks = Node.Child("dialogue1").Require<UiDropdown>();
        houseTalks = Node.Child("dialogue2").Require<UiDropdown>();
        Node.Child("btn1").Active = Node.Child("btn2").Active = false;
        talks.Changed += _ => ShowChosenTalk();
        houseTalks.Changed += _ => curHouseDilogueId = ChosenId(houseTalks);
    }

    public override void OnShow(params object[] args)
    {
        base.OnShow(args);
        houseTalks.SetOptions([]);
        talks.SetOptions(DataManager.Instance.p_npc.Dict.Values
            .SelectMany(townsperson => townsperson.bigmapRandomDialogueIds ?? [])
            .Select(id => id.ToString(CultureInfo.InvariantCulture)));
        (curHouseDilogueId, curDialogueId) = (ChosenId(houseTalks), ChosenId(talks));
    }

    /// <summary>The first button's handler, which nothing binds: the dialogue panel with no talk in it.</summary>
    public void ShowEmptyDialogue() => GameCore.Modules.GuiModule.ShowPanel(UIPanelID.Dialogue);

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, "dialogue1", "dialogue2", "btn1", "btn2");

    private static int ChosenId(UiDropdown list) =>
        list.Options.Count == 0 ? 0 : int.Parse(list.Options[list.Value], CultureInfo.InvariantCulture);

    private void ShowChosenTalk()
    {
        curDialogueId = ChosenId(talks);
        GameCore.Modules.GuiModule.ShowPanel(UIPanelID.Dialogue, new UIDialogue.DDialogue(curDialogueId));
    }
}
