namespace Starwick.Game;

/// <summary>
/// A magic book. A tap opens it and it floats up and bobs there; the next tap closes it and it drops like anything let
/// go. Open, it is touched by the open book's box.
/// </summary>
public sealed class Sc_Book : MyCollButton, IChecked
{
    public const float RiseSeconds = 2;
    public const float BobSeconds = 1.5f;
    public const float Highest = 5.5f;

    /// <summary>The open book that shows while it floats.</summary>
    public Template openedBook = null!;

    public Sprite bookSR { get; private set; } = null!;

    public Goods thisGoods { get; private set; } = null!;

    public BoxCollider thisColl2D { get; private set; } = null!;

    /// <summary>The closed book's box: its offset and size.</summary>
    public (Vector2 Offset, Vector2 Size) startBounds { get; private set; }

    public Node? childOpenBook { get; private set; }

    public bool isOpened { get; private set; }

    public void MouseClick()
    {
        var goods = thisGoods.Node;
        if (!isOpened)
        {
            RandomSoundVariant.Play("scOpenLightBook", 3);
            childOpenBook ??= GameObjectPool.Instance.CreateObject(openedBook, goods.Position, goods);
            childOpenBook.Active = true;
            bookSR.Enabled = false;
            var open = childOpenBook.Require<BoxCollider>();
            (thisColl2D.Offset, thisColl2D.Size) = (open.Offset, open.Size);
            KillMove();

            // Afloat, it lies on nothing, so that it lands afresh when it closes.
            thisGoods.OutVessel(clearWasVessel: true);
            var top = MathF.Min(goods.LocalY + 2, Highest);
            thisGoods.moveY_Tween = goods.TweenLocalY(top, RiseSeconds).Eased(Ease.InOutSine).OnComplete(() =>
                thisGoods.moveY_Tween = goods.TweenLocalY(top - 1, BobSeconds).Eased(Ease.InOutSine)
                    .Looped(Tween.Forever, LoopMode.Yoyo));
        }
        else
        {
            childOpenBook?.Active = false;
            childOpenBook = null;
            bookSR.Enabled = true;
            (thisColl2D.Offset, thisColl2D.Size) = startBounds;
            KillMove();
            thisGoods.HitVessel();
        }

        isOpened = !isOpened;
    }

    public void Check(ContentCheck check)
    {
        check.Require(Get<Goods>() != null && Get<BoxCollider>() != null, $"{Node} needs to be an item with a box");
        check.Require(openedBook?.Prototype.Get<BoxCollider>() != null, $"{Node} needs an open book with a box of its own");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        bookSR = Node.GetInChildren<Sprite>()!;
        thisGoods = Require<Goods>();
        thisColl2D = Require<BoxCollider>();
        startBounds = (thisColl2D.Offset, thisColl2D.Size);
        OnMouseClick += MouseClick;
    }

    private void KillMove()
    {
        thisGoods.moveY_Tween?.Kill();
        thisGoods.moveY_Tween = null;
    }
}
