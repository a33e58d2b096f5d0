/*
 * Runs the unwrapping of one gift as a coroutine that waits on the shared field process. OnShow
 * stores the gift and starts Unwrap, which shows the box, opens it, flies the gift to the bag and
 * hands over, pausing before each later stage until process reaches the right step. Taps move it
 * past the two waiting steps, the flight's end sets the last one, and the stage methods set the
 * rest.
 */
using com.mirelunda.apps.Audio;
using QVExcelDataClass;

namespace com.mirelunda.apps.GUI;

/// <summary>A present: one tap opens the box in a puff of smoke, and another sends the gift to the bag.</summary>
public sealed partial class UIGift : UIBase, IChecked
{
    public const string BAGITEM_ICON_ABNAME = "ui/bagitem";
    public const float ITEM_FLY_DURATION = 1.2f;
    public const int SHOW_GIFTBOX_AUDIO_ID = 11022;
    public const int GET_GIFT_AUDIO_ID = 11023;
    public static readonly Vector2 TargetScale = new(30);

    // Rows of the localizationAudio table.
    private const int FirstBoxLine = 1003;
    private const int FirstGiftLine = 1004;

    /// <summary>
    /// True until the first HandOver of a run, so both spoken lines belong to the same gift.
    /// </summary>
    private static readonly PerRun<bool> First = new(() => true);

    private Node go_effect = null!;
    private Node go_smoke = null!;
    private Node target = null!;
    private Sprite spGift = null!;
    private Rig amtCase = null!;
    private Routine? sequence;

    /// <summary>Where the unwrapping stands.</summary>
    public enum Step
    {
        /// <summary>
        /// The order matters: a tap adds one, so each awaiting step must stand right before the
        /// step it leads to.
        /// </summary>
        ShowBox,
        AwaitOpening,
        Open,
        AwaitTaking,
        TakeOff,
        Flying,
        Arrived,
    }

    /// <summary>Whether this run has yet to give a gift. Only the first is spoken about.</summary>
    public static bool ifFirst { get => First.Value; private set => First.Value = value; }

    public override UIPanelID WindowID => UIPanelID.Gift;

    public DGift WinData { get; private set; }

    public bagUnitItem? GiftCfg { get; private set; }

    public Step process { get; private set; }

    public Tween? ItemTweener { get; private set; }

    private static AudioModule Audio => GameCore.Modules.AudioModule;

    public override void OnInit() => InitUI();

    public override void OnShow(params object[] args)
    {
        base.OnShow(args);
        if (args is []) return;
        (WinData, process) = ((DGift)args[0], Step.ShowBox);
        // A sequence left from an earlier show would react to the same process field as the new
        // one, so it is stopped first.
        sequence.StopCoroutine();
        sequence = Unwrap().StartCoroutine();
    }

    public override void OnDispose()
    {
        sequence.StopCoroutine();
        ItemTweener?.Kill();
    }

    void IChecked.Check(ContentCheck check)
    {
        check.RequireChildren(Node, "case", "smoke", "effect/gift", "tl/target");
        check.RequireAnimations(Node.Find("case")?.Get<Rig>(), "land", "beckon");
    }

    private static void Speak(int lineId)
    {
        // A missing row only means that nothing is spoken.
        if (DataManager.Instance.GetLocalizationAudioItemByID(lineId) is { } line)
            Audio.PlaySound(GameConfig.T_Language(line));
    }

    private void InitUI()
    {
        (go_effect, go_smoke, target) = (Node.Child("effect"), Node.Child("smoke"), Node.Child("tl/target"));
        spGift = go_effect.Child("gift").Require<Sprite>();
        amtCase = Node.Child("case").Require<Rig>();
        UUIEventMultListener.Get(Node).OnClick = BtnMaskClickHandle;
    }

    private void BtnMaskClickHandle(Node mask)
    {
        // Taps count only in the two waiting steps: AwaitOpening becomes Open, and AwaitTaking
        // becomes TakeOff. During the flight a tap changes nothing, so it cannot skip or repeat a
        // stage.
        if (process is Step.AwaitOpening or Step.AwaitTaking) process++;
    }

    private IEnumerator<Wait> Unwrap()
    {
        ShowBox();
        while (process != Step.Open) yield return Wait.NextFrame;
        OpenBox();
        while (process != Step.TakeOff) yield return Wait.NextFrame;
        FlyToBag();
        while (process != Step.Arrived) yield return Wait.NextFrame;
        HandOver();
    }

    private void ShowBox()
    {
        // May be null when the table lacks the row; OpenBox then asks for a picture with a null
        // icon name.
        GiftCfg = DataManager.Instance.GetBagUnitItemByID(WinData.bagItemId);
        go_effect.Active = go_smoke.Active = false;
        amtCase.Node.Active = true;
        amtCase.Play("land");
        amtCase.Queue("beckon");
        Audio.PlaySound(SHOW_GIFTBOX_AUDIO_ID);
        if (ifFirst) Speak(FirstBoxLine);
        // Set last, so that taps are ignored until the box is ready.
        process = Step.AwaitOpening;
    }

    private void OpenBox()
    {
        AudioManager.Instance.PlaySound(SoundType.clickgift);
        amtCase.Node.Active = false;
        go_effect.Active = go_smoke.Active = true;
        spGift.Picture = Resources.Load<Picture>(ResourcePath.Of(BAGITEM_ICON_ABNAME, GiftCfg?.icon));
        // Reopens the panel to taps; the next one sends the gift off.
        process = Step.AwaitTaking;
    }

    private void FlyToBag()
    {
        // Leaves TakeOff at once, and only the position tween's completion sets Arrived, which
        // lets Unwrap go on to HandOver.
        process = Step.Flying;
        ItemTweener = go_effect.TweenPosition(target.Position, ITEM_FLY_DURATION).Eased(Ease.OutCubic)
            .OnComplete(() => process = Step.Arrived);
        go_effect.TweenScale(TargetScale, ITEM_FLY_DURATION).Eased(Ease.OutCubic);
        Audio.PlaySound(GET_GIFT_AUDIO_ID);
    }

    private void HandOver()
    {
        // The callback runs while the panel is still open and ifFirst is not yet cleared.
        WinData.finishHandle?.Invoke();
        if (ifFirst) Speak(FirstGiftLine);
        // Cleared only after the check above, or the first gift would lose its second line.
        ifFirst = false;
        GameCore.Modules.GuiModule.ClosePanel(WindowID, EUIpanelCloseType.Dispose);
    }
}
