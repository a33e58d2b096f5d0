namespace Starwick.Game;

/// <summary>
/// A cabinet with a glass door. Its "Stuff" is always seen, but goes in and comes out only while it is open.
/// </summary>
public class OpenCloseShelf_Coll : Component, IChecked
{
    public SoundType openShifSound = SoundType.none;
    public SoundType closeShifSound = SoundType.none;
    public bool isOpened;

    /// <summary>Raised with the new state after every tap.</summary>
    public Action<bool>? onOpenCloseShelf;

    public Node opened_Obj { get; private set; } = null!;

    public Node closed_Obj { get; private set; } = null!;

    /// <summary>The parent of the contents.</summary>
    public Node stuffPar { get; private set; } = null!;

    /// <param name="isInit">It makes no sound.</param>
    public virtual void ChangeOpenClose(bool isOpened, bool isInit)
    {
        this.isOpened = isOpened;
        if (!isInit) AudioManager.Instance.PlaySound(isOpened ? openShifSound : closeShifSound);
        OpenCloseLooks.Show(opened_Obj, closed_Obj, isOpened);
        foreach (var item in stuffPar.GetAllInChildren<TouchItem>()) item.SetCanDrag(isOpened);
        foreach (var vessel in stuffPar.GetAllInChildren<Vessel>()) vessel.SetVesselCanUse(isOpened);
    }

    public void Check(ContentCheck check)
    {
        check.RequireChildren(Node, "Opened", "Closed", "Stuff");
        OpenCloseLooks.CheckButtons(Node, check);
    }

    protected sealed override void OnBegin()
    {
        var (opened, closed) = OpenCloseLooks.Find(Node);
        (opened_Obj, closed_Obj, stuffPar) = (opened!, closed!, Node.FindDeep("Stuff")!);
        OpenCloseLooks.OnTap(Node, Toggle);
        foreach (var vessel in stuffPar.GetAllInChildren<Vessel>(includeInactive: true)) vessel.onChildAdded += ShutIn;
        ChangeOpenClose(isOpened, isInit: true);
    }

    /// <summary>What was eaten or binned comes back here, and may find the door shut.</summary>
    private void ShutIn(Goods goods)
    {
        if (!isOpened) goods.SetCanDrag(false);
    }

    private void Toggle()
    {
        ChangeOpenClose(!isOpened, isInit: false);
        onOpenCloseShelf?.Invoke(isOpened);
    }
}
