/*
 * Hides the rider's leg once landing finishes and shows it on removal; BackBan and BackScene do
 * likewise around a stay in the drawer.
 */
namespace Starwick.Game;

/// <summary>A saddle. The rider's far leg is hidden, as if behind the mount.</summary>
public class Chair_RideHorse : Chair, ICharaVessel_LoadScene
{
    public string hideLegName = "LLeg";

    public virtual void BackBan(IInWaterGoods chara) => ShowLeg(chara, true);

    public virtual void BackScene(IInWaterGoods chara) => ShowLeg(chara, false);

    protected override void OnBegin()
    {
        // Keeps the base handlers, which seat the rider and reset its limbs.
        base.OnBegin();
        onChildAddedFin += goods => ShowLeg(goods, false);
        onChildRemoved += goods => ShowLeg(goods, true);
    }

    private void ShowLeg(IInWaterGoods rider, bool shown)
    {
        if (rider is IChara) FindHelper.FindChild(rider.Node, hideLegName)?.Active = shown;
    }
}
