namespace Starwick.Game;

/// <summary>A pile that never runs out: a touch brings forth something ("sth") new, which takes the finger.</summary>
public class DragToCreateSth : TouchItem, IChecked
{
    public Template toCreate_Obj = null!;

    /// <summary>The new item has the finger, or has been dropped for want of one.</summary>
    public Action? onCreateSth;

    /// <summary>The new item exists, but may not have begun.</summary>
    public event Action<Goods>? onJustCreateSth;

    /// <summary>The pile itself stays where it is.</summary>
    public override void DragMove()
    {
    }

    public virtual void ToCreateSth()
    {
        var made = TakeFromPool(toCreate_Obj);
        onJustCreateSth?.Invoke(made);
        OnceBegun(made, HandOver);
    }

    public virtual void Check(ContentCheck check)
    {
        check.Require(Get<Collider>() != null, $"{Node} needs a collider");
        check.Require(toCreate_Obj?.Prototype.Get<Goods>() != null, $"{Node} needs an item to hand out");
    }

    /// <summary>Or the finger would pan the view as well as carry the new item.</summary>
    protected override void Reset() => canMove = true;

    protected override void OnBegin() => MyOnTouchDown += ToCreateSth;

    /// <summary>An item at the touch point, which goes back to the pool when it is eaten or binned.</summary>
    protected Goods TakeFromPool(Template template)
    {
        var made = GameObjectPool.Instance.CreateObject(template, startTouchPos_W, MyGlobal.Instance.ActiveScene_Tf)
            .Require<Goods>();
        made.canRebuild = false;
        made.ForgetVessels();
        return made;
    }

    /// <summary>At once for an item that has been used before. The pile may have gone off by then.</summary>
    protected static void OnceBegun(Goods item, Action<Goods> action)
    {
        CoroutineUtils.StartCoroutine_z(Steps());

        IEnumerator<Wait> Steps()
        {
            while (item is { IsDestroyed: false, isInit: false }) yield return Wait.NextFrame;
            if (item != null) action(item);
        }
    }

    private void HandOver(Goods made)
    {
        if (FingerID >= 0)
        {
            TouchFrame.Instance.AddTouchItem_Down(made, FingerID);
            TouchFrame.Instance.RemoveTouchItem_Up(this);
        }

        if (made.FingerID < 0) made.HitVessel();
        onCreateSth?.Invoke();
    }
}
