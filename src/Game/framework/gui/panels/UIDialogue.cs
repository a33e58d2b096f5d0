using com.mirelunda.apps.Audio;
using QVExcelDataClass;

namespace com.mirelunda.apps.GUI;

/// <summary>A townsperson's talk: a speech bubble beside a portrait, and a tap anywhere for the next line.</summary>
public sealed partial class UIDialogue : UIBase, IChecked
{
    public const string ROLE_IMG_AB_NAME = "ui/uidialogue";
    public const string ROLE_NAME_COMMON_PREFIX = "name/";

    private const int LineAudioId = 11025;
    private const int EndAudioId = 11026;

    private static readonly PerRun<Dictionary<int, (Picture? Name, Picture? Portrait)>> Speakers = new(LoadSpeakers);

    private DialogueItem left = null!;
    private DialogueItem right = null!;

    /// <summary>Picks the present language's text from a row.</summary>
    public static Func<localizationTextItem, string?> FL_LocalizationText => PanelText.Column;

    /// <summary>The pictures of each townsperson who has both, by id.</summary>
    public static IReadOnlyDictionary<int, (Picture? Name, Picture? Portrait)> RoleCutSceneDict => Speakers.Value;

    public override UIPanelID WindowID => UIPanelID.Dialogue;

    public DDialogue WinData { get; private set; }

    /// <summary>0 when the chain is over.</summary>
    public int NextDialogueId { get; private set; }

    public dialogueItem? CurDialogueCfg { get; private set; }

    /// <summary>The speaker's voices, of which each line draws one.</summary>
    public IReadOnlyList<int> NPCAudios { get; private set; } = [];

    public AudioClipBase? voiceClip { get; private set; }

    private static AudioModule Audio => GameCore.Modules.AudioModule;

    public override void OnInit() => InitUI();

    public override void OnShow(params object[] args)
    {
        base.OnShow(args);
        if (args is []) return;
        WinData = (DDialogue)args[0];
        LoadWinData();
    }

    public override void OnClose()
    {
        base.OnClose();
        StopVoice();
    }

    /// <summary>Shows the chain's next line, or else the extra one, or else ends the talk.</summary>
    public void ShowNextDialogue()
    {
        if (NextDialogueId == 0 && WinData.ifExtra is { } extra && CurDialogueCfg?.id != extra) NextDialogueId = extra;

        // A line that the table lacks ends the talk too, or the child could never walk on.
        if (NextDialogueId != 0 && DataManager.Instance.GetDialogueItemByID(NextDialogueId) is { } line) Say(line);
        else Finish();
    }

    void IChecked.Check(ContentCheck check) =>
        check.RequireChildren(Node, "l/role", "l/name", "l/txt", "r/role", "r/name", "r/txt");

    private static Dictionary<int, (Picture?, Picture?)> LoadSpeakers() => DataManager.Instance.p_npc.Dict.Values
        .Where(person => person.nameDialoguePath != 0 && !string.IsNullOrEmpty(person.cutscenePath))
        .ToDictionary(person => person.id, person => (
            LoadPicture(ROLE_NAME_COMMON_PREFIX + PanelText.Of(person.nameDialoguePath)),
            LoadPicture(person.cutscenePath)));

    private static Picture? LoadPicture(string? file) =>
        Resources.Load<Picture>(ResourcePath.Of(ROLE_IMG_AB_NAME, file));

    private void InitUI()
    {
        left = new DialogueItem(Node.Child("l").Require<UiRect>());
        right = new DialogueItem(Node.Child("r").Require<UiRect>());
        UUIEventMultListener.Get(Node).OnClick = BtnMaskClickHandle;
    }

    private void LoadWinData()
    {
        NPCAudios = WinData.npcCfg?.soundIds ?? [];
        (NextDialogueId, CurDialogueCfg) = (WinData.dialogueId, null);
        ShowNextDialogue();
    }

    private void BtnMaskClickHandle(Node mask) => ShowNextDialogue();

    private void Say(dialogueItem line)
    {
        (CurDialogueCfg, NextDialogueId) = (line, line.nextDialogue);
        var (speaker, listener) = line.roleDir == 0 ? (left, right) : (right, left);
        listener.HideDialogue();
        speaker.ShowDialogue(line);

        Audio.PlaySound(LineAudioId);
        StopVoice();
        if (NPCAudios.Count == 0) return;
        voiceClip = Audio.PlaySound(Rand.Pick(NPCAudios), handleType: EAudioFinHandleType.Customize);
    }

    private void StopVoice()
    {
        Audio.StopSound(voiceClip);
        voiceClip = null;
    }

    private void Finish()
    {
        GameCore.Modules.GuiModule.ClosePanel(WindowID, EUIpanelCloseType.Default);
        WinData.dialogueFinHandle?.Invoke();
        Audio.PlaySound(EndAudioId);
    }
}
