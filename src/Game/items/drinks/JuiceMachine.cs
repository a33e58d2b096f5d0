namespace Starwick.Game;

/// <summary>Makes juice of a fruit that is dropped in, and fills the kettle that stands in it.</summary>
public class JuiceMachine : Vessel
{
    /// <summary>The juice in the machine.</summary>
    public Sprite juiceSR = null!;

    public Vessel juiceKettleVessel = null!;
    public JuiceFruitType nowJuiceType;
    public List<JuiceInfo> juiceInfos = [];

    /// <summary>The members' names are also those of the drinks that the kettle pours.</summary>
    public enum JuiceFruitType
    {
        orange,
        mango_green,
        grape_Purple,
    }

    public JuiceInfo? nowJuiceInfo { get; private set; }

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        Puff();
        inGoods.RebuildAndInVessel();
        if (inGoods.Get<JuiceFruit>() is { } fruit) ChangeJuice(fruit.juiceFruitType, isInit: false);
    }

    /// <param name="isInit">It is the juice that the machine begins with, which comes without a puff.</param>
    public void ChangeJuice(JuiceFruitType juiceFruitType, bool isInit)
    {
        if (!isInit) Puff();
        if (juiceInfos.Find(info => info.juiceFruitType == juiceFruitType) is not { } juice) return;

        (nowJuiceType, nowJuiceInfo, juiceSR.Picture) = (juiceFruitType, juice, juice.mechineJuiceSpr);
        if (juiceKettleVessel.GetLastGoods() is { } kettle) ChangeJuiceKettle(kettle.Node, juice);
    }

    public void ChangeJuiceKettle(Node juiceKettle, JuiceInfo juiceInfo)
    {
        if (juiceKettle.Get<Kettle>() is not { } kettle) return;
        juiceKettle.Child(Kettle.BodyName).Require<Sprite>().Picture = juiceInfo.kettleJuiceSpr;
        kettle.effect.GetInChildren<Particles>(includeInactive: true)?.StartColor = juiceInfo.juiceColor;
        kettle.waterName = nowJuiceType.ToString();
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(juiceSR != null && juiceKettleVessel != null, $"{Node} needs its juiceSR and juiceKettleVessel");
    }

    protected override void Reset() => (Mytitle, onlyInclude) = (_MyTitleEnum.juiceFruit, true);

    protected override void OnBegin()
    {
        base.OnBegin();
        ChangeJuice(nowJuiceType, isInit: true);
        juiceKettleVessel.onChildAddedFin += kettle =>
        {
            if (nowJuiceInfo is { } juice) ChangeJuiceKettle(kettle.Node, juice);
        };
    }

    private void Puff()
    {
        if (MyGlobal.Instance.Smoke_Food is { } smoke) GameObjectPool.Instance.CreateObject(smoke, Node.Position);
    }

    public sealed class JuiceInfo
    {
        public JuiceFruitType juiceFruitType;

        /// <summary>The juice in the machine ("mechine").</summary>
        public Picture? mechineJuiceSpr;

        /// <summary>A kettle that is full of it.</summary>
        public Picture? kettleJuiceSpr;

        /// <summary>The colour of the kettle's drops.</summary>
        public Color juiceColor = Color.White;
    }
}
