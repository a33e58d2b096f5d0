namespace Kelu;

public enum ExpandDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

/// <summary>
/// A gear that opens a menu of privacy entries. The menu closes by the gear or by a press anywhere outside it.
/// </summary>
public sealed class SettingUI : Component
{
    public const string PrivacyPath = "/privacy/wuzo-privacy.html";

    public ExpandDirection expandDirection = ExpandDirection.Down;

    public UiButton btnSetting = null!;

    public UiButton btnContact = null!;

    public UiButton btnPrivacy = null!;

    public UiButton btnOption = null!;

    /// <summary>The menu, a container of entries.</summary>
    public UiRect menuObj = null!;

    /// <summary>The parents' panel that the contact entry made, once it has.</summary>
    public ForParents? contactView;

    private readonly List<Node> hits = [];

    /// <summary>The maker's privacy page, to be followed by the escaped product name; empty without a host.</summary>
    public static string PRIVACY =>
        Settings.Current.PrivacyHost is { Length: > 0 } host ? $"https://{host}{PrivacyPath}#app=" : "";

    public bool IsOpen => menuObj.Node.Active;

    public void ChangeDirection(ExpandDirection direction)
    {
        expandDirection = direction;
        var angle = direction switch
        {
            ExpandDirection.Up => 180f,
            ExpandDirection.Left => -90f,
            ExpandDirection.Right => 90f,
            _ => 0f,
        };
        menuObj.Node.Angle = angle;
        var upright = -((angle % 360 + 360) % 360);
        foreach (var entry in menuObj.Node.Children) entry.Angle = upright;
    }

    protected override void OnBegin()
    {
        Log.Info(Settings.Current.ProductName);
        btnSetting.Clicked += ToggleMenu;
        btnContact.Clicked += ShowContact;
        btnPrivacy.Clicked += ShowPrivacy;
        btnOption.Clicked += () =>
        {
            LogEvent("隐私选项按钮的点击次数");
            UMPController.Instance.ShowPrivacyOptionsForm();
        };
        ChangeDirection(expandDirection);
    }

    protected override void OnFrame()
    {
        if (!Input.PointerPressed || !IsOpen || Canvas.Of(Node) is null) return;

        hits.Clear();
        UiHits.At(Input.Pointer, hits);

        // The gear is left to its own click, or its press would close the menu that its click then opens again.
        if (!hits.Exists(hit => hit.IsWithin(menuObj.Node) || hit.IsWithin(btnSetting.Node)))
            menuObj.Node.Active = false;
    }

    private static void LogEvent(string name) => KeluData.LogEvent(name);

    private static void ShowPrivacy()
    {
        LogEvent("隐私政策按钮的点击次数");
        if (PRIVACY is { Length: > 0 } page) Links.Open(page + Uri.EscapeDataString(Settings.Current.ProductName));
        else WuzoUser.ShowPrivacy();
    }

    private void ToggleMenu()
    {
        LogEvent("设置按钮的点击次数");
        if (!IsOpen) btnOption.Node.Active = UMPController.Instance.PrivacyOptionRequired;
        menuObj.Node.Active = !IsOpen;
    }

    private void ShowContact()
    {
        LogEvent("联系我们按钮的点击次数");
        contactView ??= Resources.Load<Template>("cp/forParents")!.Instantiate(Node.Parent).Require<ForParents>();
        contactView.Show();
    }
}
