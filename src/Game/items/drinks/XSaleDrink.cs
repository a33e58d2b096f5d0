namespace Starwick.Game;

/// <summary>A vending machine. A click slides a drink into its tray, unless the last one is still there.</summary>
/// <remarks>It is its tray's child. The game can have only one: see <see cref="MyConst.SaleDrinkCount"/>.</remarks>
public sealed class XSaleDrink : Component, IChecked
{
    private const float SlideSeconds = 0.5f;

    /// <summary>The drink.</summary>
    public Template toCreate_Obj = null!;

    /// <summary>Where a drink appears, behind the machine's mask: an offset from the machine in the world.</summary>
    public Vector3 startLocalPos;

    /// <summary>Where it stops, in the machine's space.</summary>
    public Vector3 endLocalPos;

    public MyCollButton collBtn => field ??= Require<MyCollButton>();

    /// <param name="isInit">Makes no difference.</param>
    public void CreateDrink(bool isInit)
    {
        AudioManager.Instance.PlaySound(SoundType.autosale);
        var drink = GameObjectPool.Instance.CreateObject(toCreate_Obj, Node.Position + startLocalPos, Node)
            .Require<Goods>();

        // Only a new drink finds the tray by itself, and the tray must hear of every one that is taken.
        drink.parentVessel = Node.GetInParents<XSaleDrinkVessel>();
        SetSliding(drink, true);
        drink.MoveTo(endLocalPos, SlideSeconds).Eased(Ease.Linear).OnComplete(() => SetSliding(drink, false));
    }

    void IChecked.Check(ContentCheck check) => check.Require(
        toCreate_Obj is not null && Get<MyCollButton>() != null && Node.GetInParents<XSaleDrinkVessel>() != null,
        $"{Node} needs a drink, a button beside it and a tray above it");

    protected override void OnBegin() => collBtn.OnMouseClick += Sell;

    private static void SetSliding(Goods drink, bool slides)
    {
        drink.this_Coll2D.Enabled = !slides;
        drink.SetCanDrag(!slides);
        drink.this_SR?.Masked = slides ? MaskMode.Outside : MaskMode.None;
    }

    private void Sell()
    {
        if (MyConst.SaleDrinkCount != 0) return;
        Node.TweenScale(1.08f, 0.1f).Looped(2, LoopMode.Yoyo);
        MyConst.SaleDrinkCount = 1;
        CreateDrink(isInit: false);
    }
}
