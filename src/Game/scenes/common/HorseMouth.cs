/*
 * Runs one feeding as a chain of timed callbacks. HowDoInVessel disables the collider and starts
 * the food's slide, Grow stretches the rainbow, and Fade enables the collider again. Swallow runs
 * beside that chain, once the slide ends.
 */
namespace Starwick.Game;

/// <summary>
/// A horse's mouth, at its first child. Food dropped in is munched, and a rainbow ("CaiHong") grows over the horse;
/// until the rainbow has gone again, the mouth takes nothing more.
/// </summary>
public sealed class HorseMouth : Vessel, IChecked
{
    public const float SwallowSeconds = 0.2f;
    public const float GrowsAfter = 0.3f;
    public const float GrowSeconds = 4;
    public const float ShowsFor = 5;
    private const float ShrinkSeconds = 0.1f;

    public Node CaiHong = null!;

    public Tween? caihong_tween;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var mouth = Node.Children[0];
        SetMouthOpen(false);
        CaiHong.Active = true;
        inGoods.SetCanDrag(false);
        inGoods.Node.TweenLocalPosition(mouth.LocalPosition, SwallowSeconds).OnComplete(() => Swallow(inGoods, mouth));
        // Counted from the drop, not from the swallow: the food arrives at 0.2 s, growth runs from
        // 0.3 to 4.3 s, and Fade follows at about 9.3 s.
        CoroutineUtils.Later(GrowsAfter, Grow);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        // HowDoInVessel indexes the first child and SetMouthOpen requires the collider, so a drop
        // depends on both.
        check.Require(Get<BoxCollider>() != null && Node.Children.Count > 0,
            $"{Node} needs a box collider and its mouth as its first child");
        check.Require(CaiHong != null, $"{Node} needs a rainbow");
    }

    private static void Swallow(Goods food, Node mouth)
    {
        AudioManager.Instance.PlaySound(SoundType.eatFood2);
        MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_Food, mouth.Position);
        food.RebuildAndInVessel();
    }

    private void Grow()
    {
        // Stops the tween held from the round before, so that two never drive the Y scale
        // together.
        caihong_tween?.Kill();
        caihong_tween = CaiHong.TweenScaleY(1, GrowSeconds).Eased(Ease.OutQuad)
            .OnComplete(() => CoroutineUtils.Later(ShowsFor, Fade));
    }

    private void Fade()
    {
        SetMouthOpen(true);
        CaiHong.Active = false;
        caihong_tween = CaiHong.TweenScaleY(0, ShrinkSeconds);
    }

    private void SetMouthOpen(bool open) => Require<BoxCollider>().Enabled = open;
}
