namespace Starwick.Game;

/// <summary>A panel of <see cref="GameUI"/>. Its child "panel" pops in when it opens.</summary>
public class UIBase : Component, IChecked
{
    private Tween? panelScaleTween;

    public virtual UIPanelEnum panelType { get; set; }

    public virtual bool isInit { get; set; }

    protected Node panelTf { get; private set; } = null!;

    /// <summary>Runs once, before the first <see cref="Show"/>.</summary>
    public virtual void Init() => panelTf = FindHelper.FindChild(Node, "panel")!;

    public virtual void Show(params object[] args)
    {
        panelScaleTween?.Kill();
        Node.Active = true;
        panelScaleTween = panelTf.TweenScale(1, 0.3f).From(new Vector2(0.5f)).Eased(Ease.OutBack);
    }

    public virtual void Hide() => Node.Active = false;

    public virtual void Check(ContentCheck check) => check.RequireChildren(Node, "panel");
}
