/*
 * Draws a dropped item into its first child, the mouth, while a lid rises for a hover and sinks
 * after it. HowDoInVessel starts the hop and the shrinking, whose end calls Swallow to stop the
 * moves, lower the lid and raise onInTrash. Lid heights all build on the resting one that OnBegin
 * stores.
 */
namespace Starwick.Game;

/// <summary>A bin. Its lid lifts for what hovers over it, and what is thrown in comes back where it began.</summary>
public class Trash : Vessel
{
    private const float Lift = 0.3f;
    private const float LidSeconds = 0.2f;

    /// <summary>The lid ("gàizi"); if not set, the child "Gaizi".</summary>
    public Node? gaizi;

    private float gaiziStartLPosY;

    /// <summary>
    /// True only at the exact top, so not while the lid travels, and false without a lid.
    /// </summary>
    private bool LidIsUp => gaizi?.LocalY == gaiziStartLPosY + Lift;

    public override void InHitSth_Drag()
    {
        if (!LidIsUp) gaizi?.TweenLocalY(gaiziStartLPosY + Lift, LidSeconds);
    }

    public override void RemoveHitSth_Drag()
    {
        if (LidIsUp) gaizi!.TweenLocalY(gaiziStartLPosY, LidSeconds);
    }

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        AudioManager.Instance.PlaySound(SoundType.PutInTrash);
        var (node, mouth) = (inGoods.Node, Node.Children[0].XY);
        // Up for 0.3 s and down for 0.2 s, which matches the 0.5 s sideways; the shrinking ends
        // later, at 0.8 s.
        inGoods.moveY_Tween = node.TweenY(mouth.Y + Lift, 0.3f)
            .OnComplete(() => inGoods.moveY_Tween = node.TweenY(mouth.Y, 0.2f).Eased(Ease.InQuad));
        inGoods.moveX_Tween = node.TweenX(mouth.X, 0.5f);
        inGoods.SetCanDrag(false);
        node.TweenScale(0, 0.5f).Delayed(0.3f).OnComplete(() => Swallow(inGoods));
    }

    protected override void Reset() =>
        (Mytitle, pointCount, putInEase, onlyInclude) = (_MyTitleEnum.trash, 1, Ease.OutCubic, true);

    protected override void OnBegin()
    {
        gaizi ??= Node.Find("Gaizi");
        gaiziStartLPosY = gaizi?.LocalY ?? 0;
    }

    private void Swallow(Goods goods)
    {
        goods.moveY_Tween?.Kill();
        goods.moveX_Tween?.Kill();
        gaizi?.TweenLocalY(gaiziStartLPosY, LidSeconds).Delayed(0.5f);
        goods.onInTrash?.Invoke();
    }
}
