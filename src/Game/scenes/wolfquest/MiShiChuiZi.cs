namespace Starwick.Game;

/// <summary>
/// A toy hammer ("mìshì chuízi", the hammer of a locked room) that swings while it is held. Its head knocks on the
/// wall of toy bricks at most once in 0.7 s, and the fourth knock brings the wall down. Let go, it flies back to its
/// hook and never drops anywhere else.
/// </summary>
public sealed class MiShiChuiZi : Toys
{
    private const float SwingAngle = 50;
    private const float SecondsOfSwing = 0.2f;
    private const float SecondsBetweenKnocks = 0.7f;
    private const int KnocksThatFell = 4;

    /// <summary>The name of what its head knocks on.</summary>
    public string TargetName = "Qiang";

    /// <summary>Units a second on its way back.</summary>
    public int moveSpeed = 6;

    /// <summary>Its direct child "Coll": the point of its head.</summary>
    public Node Coll { get; private set; } = null!;

    /// <summary>The swing while it is held.</summary>
    public Tween? knock_tween { get; private set; }

    /// <summary>A knock has just been counted, and no other counts until this clears.</summary>
    public bool compound { get; private set; }

    public int knockCount { get; private set; }

    public override void InitAll()
    {
        base.InitAll();
        Coll = Node.Find("Coll")!;
    }

    public override void MouseDown()
    {
        base.MouseDown();

        // The swing turns it now, in place of the item's own turn upright.
        rotateTween?.Kill();
        if (knock_tween is { IsAlive: true }) knock_tween.Restart();
        else
            knock_tween = Node.TweenLocalAngle(SwingAngle, SecondsOfSwing).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    public override void DragMove()
    {
        base.DragMove();
        if (compound) return;

        using var loan = Scratch<Collider>.Borrow(out var hits);
        foreach (var hit in Hits.At(Coll.XY, hits))
        {
            if (hit.Node.Name != TargetName) continue;
            Knock(hit.Node);
            return;
        }
    }

    /// <summary>Flies home in a straight line, and can be taken again once it is there.</summary>
    public override void MouseUp()
    {
        knock_tween?.Pause();
        Node.LocalAngle = 0;
        this_Coll2D.Enabled = false;
        DragMoveCam?.canMove = false;
        ScaleTo(startScale, SecondsOfSwing);

        var home = StartPositionW;
        move_Tween?.Kill();
        move_Tween = Node.TweenPosition(home, Vector2.Distance(Node.XY, home.XY) / moveSpeed)
            .Eased(Ease.Linear)
            .OnComplete(BackHome);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireChildren(Node, "Coll");
    }

    private void Knock(Node target)
    {
        compound = true;
        knockCount++;
        AudioManager.Instance.PlaySound(SoundType.chuizida);
        if (knockCount == KnocksThatFell) target.Get<ClickClose>()?.OpenWall();
        else CoroutineUtils.Later(SecondsBetweenKnocks, () => compound = false);
    }

    private void BackHome()
    {
        this_Coll2D.Enabled = true;
        Node.SetParent(startParent);
        (Node.LocalPosition, Node.LocalAngles) = (startPosL, startRotate);
        ThisSortingOrder = startSortingOrder;
    }
}
