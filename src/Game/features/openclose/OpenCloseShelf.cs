namespace Starwick.Game;

/// <summary>A cupboard, a case or a door that a tap opens and shuts. Other scripts may work it and lock it.</summary>
public class OpenCloseShelf : Component, IChecked
{
    public bool isOpened;

    /// <summary>While false it is locked as it is.</summary>
    public bool canUse = true;

    /// <summary>Raised with the state after every tap, also one that found it locked.</summary>
    public Action<bool>? onOpenCloseShelf;

    public SoundType openShlf_Sound = SoundType.none;
    public SoundType closeShlf_Sound = SoundType.none;

    public Node? opened_Obj { get; private set; }

    public Node? closed_Obj { get; private set; }

    /// <summary>Opens or shuts it with its sound, unless it is locked.</summary>
    public virtual void ChangeState(bool isOpened)
    {
        if (!canUse) return;
        this.isOpened = isOpened;
        AudioManager.Instance.PlaySound(isOpened ? openShlf_Sound : closeShlf_Sound);
        ChangeOpenClose(isOpened);
    }

    /// <summary>Shows the stored state, whatever it is told.</summary>
    public virtual void Init(bool idOpened) => ChangeOpenClose(isOpened);

    /// <summary>Shows a look and no more: the next tap still goes by <see cref="isOpened"/>.</summary>
    public virtual void ChangeOpenClose(bool isOpened) => OpenCloseLooks.Show(opened_Obj, closed_Obj, isOpened);

    public void SetCanUse(bool canUse) => this.canUse = canUse;

    public virtual void Check(ContentCheck check) => OpenCloseLooks.CheckButtons(Node, check);

    protected override void OnBegin()
    {
        (opened_Obj, closed_Obj) = OpenCloseLooks.Find(Node);
        OpenCloseLooks.OnTap(Node, Toggle);
        Init(isOpened);
    }

    private void Toggle()
    {
        ChangeState(!isOpened);
        onOpenCloseShelf?.Invoke(isOpened);
    }
}
