namespace Starwick.Game;

/// <summary>
/// The book owl dreams of the townspeople in its bubble. Give it a thing and it takes it, sends it home and pays with
/// a food that grows beside it and drops; until the food has dropped it takes nothing more.
/// </summary>
public sealed class MS_BookOwl : Component, IChecked
{
    public const float ShrinkAfter = 0.5f;
    public const float ShrinkSeconds = 1;
    public const float FoodAfter = 1;
    public const float GrowSeconds = 1;

    /// <summary>Where a food waits, out of sight, until it grows.</summary>
    private static readonly Vector3 OutOfView = new(0, 50, 0);

    /// <summary>Shown in turn in the bubble, in an order shuffled once.</summary>
    public List<Picture> OrcCharaSprs = [];

    public Vessel owlVessel = null!;
    public HintBubble hintBubble = null!;

    /// <summary>The foods it pays with, every one once before any comes again.</summary>
    public List<Template> foodObjs = [];

    public Node foodPoint = null!;
    public Sprite bubbleHintSR = null!;
    public int nowBubbleHintSprIndex;

    private Random_Round<Template> randomFood = null!;

    public void Check(ContentCheck check)
    {
        check.Require(owlVessel != null && hintBubble != null, $"{Node} needs its vessel and bubble");
        check.Require(OrcCharaSprs.Count > 0 && foodObjs.Count > 0, $"{Node} needs faces for its bubble and foods");
        check.RequireChildren(Node, "foodPoint");
    }

    protected override void OnBegin()
    {
        foodPoint = Node.Child("foodPoint");
        var bubble = hintBubble.hintBubble;
        bubbleHintSR = (bubble.FindDeep("hintSR") ?? new Node("hintSR", bubble)).GetOrAdd<Sprite>();

        Random_Round<Picture>.Shuffle(OrcCharaSprs);
        randomFood = new Random_Round<Template>(foodObjs);

        hintBubble.onHideHint += SwitchBubbleHintSpr;
        owlVessel.onChildAddedFin += Feed;

        SwitchBubbleHintSpr();
        hintBubble.Node.Active = true;
    }

    public void SwitchBubbleHintSpr()
    {
        nowBubbleHintSprIndex = (nowBubbleHintSprIndex + 1) % OrcCharaSprs.Count;
        bubbleHintSR.Picture = OrcCharaSprs[nowBubbleHintSprIndex];
    }

    /// <summary>Back to waiting for the next thing.</summary>
    public void ResetThis()
    {
        hintBubble.Node.Active = true;
        hintBubble.ShowHint(0);
        owlVessel.SetVesselCanUse(true);
    }

    private void Feed(Goods item)
    {
        item.SetCanDrag(false);
        owlVessel.SetVesselCanUse(false);
        hintBubble.HideHint(null);
        AudioManager.Instance.PlaySound(SoundType.niao);

        CoroutineUtils.Later(ShrinkAfter, () => item.Node.TweenScale(0, ShrinkSeconds).OnComplete(() =>
        {
            item.OutVessel(true);
            item.RebuildAndInVessel();
        }));

        var food = GameObjectPool.Instance.CreateObject(randomFood.GetRandomItem(), OutOfView, foodPoint);
        var goods = food.Require<Goods>();
        goods.SetCanDrag(false);

        // It began out of sight, which is no place to come back to: eaten, binned or given back, it goes to the pool.
        goods.canRebuild = false;
        CoroutineUtils.Later(FoodAfter, () =>
        {
            food.Position = foodPoint.Position;
            food.Scale = Vector2.Zero;
            food.TweenScale(1, GrowSeconds).OnComplete(() =>
            {
                goods.SetCanDrag(true);
                goods.HitVessel(new Vector2(food.X, Node.Y - 0.1f));
                ResetThis();
            });
        });
    }
}
