/*
 * Moves a character onto the bed's resting point and switches its sleeping state through the added
 * and removed events. The quilt works separately: clicks on the button toggle it, whether or not
 * anyone is in bed.
 */
namespace Starwick.Game;

/// <summary>
/// A bed: a character lies down in it and sleeps. A tap folds its quilt back, or tucks the sleeper in.
/// </summary>
public class Bed_Vessel : Vessel
{
    private const float LieDownSeconds = 0.3f;

    /// <summary>With a quilt, the bed needs a <see cref="MyCollButton"/> beside it.</summary>
    public Node? quilt;

    public Vector2 openScale = Vector2.One;
    public bool isOpened;

    /// <summary>What rises from a sleeper.</summary>
    private Node? z_Particle;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        // With a single landing point, the first child gives both place and angle; otherwise the
        // bed's own node does.
        var point = pointCount == 1 ? Node.Children[0] : Node;
        // The depth is taken relative to the bed, and onChildAddedFin waits until the move has
        // ended.
        inGoods.MoveTo(Node.ToLocal(point.XY).WithZ(point.Z - Node.Z), LieDownSeconds)
            .OnComplete(() => onChildAddedFin?.Invoke(inGoods));
        inGoods.TurnTo(point.LocalAngles, LieDownSeconds);
        HitSth.Instance.SortingGoods(this, point.Position, inGoods);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(quilt == null || Get<MyCollButton>() != null, $"{Node} has a quilt, and so needs a MyCollButton");
    }

    protected override void Reset() =>
        (Mytitle, maxCount, pointCount, onlyInclude) = (_MyTitleEnum.justCharacter, 1, 1, true);

    protected override void OnBegin()
    {
        z_Particle = FindHelper.FindChild(Node, "Z_Particle");
        onChildAdded += goods => Sleep(goods, asleep: true);
        onChildRemoved += goods => Sleep(goods, asleep: false);
        if (quilt != null) Require<MyCollButton>().OnMouseClick += ToggleQuilt;
    }

    private void Sleep(Goods goods, bool asleep)
    {
        z_Particle?.Active = asleep;
        if (goods is not Figure sleeper) return;
        sleeper.ChangeFace(asleep ? CharacterFace.shuijiao : CharacterFace.moren);
        // The sleeper's body vessels are unusable until it leaves the bed.
        sleeper.SetBodyVesselCanUse(!asleep);
    }

    private void ToggleQuilt()
    {
        // Flipped before the tween, so isOpened picks the new scale; clicks stay off for the 0.5
        // seconds until it completes.
        var myCollButton = Require<MyCollButton>();
        (isOpened, myCollButton.canClick) = (!isOpened, false);
        quilt!.TweenScale(isOpened ? openScale : Vector2.One, 0.5f).OnComplete(() => myCollButton.canClick = true);
    }
}
