namespace Starwick.Game;

/// <summary>
/// The home's cauldron ("magic pot"), which swallows whatever is dropped into it: things vanish in coloured light,
/// smoke or stars, food as a golden ghost, and now and then a bottle bobs up out of it. A magic material that goes in
/// lights up its picture on the book.
/// </summary>
/// <remarks>No tool unlocks it, so it stays open for good.</remarks>
public sealed class Ho_MagicPotVessel : LToVessel
{
    /// <summary>The seconds of landing for each unit between the cauldron and its landing point.</summary>
    private const float LandingSecondsPerUnit = 0.1f;

    private const float SinkY = -1.5f;
    private const float SinkSeconds = 1;
    private const float BottleStartBelow = 1.5f;
    private const float BottleRiseY = 0.65f;
    private const float BottleRiseSeconds = 1;
    private const float BottleDropAfter = 2;

    /// <summary>The order within the cauldron's group of a bottle that rises, behind its front.</summary>
    private const int BottleOrder = 1000;

    private static readonly Color ToolLight = new(1, 0.4371257f, 0.1084906f);

    /// <summary>The golden ghost ("glod" is gold) that rises from food.</summary>
    public Node glodGhostObj = null!;

    /// <summary>Coloured light, with stars below it that show for a tool only.</summary>
    public Node putLToAnimObj = null!;

    /// <summary>Smoke whose children named "steam…" take the colour of a sparkling toy.</summary>
    public Node smokeEffect = null!;

    public Node starEffect = null!;

    /// <summary>Pictures, of which the star effect takes one by chance.</summary>
    public List<Picture> starSprs = [];

    public List<Template> bottleObjs = [];

    /// <summary>Things still to go in before the next bottle.</summary>
    public int leftStuffCount = -1;

    public Random_Round<Template>? bottleObjs_Random { get; private set; }

    public override LToolsEnum ToolsEnum => LToolsEnum.none;

    public override bool IsUnlock => false;

    private Node Point => Node.Children[0];

    public override bool CanInVessel(Goods inGoods) => HasPlaceFor(inGoods)
        && (inGoods.hitTitles.Contains(Mytitle) || inGoods.hitTitles.Contains(_MyTitleEnum.ho_magicPot));

    /// <summary>It sinks into the brew, in a time that grows with how far the cauldron stands from its landing point.</summary>
    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var seconds = LandingSecondsPerUnit * Vector2.Distance(Node.LocalPosition.XY, Point.LocalPosition.XY);
        inGoods.MoveTo(Point.LocalPosition, seconds).Eased(Ease.InSine).OnComplete(() => onChildAddedFin?.Invoke(inGoods));
        HitSth.Instance.SortingGoods(this, Point.LocalPosition, inGoods);
    }

    /// <summary>The item is the cauldron's now. A tool is used up at once, before it has landed.</summary>
    public override void UnlockTool(Goods inGoods)
    {
        inGoods.SetCanDrag(false);
        if (inGoods is not ToyCollect tool) return;
        tool.lToolsEnum.SaveAs(LToolStatesEnum.WasUsed);
        onUnlock?.Invoke();
    }

    public override void ChildAddedFin(Goods inGoods)
    {
        if (inGoods is ToyCollect) PlayLightAnim(isShowStar: true, ToolLight);
        else
        {
            ShowOrdinary(inGoods);
            CountTowardsBottle();
        }

        inGoods.moveY_Tween?.Kill();
        inGoods.moveY_Tween = inGoods.Node.TweenLocalY(SinkY, SinkSeconds).OnComplete(() =>
        {
            if (inGoods is ToyCollect) inGoods.Node.Destroy();
            else inGoods.onInTrash?.Invoke();
        });
    }

    /// <summary>The cauldron's light, in the given colour or else a bright one by chance.</summary>
    public void PlayLightAnim(bool isShowStar, Color? color = null)
    {
        var tint = color ?? Color.FromHsv(Rand.Value, 0.89f, 1);
        var light = CopyInPlace(putLToAnimObj);
        foreach (var sprite in light.GetAllInChildren<Sprite>()) sprite.Color = tint;
        light.GetInChildren<Particles>(includeInactive: true)?.Node.Active = isShowStar;
    }

    public void CreateSmokePS(Color color)
    {
        var smoke = CopyInPlace(smokeEffect);
        foreach (var steam in smoke.Children)
        {
            if (!steam.Name.Contains("steam") || steam.Get<Particles>() is not { } particles) continue;
            particles.StartColor = color with { A = particles.StartColor.A };
        }
    }

    public void CreateStarPS()
    {
        var stars = GameObjectPool.Instance.CreateObject(
            starEffect, starEffect.Position, starEffect.Angles.Z, starEffect.Parent);
        if (starSprs.Count > 0 && stars.GetInChildren<Particles>() is { } particles)
            particles.Pictures = [starSprs[Rand.Range(0, starSprs.Count)]];
    }

    /// <summary>A bottle bobs up out of the brew, and soon tumbles out onto the floor.</summary>
    public void CreatBottle()
    {
        if (bottleObjs_Random == null) return;
        var start = Node.Position - new Vector3(0, BottleStartBelow, 0);
        var node = GameObjectPool.Instance.CreateObject(bottleObjs_Random.GetRandomItem(), start, Node);
        var bottle = node.Require<Goods>();
        bottle.SetCanDrag(false);
        bottle.ThisSortingOrder = BottleOrder;
        bottle.moveY_Tween = node.TweenLocalY(BottleRiseY, BottleRiseSeconds);
        CoroutineUtils.Later(BottleDropAfter, () =>
        {
            if (node.Parent != Node) return;

            // Begun under the cauldron, it took it for its vessel; it never was in it.
            bottle.ForgetVessels();
            bottle.SetCanDrag(true);
            bottle.HitVessel(new Vector2(node.X, Node.Parent!.Y - Rand.Range(0.05f, 0.2f)));
        });
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Children.Count > 0, $"{Node} needs a landing point as its first child");
        check.Require(
            glodGhostObj != null && putLToAnimObj != null && smokeEffect != null && starEffect != null,
            $"{Node} needs its ghost, light, smoke and stars");
        check.Require(bottleObjs.Count > 0, $"{Node} needs bottles to raise");
    }

    protected override bool NeedsTool => false;

    protected override void OnBegin()
    {
        base.OnBegin();
        bottleObjs_Random = new Random_Round<Template>(bottleObjs);
    }

    private void ShowOrdinary(Goods inGoods)
    {
        if (inGoods.Get<Ho_ToysGuoPs>() is { } sparkler) CreateSmokePS(sparkler.lightColor);
        else if (inGoods is Food) CopyInPlace(glodGhostObj);
        else
        {
            CreateStarPS();
            PlayLightAnim(isShowStar: false);
        }
    }

    /// <summary>The first ordinary thing raises a bottle, and then every fourth or fifth.</summary>
    private void CountTowardsBottle()
    {
        if (leftStuffCount > 0)
        {
            leftStuffCount--;
            return;
        }

        leftStuffCount = Rand.Range(3, 5);
        CreatBottle();
    }

    private static Node CopyInPlace(Node effect) =>
        GameObjectPool.Instance.CreateObject(effect, effect.Position, effect.Parent);
}
