namespace Starwick.Game;

/// <summary>
/// A seat that bounces whoever lands on it until they are lifted off. A rider that goes back to the drawer with the
/// room stops bouncing, and bounces again on the same place when it comes back.
/// </summary>
public abstract class BounceVessel : Vessel, ICharaVessel_LoadScene
{
    /// <summary>The rider has landed, or is back: the bounce begins.</summary>
    public abstract void PlayAnim(Goods rider);

    /// <summary>The rider has left: a character's limbs and face come to rest, and the seat does too.</summary>
    public virtual void StopAnim(Goods rider)
    {
        if (rider is not Character chara) return;
        chara.ResetLimbsRotate();
        chara.ChangeFace(CharacterFace.moren);
    }

    public void BackBan(IInWaterGoods chara) => StopAnim((Goods)chara);

    public void BackScene(IInWaterGoods chara)
    {
        chara.Node.LocalPosition = OnlyLandingPoint();
        PlayAnim((Goods)chara);
    }
}
