namespace Starwick.Game;

/// <summary>Shows one of the views outside the shop's window, chosen by its round buttons.</summary>
public sealed class MS_SwitchWindow : Component, IChecked
{
    /// <summary>The button chosen last.</summary>
    public int nowBtnIndex;

    /// <summary>While false, as behind a wall, the buttons only click.</summary>
    public bool canSwitch = true;

    /// <summary>The views outside the window.</summary>
    public List<Node> windowObjs = [];

    public List<MS_SwitchWindowBtn> btns = [];

    public void Check(ContentCheck check)
    {
        check.Require(btns.Count > 0, $"{Node} needs its buttons");
        foreach (var button in btns)
            check.Require(button.switchIndex >= 0 && button.switchIndex < windowObjs.Count,
                $"{button.Node} shows a view that {Node} does not have");
    }

    /// <summary>Shows the view of button <paramref name="index"/>, alone, with that button's glow.</summary>
    public void SwitchWindowBg(int index)
    {
        HideAll();
        windowObjs[btns[index].switchIndex].Active = true;
        btns[index].ShowHideEffect(true);
    }

    /// <summary>Every view and every glow off.</summary>
    public void HideAll()
    {
        foreach (var view in windowObjs) view.Active = false;
        HideHighlights();
    }

    public void HideHighlights()
    {
        foreach (var button in btns) button.ShowHideEffect(false);
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < btns.Count; i++)
        {
            var index = i;
            btns[i].OnMouseClick += () =>
            {
                if (!canSwitch) return;
                nowBtnIndex = index;
                SwitchWindowBg(index);
            };
        }
    }
}
