namespace Starwick.Game;

/// <summary>
/// A key on the key board. Its last hit title names the cabinet it opens; once that cabinet is open the key is gone
/// for good, and is taken away before its item first enters the board.
/// </summary>
public sealed class DM_KeyItem : Component, IChecked
{
    /// <summary>The title of the cabinet that it opens, or −1 before it starts.</summary>
    public int keyID = -1;

    /// <summary>Its cabinet is open already.</summary>
    public bool isUnlocked;

    public void Check(ContentCheck check)
    {
        var goods = Get<Goods>();
        check.Require(goods is { hitTitles.Count: >= 3 },
            $"{Node} needs a key's item whose titles end, after at least two others, with its cabinet's");
    }

    protected override void OnBegin()
    {
        var goods = Require<Goods>();
        keyID = (int)goods.hitTitles[^1];
        isUnlocked = SaveReadInfo.Instance.DataInfo.unlockedKeys.Contains(keyID);
        if (!isUnlocked) return;

        // An item enters the vessel that it is written in a frame after it begins, so a key that goes now was never
        // counted by its board.
        Node.Active = false;
        Node.Destroy();
    }
}
