namespace Starwick.Game;

/// <summary>A slice. It carries a small vessel on top, so that slices pile up.</summary>
public class Food_Cut : Food
{
    public Vessel pileVessel = null!;

    /// <summary>It lies on another slice, or another lies on it.</summary>
    public bool isPile { get; private set; }

    /// <summary>The pile vessel that it lies in.</summary>
    public Vessel? parPileVesel { get; private set; }

    public override void RebuildAndInVessel()
    {
        while (pileVessel.GetLastGoods() is { } piece)
        {
            var before = pileVessel.itemCount;
            piece.RebuildAndInVessel();
            if (pileVessel.itemCount >= before) return;
        }

        base.RebuildAndInVessel();
    }

    public override bool ComplateFood() => !isPile && base.ComplateFood();

    public override bool ClickCutFood() => false;

    public void InPileVessel(Vessel parPileVessel) => (isPile, parPileVesel) = (true, parPileVessel);

    public void OutPileVessel(Vessel parPileVessel) => (isPile, parPileVesel) = (pileVessel.itemCount > 0, null);

    public void SetChildVesselTitle() => Node.GetInChildren<Vessel>()?.Mytitle = _MyTitleEnum.cutFood;

    /// <summary>One that brings a pile vessel of its own, as a burger does, goes on no other slice.</summary>
    protected override void Reset()
    {
        base.Reset();
        Node.GetOrAdd<SortingGroup>();
        if (Node.GetInChildren<Vessel>(includeInactive: true) is { } own)
        {
            pileVessel = own;
            return;
        }

        hitTitles.Add(_MyTitleEnum.cutFood);
        var top = new Node("PileVessel", Node) { LocalPosition = new Vector3(0, this_Coll2D.Offset.Y, -0.001f) };
        top.Add<BoxCollider>().Fit(Rect.Centered(new Vector2(0, 0.15f), new Vector2(1.24f, 0.9f)));
        top.Add<SortingGroup>();
        pileVessel = top.Add<Vessel>();
        (pileVessel.Mytitle, pileVessel.maxCount) = (_MyTitleEnum.cutFood, 1);
        (pileVessel.onlyInclude, pileVessel.canOverride) = (true, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        pileVessel.onChildAdded += piece =>
        {
            isPile = true;
            (piece as Food_Cut)?.InPileVessel(pileVessel);
        };
        pileVessel.onChildRemoved += piece =>
        {
            isPile = pileVessel.itemCount > 0 || parPileVesel != null;
            (piece as Food_Cut)?.OutPileVessel(pileVessel);
        };
    }
}
