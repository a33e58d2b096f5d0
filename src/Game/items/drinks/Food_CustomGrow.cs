namespace Starwick.Game;

/// <summary>A food that grows back out of nothing, like fruit on its stalk, once it is eaten or binned.</summary>
public class Food_CustomGrow : Food
{
    private const float SecondsUnseen = 1;
    private const float GrowingSeconds = 0.5f;
    private const float DropHeight = 0.5f;

    public RebuildPointType rebPointType = RebuildPointType.down;

    /// <summary>It grows a little above its place, and then drops into it.</summary>
    public bool isDropAnim = true;

    /// <summary>The point of the food out of which it grows.</summary>
    public enum RebuildPointType
    {
        top,
        center,
        down,
    }

    /// <summary>That point, in the space of the parent with which it began.</summary>
    public Vector3 rebuildAnimPosL { get; private set; }

    public override void RebuildAndInVessel()
    {
        RebuildReset();
        if (!canRebuild)
        {
            Node.Scale = Vector2.One;
            GameObjectPool.Instance.MyDestory(Node);
            return;
        }

        var home = parentVessel = Node.GetInParents<Vessel>();
        Log.Info($"{nameof(parentVessel)}: {home}");
        if (home != null) ReturnTo(home);
        KillTweens();
        RebuildAnim(this, home);
    }

    /// <summary>Grows a food where it stands. Meanwhile it cannot be taken, and its vessel is shut.</summary>
    public void RebuildAnim(Goods rebGoods, Vessel? parentVessel)
    {
        var node = rebGoods.Node;

        // Taken from where it stands, since a full vessel may have sent it elsewhere.
        var bud = node.LocalPosition + rebuildAnimPosL - startPosL;
        SetRipe(false);
        if (isDropAnim) node.Y += DropHeight;
        rebGoods.move_Tween = node.TweenLocalPosition(node.LocalPosition, GrowingSeconds)
            .From(bud).Delayed(SecondsUnseen);
        rebGoods.scaleTween = node.TweenScale(node.Scale, GrowingSeconds)
            .From(Vector2.Zero).Delayed(SecondsUnseen).OnComplete(isDropAnim ? Drop : () => SetRipe(true));

        void Drop() => rebGoods.moveY_Tween =
            node.TweenY(node.Y - DropHeight, 0.3f).Eased(Ease.OutBounce).OnComplete(() => SetRipe(true));

        void SetRipe(bool isRipe)
        {
            rebGoods.SetCanDrag(isRipe);
            parentVessel?.SetVesselCanUse(isRipe);
        }
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        var middle = this_Coll2D.Bounds.Center;
        var point = rebPointType switch
        {
            RebuildPointType.top => 2 * middle - Node.XY,
            RebuildPointType.center => middle,
            _ => Node.XY,
        };
        rebuildAnimPosL = (Node.Parent?.ToLocal(point) ?? point).WithZ(Node.LocalZ);
    }

    private void ReturnTo(Vessel home)
    {
        var isBin = home.Mytitle == _MyTitleEnum.trash;
        if (!isBin && home.CanInVessel(this))
        {
            home.InVessel(this);
            return;
        }

        parentVessel = null;
        if (isBin) HitVessel();
        else MyGroundLine.Instance.DropDown(this);

        // It grows where the fall ends, not in the air.
        ComeToRest();
    }
}
