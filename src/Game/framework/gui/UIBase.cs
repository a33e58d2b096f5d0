namespace com.mirelunda.apps.GUI;

/// <summary>A panel of the <see cref="GUIModule"/>, which calls its hooks. Not the rooms' UIBase.</summary>
public abstract class UIBase : Component
{
    public abstract UIPanelID WindowID { get; }

    public UiRect RTransform => Node.GetOrAdd<UiRect>();

    /// <summary>Once, when it has been loaded.</summary>
    public virtual void OnInit() { }

    /// <summary>Brings it onto the screen. A panel that needs data finds it in the first argument.</summary>
    public virtual void OnShow(params object[] args) => Place(GameConfig.ShowUIPanelPos, GameConfig.ShowUIPanelScale);

    /// <summary>Another panel is about to cover it.</summary>
    public virtual void OnHide() { }

    /// <summary>It was asked for while it lay lower in the stack. Closing what covers it does not count.</summary>
    public virtual void OnReappear() { }

    /// <summary>The module never calls it.</summary>
    public virtual void OnReset() { }

    /// <summary>Parks it where it can be neither seen nor touched. It stays switched on.</summary>
    public virtual void OnClose() => Place(GameConfig.HideUIPanelPos, GameConfig.HideUIPanelScale);

    /// <summary>It is about to be destroyed. Its pictures need no freeing: the engine drops those out of use.</summary>
    public virtual void OnDispose() { }

    /// <summary>Puts it in front of the other panels of its layer.</summary>
    public virtual void ExtraPanelIndexHandle() => Node.SiblingIndex = Node.Parent!.Children.Count - 1;

    protected void Place(Vector2 position, Vector2 scale) =>
        (RTransform.AnchoredPosition, Node.Scale) = (position, scale);
}
