/*
 * Hangs a dropped item beside the rope, leaning, at its own height held between the two end nodes.
 * A character also grips with one hand, by the same placement on a drop and in BackScene. OnBegin
 * ties BackBan to onChildRemoved, so leaving the rope frees both hands.
 */
namespace Starwick.Game;

/// <summary>
/// A rope from which a character hangs by one hand. Its first two children are its top and its bottom.
/// </summary>
public class Vessel_Rope : Vessel, ICharaVessel_LoadScene
{
    private const float Lean = 22;
    private const float Reach = 80;
    private const float Beside = 0.15f;

    public float duration = 0.3f;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var (top, bottom, node) = (Node.Children[0], Node.Children[1], inGoods.Node);
        // An item left of the top takes side 1: it leans by 22, rests at x -0.15 and reaches with
        // the right hand. Level with the top or right of it, the signs flip.
        var byRightHand = node.LocalX < top.LocalX;
        var side = byRightHand ? 1 : -1;
        var height = Maths.Clamp(node.LocalY, bottom.LocalY, top.LocalY);

        node.LocalZ = top.LocalZ;
        inGoods.TurnTo(new Vector3(0, 0, side * Lean), duration);
        inGoods.MoveTo(new Vector3(-side * Beside, height, node.LocalZ), duration);

        if (inGoods is not Character character) return;
        var hand = byRightHand ? character.rArm_Hand : character.lArm_Hand;
        hand.isHang = true;
        hand.Arm.TurnTo(side * Reach, duration);
    }

    public virtual void BackBan(IInWaterGoods chara) => (chara as Character)?.LetGoWithBothHands();

    public virtual void BackScene(IInWaterGoods chara) => HowDoInVessel((Goods)chara, chara.Node.Position);

    protected override void Reset() =>
        (Mytitle, pointCount, putInEase, onlyInclude) = (_MyTitleEnum.justCharacter, 2, Ease.Unset, true);

    protected override void OnBegin() => onChildRemoved += BackBan;
}
