namespace Starwick.Game;

/// <summary>A button that makes a sweet and puts it into a vessel, taking its sweets in turn.</summary>
/// <remarks>The first click makes the second sweet: the turn moves on before each one.</remarks>
public sealed class St_CreateCandy : MyCollButton, IChecked
{
    public List<Template> candys_Obj = [];

    /// <summary>Where a sweet appears. Left out, where its template stands.</summary>
    public Node? startPoint;

    public Vessel tarVessel = null!;

    public int nowCreateIndex { get; private set; }

    public void MouseClick()
    {
        nowCreateIndex = (nowCreateIndex + 1) % candys_Obj.Count;
        var template = candys_Obj[nowCreateIndex];
        var at = startPoint?.Position ?? template.Prototype.Position;
        var candy = GameObjectPool.Instance.CreateObject(template, at).Require<Goods>();
        candy.ForgetVessels();
        CoroutineUtils.StartCoroutine_z(IntoVessel(candy, tarVessel));
    }

    public void Check(ContentCheck check)
    {
        check.Require(candys_Obj.Count > 0 && candys_Obj.TrueForAll(candy => candy?.Prototype.Get<Goods>() != null),
            $"{Node} needs sweets to make");
        check.Require(tarVessel != null, $"{Node} needs a vessel for its sweets");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += MouseClick;
    }

    /// <summary>Once the new sweet has begun, as one from the pool already has.</summary>
    private static IEnumerator<Wait> IntoVessel(Goods candy, Vessel vessel)
    {
        while (candy is { IsDestroyed: false, isInit: false }) yield return Wait.NextFrame;
        if (candy.IsDestroyed || vessel.IsDestroyed) yield break;
        vessel.InVessel(candy);
    }
}
