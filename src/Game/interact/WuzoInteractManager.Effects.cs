using WaitHandle = Starwick.Game.WaitHandle;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// Short effects drawn over the shown scene: a copy of one of the root's templates beside it, so that the framework's
/// camera draws it and it hides with the root, listed while it lives and destroyed at its end unless something has
/// already taken it off its list. Each stands at a world position.
/// </summary>
public sealed partial class WuzoInteractManager
{
    private const float SmokeLife = 1;
    private const float StarLife = 1;
    private const float ClothesEffLife = 2;

    /// <summary>Where a food smoke rides above its unit's view.</summary>
    public static readonly Vector3 FoodSmokeOffset = new(0, 0.5f, 0);

    private Particles? ps_smoke;
    private Particles? ps_star;
    private Particles? ps_foodSmoke;
    private Node? effClothes;

    /// <summary>Added to where a clothes effect is asked for.</summary>
    public Vector3 ClothesEffOffset { get; set; }

    public List<Particles> Smokes { get; } = [];

    public List<Particles> Stars { get; } = [];

    public List<Particles> FoodSmokes { get; } = [];

    public List<Node> ClothesEffs { get; } = [];

    /// <summary>The sorting order of what is drawn over the whole shown scene.</summary>
    private int TopOrder => CurScene?.RenderOrder.OrderMax ?? 0;

    /// <summary>A puff of smoke over the scene at a world position, for a second.</summary>
    public void PlaySmokeEffAtPos(Vector3 position, Vector3? scale = null) =>
        PlayOnTop(ps_smoke, Smokes, position, scale, SmokeLife);

    /// <summary>A burst of stars over the scene at a world position, for a second.</summary>
    public void PlayStarEffAtPos(Vector3 position, Vector3? scale = null) =>
        PlayOnTop(ps_star, Stars, position, scale, StarLife);

    /// <summary>
    /// The sparkle of a change of clothes, <see cref="ClothesEffOffset"/> from a world position, for two seconds. Its
    /// renderers take the orders right above the scene, one each, a parent before its children.
    /// </summary>
    public void PlayClothesEffAtPos(Vector3 position, Vector3? scale = null)
    {
        if (effClothes.OrNull() is not { } template) return;
        var copy = template.Copy(template.Parent, position + ClothesEffOffset);
        Place(copy, scale);
        var order = TopOrder;
        copy.TraverseChildrenToDo(
            (node, _) =>
            {
                foreach (var renderer in node.Components.OfType<Renderer>()) renderer.Order = ++order;
            },
            0,
            ifparent: true);
        ClothesEffs.Add(copy);
        WaitHandle.StartAfterSeconds(ClothesEffLife, () =>
        {
            if (ClothesEffs.Remove(copy)) copy.DestroyObj();
        });
    }

    /// <summary>
    /// Smoke rising from something cooked: it rides above the unit for <see cref="FoodSmokeStayDuration"/> seconds or
    /// until the unit is gone, then stops puffing and is gone <see cref="FoodSmokeStopDuration"/> seconds later.
    /// </summary>
    public void PlayFoodSmoke(IWuzoUnit unit, Vector3? scale = null)
    {
        if (ps_foodSmoke.OrNull() is not { } template) return;
        var smoke = template.Node.Copy(template.Node.Parent).Get<Particles>()!;
        smoke.Node.Scale = Flat(scale);
        smoke.Order = TopOrder;
        FoodSmokes.Add(smoke);
        RideAbove(smoke, unit).StartCoroutine();
    }

    /// <summary>Takes the root's effect templates, each switched off so that only its copies show.</summary>
    partial void TakeEffectTemplates()
    {
        if (WuzoRoot.OrNull() is not { } root) return;
        ps_smoke = Template(root, "smoke_eff")?.Get<Particles>();
        ps_star = Template(root, "star_eff")?.Get<Particles>();
        ps_foodSmoke = Template(root, "food_smoke")?.Get<Particles>();
        effClothes = Template(root, "clothes_eff");
    }

    /// <summary>Destroys the live smokes and stars; food smokes and clothes effects see out their time.</summary>
    partial void DestroySmokesAndStars()
    {
        foreach (var effect in Smokes.Concat(Stars)) effect.Node.DestroyObj();
        Smokes.Clear();
        Stars.Clear();
    }

    private static Node? Template(Node root, string name)
    {
        if (root.Find(name) is not { } node)
        {
            Log.Error($"{root.Name} has no effect \"{name}\"");
            return null;
        }

        node.Active = false;
        return node;
    }

    private void PlayOnTop(Particles? template, List<Particles> live, Vector3 position, Vector3? scale, float life)
    {
        if (template.OrNull() is not { } effect) return;
        var copy = effect.Node.Copy(effect.Node.Parent, position).Get<Particles>()!;
        Place(copy.Node, scale);
        copy.Order = TopOrder;
        live.Add(copy);
        WaitHandle.StartAfterSeconds(life, () =>
        {
            if (live.Remove(copy)) copy.Node.DestroyObj();
        });
    }

    private static void Place(Node copy, Vector3? scale)
    {
        copy.Scale = Flat(scale);
        copy.Active = true;
    }

    private static Vector2 Flat(Vector3? scale) => scale is { } given ? new Vector2(given.X, given.Y) : Vector2.One;

    private IEnumerator<Wait> RideAbove(Particles smoke, IWuzoUnit unit)
    {
        var start = Time.RealNow;
        smoke.Node.Active = true;
        while (smoke.OrNull() is not null)
        {
            var node = unit.ifDisposed ? null : unit.UnitView.TrsWuzo;
            if (node is null || Time.RealNow - start >= FoodSmokeStayDuration - Time.Tolerance)
            {
                yield return Wait.NextFrame;
                break;
            }

            smoke.Node.Position = node.Position + FoodSmokeOffset;
            yield return Wait.NextFrame;
        }

        smoke.OrNull()?.Stop();
        var stop = Time.RealNow;
        while (smoke.OrNull() is not null && Time.RealNow - stop < FoodSmokeStopDuration - Time.Tolerance)
            yield return Wait.NextFrame;
        FoodSmokes.Remove(smoke);
        smoke.Node.DestroyObj();
    }
}
