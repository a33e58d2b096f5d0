namespace Starwick.Game;

/// <summary>A seat for one: a character sits down on it, and anything else just stands there.</summary>
public class Chair : Vessel
{
    public virtual void CharacterSitDown(Goods inGoods, bool isSitDown) => SitOrStand(inGoods, isSitDown);

    /// <summary>A character sits down or stands up again; anything else stays as it is.</summary>
    public static void SitOrStand(Goods item, bool isSitDown)
    {
        if (item is not IChara character) return;
        if (isSitDown) character.SitDown();
        else character.ResetLimbsRotate();
    }

    protected override void Reset()
    {
        (Mytitle, maxCount, pointCount, onlyInclude) = (_MyTitleEnum.chair, 1, 1, true);
        Node.GetOrAdd<SortingGroup>();
    }

    protected override void OnBegin()
    {
        onChildAdded += goods => CharacterSitDown(goods, isSitDown: true);
        onChildRemoved += goods => CharacterSitDown(goods, isSitDown: false);
    }
}
