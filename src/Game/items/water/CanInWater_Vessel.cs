namespace Starwick.Game;

/// <summary>The deck of a thing that floats. What is put on it shares that thing's water line.</summary>
public class CanInWater_Vessel : Vessel, ICharaVessel_LoadScene
{
    /// <summary>The item that carries it.</summary>
    public Goods? parentGoods { get; private set; }

    public virtual void BackBan(IInWaterGoods chara) => WaterVessel.SetDefMat(chara);

    public virtual void BackScene(IInWaterGoods chara) => HandLookTo(chara);

    protected override void OnBegin()
    {
        parentGoods = Node.GetInParents<Goods>();
        onChildAdded += goods =>
        {
            if (Node.GetInParents<WaterVessel>() != null) HandLookTo(goods);
        };
        onChildRemoved += WaterVessel.SetDefMat;
    }

    private void HandLookTo(IInWaterGoods passenger)
    {
        if (parentGoods?.mpb is { } look) WaterVessel.SetWaterMat(passenger, look);
    }
}
