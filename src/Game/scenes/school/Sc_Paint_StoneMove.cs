namespace Starwick.Game;

/// <summary>
/// A magic painting. Its stone walks a step along the painted path at each tap, and at the path's end a tap takes it.
/// After that the painting makes things, one after another, that walk the same path tap by tap and jump out onto the
/// floor. Its first child marks the spot on the floor.
/// </summary>
public sealed class Sc_Paint_StoneMove : Component, IChecked
{
    public const float RiseSeconds = 0.5f;
    public const float NextThingSeconds = 3;
    public const float ThrowDelay = 0.5f;
    public const float ThrowSeconds = 1;
    public const float HopUpSeconds = 0.3f;
    public const float HopHeight = 2;

    /// <summary>The stone that lives in the painting.</summary>
    public ToyCollectInScene stone_TC = null!;

    /// <summary>The steps of the path; the first is where everything starts.</summary>
    public List<Node> movePoints = [];

    public int nowIndex;

    /// <summary>World units a second.</summary>
    public float moveSpeed = 1;

    public List<Template> throwObjs = [];

    public Random_Round<Template> throwObjsRandom => field ??= new Random_Round<Template>(throwObjs);

    /// <summary>What walks the path now, once the stone is gone.</summary>
    public Node? throwObj { get; private set; }

    public bool isUnlockStone { get; private set; }

    private Action? onMoveFin;

    private int LastIndex => movePoints.Count - 1;

    private Node FloorSpot => Node.Children[0];

    /// <summary>Puts the next walker at the start: the stone while it is there, else a new thing.</summary>
    public void CreateThrowObj(bool withAnim)
    {
        nowIndex = 0;
        if (!isUnlockStone)
        {
            stone_TC.canCollect = false;
            stone_TC.MyOnTouchDown += ThrowStone;
            return;
        }

        var start = movePoints[0].Position;
        var thing = GameObjectPool.Instance.CreateObject(RandomThrowObj(), start, Node);
        throwObj = thing;
        SetMasked(thing, MaskMode.Inside);
        thing.Require<TouchItem>().SetCanDrag(false);
        var button = thing.Add<MyCollButton>();
        button.OnMouseDown_ += () => ThrowStuff(thing, button);
        if (!withAnim) return;

        button.canClick = false;
        thing.LocalY -= 1;
        thing.TweenLocalY(thing.LocalY + 1, RiseSeconds).OnComplete(() => button.canClick = true);
    }

    /// <summary>Draws from the shuffle bag of the things it can make.</summary>
    public Template RandomThrowObj() => throwObjsRandom.GetRandomItem();

    /// <summary>A press on the stone: a step, or, at the path's end, the stone leaves the painting.</summary>
    public void ThrowStuff()
    {
        if (stone_TC.canCollect)
        {
            SetMasked(stone_TC.Node, MaskMode.None);
            stone_TC.MyOnTouchDown -= ThrowStone;
            isUnlockStone = true;
            CoroutineUtils.Later(NextThingSeconds, () => CreateThrowObj(withAnim: true));
            return;
        }

        stone_TC.SetCanDrag(false);
        onMoveFin = () =>
        {
            stone_TC.SetCanDrag(true);
            if (nowIndex < LastIndex) return;
            stone_TC.canCollect = true;
            nowIndex = 0;
        };
        StoneClick(stone_TC);
    }

    /// <summary>A press on a made thing: a step, and at the path's end it jumps out.</summary>
    public void ThrowStuff(Node thing, MyCollButton button)
    {
        button.canClick = false;
        onMoveFin = () =>
        {
            button.canClick = true;
            if (nowIndex < LastIndex) return;
            nowIndex = 0;
            button.Destroy();
            CoroutineUtils.Later(ThrowDelay, () => Throw(thing));
        };
        StoneClick(thing.Require<TouchItem>());
    }

    /// <summary>One step along the path, with one of the painting's sounds.</summary>
    public void StoneClick(TouchItem nowTouchItem)
    {
        RandomSoundVariant.Play("paintThrowStone", 3);
        nowIndex++;
        var item = nowTouchItem.Node;
        var target = movePoints[nowIndex].Position with { Z = item.Position.Z };
        var seconds = Vector2.Distance(item.Position.XY, target.XY) / moveSpeed;
        var fin = onMoveFin;
        item.TweenPosition(target, seconds).Eased(Ease.Linear).OnComplete(() => fin?.Invoke());
    }

    public void Check(ContentCheck check)
    {
        check.Require(stone_TC != null && movePoints.Count >= 2 && throwObjs.Count > 0,
            $"{Node} needs its stone, a path of two points or more and things to make");
        check.Require(Node.Children.Count > 0, $"{Node} needs the floor spot as its first child");
        foreach (var thing in throwObjs)
        {
            check.Require(thing.Prototype.Get<Goods>() is { canRebuild: false },
                $"{Node} makes {thing.Prototype.Name}, which needs to be an item without canRebuild");
        }
    }

    protected override void OnBegin()
    {
        isUnlockStone = stone_TC.lToolsEnum.State > LToolStatesEnum.ToUse;
        CreateThrowObj(withAnim: false);
    }

    private static void SetMasked(Node node, MaskMode mode)
    {
        foreach (var sprite in node.GetAllInChildren<Sprite>(includeInactive: true)) sprite.Masked = mode;
    }

    private void ThrowStone() => ThrowStuff();

    private void Throw(Node thing)
    {
        SetMasked(thing, MaskMode.None);
        var floor = FloorSpot.Position;
        thing.TweenX(floor.X + Rand.Range(-1f, 1f), ThrowSeconds).Eased(Ease.Linear);
        thing.TweenY(floor.Y + HopHeight, HopUpSeconds).Eased(Ease.OutQuad).OnComplete(() =>
            thing.TweenY(floor.Y, ThrowSeconds - HopUpSeconds).Eased(Ease.OutBounce)
                .OnComplete(() => thing.Require<TouchItem>().SetCanDrag(true)));
        CoroutineUtils.Later(NextThingSeconds, () => CreateThrowObj(withAnim: true));
    }
}
