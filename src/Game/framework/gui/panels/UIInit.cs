namespace com.mirelunda.apps.GUI;

/// <summary>The bottom of the panel stack. It never closes, so it shows nothing and catches no finger.</summary>
/// <remarks>The title that the child sees is <see cref="Start_Anim"/>. No button is bound to these handlers.</remarks>
public sealed class UIInit : UIBase
{
    /// <summary>By language key, the picture that would ask for a rating.</summary>
    public static readonly IReadOnlyDictionary<string, string> RateTipDict =
        new Dictionary<string, string> { ["en"] = "UIInit/Images/Rate_4", ["cn"] = "UIInit/Images/Rate_3" };

    private Routine? titleRoutine;

    public override UIPanelID WindowID => UIPanelID.Init;

    public int winProcess { get; private set; }

    public override void OnShow(params object[] args)
    {
        base.OnShow(args);
        LoadWinData();
    }

    public override void OnDispose() => titleRoutine.StopCoroutine();

    /// <summary>Opens this game's reviews in the store.</summary>
    public void BtnMoreAppHandle(Node button) => Links.Open(Links.OwnReviews());

    /// <summary>Does nothing: the game has started by the time that this panel shows.</summary>
    public void BtnStartHandle(Node button) { }

    /// <summary>Does nothing: the title has the way to the privacy page.</summary>
    public void BtnPrivacyHandle(Node button) { }

    /// <summary>Does nothing: no page is shown within this panel.</summary>
    public void OnLoadingUrl(string url) { }

    private static IEnumerator<Wait> TitleRoutine()
    {
        yield return Wait.NextFrame;
    }

    private void LoadWinData() => (winProcess, titleRoutine) = (0, TitleRoutine().StartCoroutine());
}
