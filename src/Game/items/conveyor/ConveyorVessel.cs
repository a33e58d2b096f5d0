namespace Starwick.Game;

/// <summary>A belt. What is dropped on it rides along its points, fades at the end and comes round again.</summary>
/// <remarks>It is unscaled, and its group holds nothing but its items, which use the whole range of orders.</remarks>
public class ConveyorVessel : Vessel
{
    private const SoundType Hum = SoundType.chuansongdai;
    private const float FadeSeconds = 0.3f;
    private const int Orders = 30000;

    /// <summary>On a belt that loops, the legs that end at these points are its near side and its far side.</summary>
    private const int NearPoint = 2, FarPoint = 4;

    /// <summary>Units a second.</summary>
    public float speed = 1;

    public Direction direction = Direction.right;

    /// <summary>An item has reached the end.</summary>
    public GoodsEvent? onMoveFinished;

    public enum Direction
    {
        /// <summary>From the last point to the first.</summary>
        left,
        right,
    }

    public AudioSourceItem? sourceItem { get; private set; }

    public int MAXSort { get; private set; } = Orders;

    public int MinSort { get; private set; } = -Orders;

    private bool RunsRight => direction == Direction.right;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var leg = Enumerable.Range(1, pointCount - 1)
            .MinBy(end => Vector2.Distance(NearestOnLeg(end, dropPos.XY), dropPos.XY));
        var target = (NearestOnLeg(leg, dropPos.XY) - Node.XY).WithZ(-Node.Z);
        HitSth.Instance.SortingGoods(this, target, inGoods);
        inGoods.MoveTo(target, 0.3f).OnComplete(() => ChuanSong(inGoods, Node.Children[leg], Node.Children[leg - 1]));
    }

    /// <summary>Starts the ride ("chuán sòng") between two points, of which the left is the later.</summary>
    public virtual void ChuanSong(Goods inGoods, Node leftPoint, Node rightPoint)
    {
        if (IsOn) StartHum();
        var next = RunsRight ? leftPoint : rightPoint;
        var isOnLine = next.Parent == Node && next.SiblingIndex < pointCount;
        MoveToNext(inGoods.Node, inGoods, isOnLine ? next.SiblingIndex : 0);
    }

    public virtual void MoveToNext(Node tran, Goods inGoods, int indexPoint)
    {
        if (indexPoint == FarPoint) inGoods.ThisSortingOrder = MinSort = MinSort == -1 ? -Orders : MinSort + 1;
        if (indexPoint == NearPoint) inGoods.ThisSortingOrder = MAXSort = MAXSort == 1 ? Orders : MAXSort - 1;

        var point = Node.Children[indexPoint].LocalPosition;
        inGoods.MoveTo(point, Vector2.Distance(tran.LocalXY, point.XY) / speed).Eased(Ease.Linear).OnComplete(() =>
        {
            var next = indexPoint + (RunsRight ? 1 : -1);
            if (next >= 0 && next < pointCount) MoveToNext(tran, inGoods, next);
            else onMoveFinished?.Invoke(inGoods);
        });
        StepMoved(inGoods, indexPoint);
    }

    /// <summary>An item sets off towards a point.</summary>
    public virtual void StepMoved(Goods inGoods, int indexPoint)
    {
    }

    /// <summary>Fades an item out, and in again at the start. Nobody can take it meanwhile.</summary>
    public void OnMoveFinished(Goods inGoods) => CoroutineUtils.StartCoroutine_z(ComeRound(inGoods));

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(pointCount >= 2 && speed > 0, $"{Node} needs two points or more, and a speed above 0");
    }

    internal override void Substitute(Goods former, Goods heir)
    {
        base.Substitute(former, heir);
        HowDoInVessel(heir, heir.Node.Position);
    }

    protected override void OnEnabled()
    {
        if (itemCount > 0) StartHum();
    }

    protected override void OnBegin() => onMoveFinished += OnMoveFinished;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        sourceItem = AudioManager.Existing?.StopOwnSound(sourceItem, Hum);
    }

    private Vector2 NearestOnLeg(int end, Vector2 point) =>
        new Segment(Node.Children[end - 1].XY, Node.Children[end].XY).NearestTo(point);

    private void StartHum()
    {
        AudioManager.Instance.StopOwnSound(sourceItem, Hum);
        sourceItem = AudioManager.Instance.PlaySound_3D(Hum, Node.XY, loop: true);
    }

    private IEnumerator<Wait> ComeRound(Goods goods)
    {
        // A pile or a plateful fades as one.
        var sprites = goods.Node.GetAllInChildren<Sprite>();
        goods.this_Coll2D.Enabled = false;
        FadeTo(0);
        yield return Wait.Seconds(FadeSeconds);

        var start = Node.Children[RunsRight ? 0 : pointCount - 1];
        if (goods.Node.Parent == Node) goods.Node.LocalPosition = start.LocalPosition;
        yield return Wait.Seconds(0.1f);

        if (goods.Node.Parent == Node) HowDoInVessel(goods, start.Position);
        FadeTo(1);
        yield return Wait.Seconds(FadeSeconds);
        goods.this_Coll2D.Enabled = true;

        void FadeTo(float alpha) => sprites.ForEach(sprite => sprite.TweenAlpha(alpha, FadeSeconds));
    }
}
