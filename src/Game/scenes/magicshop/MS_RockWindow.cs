using System.Globalization;

namespace Starwick.Game;

/// <summary>
/// The shop's walled-up window. Each tap knocks out more stones in a puff of dust; once the last picture shows, the
/// window is open for good: the sill takes things and the round buttons under it choose what it looks out on.
/// </summary>
public sealed class MS_RockWindow : MyCollButton, IChecked
{
    /// <summary>The wall from whole (first) to broken out (last).</summary>
    public List<Picture> RockWinSprs = [];

    public MS_SwitchWindow switchWindow = null!;

    /// <summary>The sill, which takes things only once the window is open.</summary>
    public Vessel windowVessel = null!;

    /// <summary>The dust, its first child, of which each tap plays a copy.</summary>
    public Node effect { get; private set; } = null!;

    public Sprite SR { get; private set; } = null!;

    public int nowSprIndex { get; private set; }

    private static MyDataInfo Record => SaveReadInfo.Instance.DataInfo;

    public bool IsOpen => Record.unlockShopWindow;

    public void Check(ContentCheck check)
    {
        check.Require(RockWinSprs.Count >= 2, $"{Node} needs at least two pictures of its wall");
        check.Require(switchWindow != null && windowVessel != null, $"{Node} needs its view switcher and its sill");
        check.Require(Node.Children.Count > 0, $"{Node} needs its dust as its first child");
        check.Require(Get<Sprite>() != null, $"{Node} shows its wall itself");
    }

    /// <summary>Knocks out the next stones; the one before last opens the window.</summary>
    public void ClickWindow()
    {
        GameObjectPool.Instance.CreateObject(effect, effect.Position, Node);
        nowSprIndex++;
        RandomSoundVariant.PlayNamed("smashWall" + nowSprIndex.ToString(CultureInfo.InvariantCulture));
        if (nowSprIndex >= RockWinSprs.Count - 1)
        {
            nowSprIndex = RockWinSprs.Count - 1;
            Record.unlockShopWindow = true;
            SaveReadInfo.Instance.CreateJson();
            SetOpen(true);
            switchWindow.SwitchWindowBg(switchWindow.nowBtnIndex);
        }

        SR.Picture = RockWinSprs[nowSprIndex];
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        SR = Require<Sprite>();
        effect = Node.Children[0];
        OnMouseClick += ClickWindow;
        switchWindow.SwitchWindowBg(switchWindow.nowBtnIndex);

        nowSprIndex = IsOpen ? RockWinSprs.Count - 1 : 0;
        SR.Picture = RockWinSprs[nowSprIndex];
        SetOpen(IsOpen);
        if (!IsOpen) switchWindow.HideHighlights();
    }

    /// <summary>
    /// Opened, the window takes no more taps, and its buttons and sill come to life. Before, the buttons click and
    /// choose nothing, as a machine's button does before its start.
    /// </summary>
    private void SetOpen(bool open)
    {
        canClick = !open;
        switchWindow.canSwitch = open;
        windowVessel.SetVesselCanUse(open);
    }
}
