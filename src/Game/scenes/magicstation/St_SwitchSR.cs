namespace Starwick.Game;

/// <summary>A lever with two pictures. Pulled down, it tells its listeners.</summary>
public sealed class St_SwitchSR : MyCollButton
{
    public Picture? downSpr;

    public bool isUp = true;

    public Picture? upSpr { get; private set; }

    public Sprite SR { get; private set; } = null!;

    /// <summary>The lever has just gone down.</summary>
    public event Action? onSwitchOn;

    public void ChangeStstes(bool isUp)
    {
        this.isUp = isUp;
        SR.Picture = isUp ? upSpr : downSpr;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        SR = Require<Sprite>();
        upSpr = SR.Picture;
        OnMouseClick += () =>
        {
            ChangeStstes(!isUp);
            if (!isUp) onSwitchOn?.Invoke();
        };
    }
}
