namespace Starwick.Game;

/// <summary>A magic reel: a tap unrolls the hint that it names, as a scroll of the tool bar would.</summary>
public sealed class DM_HintMagicReel : MyCollButton
{
    /// <summary>The name of a scroll among the tools.</summary>
    public string hintName = "";

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += () => GameUI.Instance.ShowUI(UIPanelEnum.UI_LToHint, hintName);
    }
}
