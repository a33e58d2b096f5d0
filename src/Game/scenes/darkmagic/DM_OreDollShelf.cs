namespace Starwick.Game;

/// <summary>
/// The key board over the doll shelf. A tap on its handle slides the board up, showing the dolls' slots behind it,
/// and down again. Which doll stands in which slot is kept in the record.
/// </summary>
public sealed class DM_OreDollShelf : Component, IChecked
{
    public const float ShutY = -0.133f;
    public const float OpenY = 6;
    public const float SlideSeconds = 2;

    /// <summary>In the record: a slot that holds no doll.</summary>
    public const int Empty = -1;

    public DM_BurnOre burnOre = null!;
    public Node keyShelfTf = null!;
    public Node dollShelfTf = null!;
    public MyCollButton collBtn = null!;
    public List<DM_OreDollVessel> dollVessels = [];
    public bool isOpened;

    private static Dictionary<int, int> Record => SaveReadInfo.Instance.DataInfo.collectedOreDolls;

    /// <summary>Notes, in the record in memory, which picture stands in a slot; the next save keeps it.</summary>
    public void SaveDoll(DM_OreDollVessel slot, Picture? picture)
    {
        var index = picture is null ? Empty : burnOre.allDollSprs.IndexOf(picture);
        Record[dollVessels.IndexOf(slot)] = index;
    }

    /// <summary>Slides the board up to open, or down to shut; taps wait until it is there.</summary>
    public void OpenCloseShelf(bool isToOpen)
    {
        isOpened = isToOpen;
        collBtn.canClick = false;
        if (isToOpen)
        {
            dollShelfTf.Active = true;
            // Up above the room, the board and the keys on it are put away, as a start with the shelf open has them.
            keyShelfTf.TweenLocalY(OpenY, SlideSeconds).OnComplete(() =>
            {
                keyShelfTf.Active = false;
                collBtn.canClick = true;
            });
            return;
        }

        keyShelfTf.Active = true;
        keyShelfTf.TweenLocalY(ShutY, SlideSeconds).OnComplete(() =>
        {
            dollShelfTf.Active = false;
            collBtn.canClick = true;
        });
    }

    /// <summary>The open or the shut look at once.</summary>
    public void InitOpenClose(bool isOpen)
    {
        isOpened = isOpen;
        dollShelfTf.Active = isOpen;
        keyShelfTf.Active = !isOpen;
        keyShelfTf.LocalY = isOpen ? OpenY : ShutY;
    }

    /// <summary>A key still hangs on the board.</summary>
    public bool HaveKey() =>
        Node.Find("keyShelf") is { } board
        && board.GetAllInChildren<Vessel>(includeInactive: true).Any(vessel => vessel.itemCount > 0);

    public void Check(ContentCheck check)
    {
        check.Require(dollVessels.Count > 0, $"{Node} needs its doll slots");
        check.Require(Node.Find("keyShelf") != null, $"{Node} needs its key board, \"keyShelf\"");
    }

    protected override void OnBegin()
    {
        if (Record.Count == 0)
            for (var i = 0; i < dollVessels.Count; i++) Record[i] = Empty;

        for (var i = 0; i < dollVessels.Count; i++)
        {
            dollVessels[i].dollShelf = this;
            dollVessels[i].InitDoll(StoredPicture(i));
        }

        collBtn.OnMouseClick += () => OpenCloseShelf(!isOpened);
    }

    /// <summary>
    /// The picture that the record keeps for a slot. A slot that an older record does not know, or a picture that
    /// the shelf no longer has, is an empty slot.
    /// </summary>
    private int StoredPicture(int slot) =>
        Record.TryGetValue(slot, out var index) && index >= 0 && index < burnOre.allDollSprs.Count ? index : Empty;
}
