namespace Starwick.Game;

// What happens when one food is dropped on another.
public sealed partial class HitSth
{
    private const float MixSeconds = 0.2f;

    /// <summary>The switched-off node of a room under which ingredients wait for their dish to be eaten.</summary>
    private const string Pantry = "Ingredients";

    /// <summary>Combines a dropped food with one that it overlaps, or else stacks the two. False if neither.</summary>
    public bool _CompoundFood(FoodTitle foodTitle, Template? foodEffect)
    {
        var bounds = foodTitle.FoodGoods.this_Coll2D.Bounds;
        var touched = DontDestory.AllFoodTitleDic.Values.SelectMany(kind => kind)
            .Where(other => other != foodTitle && IsWithinReach(other))
            .Where(other => other.FoodGoods.this_Coll2D.Bounds.Overlaps(bounds))
            .OrderBy(other => other.Node.Z)
            .ToList();
        return touched.Exists(other => Combine(foodTitle, other, foodEffect))
            || touched.Exists(other => Stack(foodTitle, TopOfPile(other), foodEffect));
    }

    /// <summary>Replaces a food by its cut version. Ask <see cref="FoodCompose.CanCutFood"/> first.</summary>
    public Food_Cut CutFood(Food food1)
    {
        food1.SetCanDrag(false);
        var template = FoodCompose.Instance.cutFoodObjs[food1.FoodTitle.foodInfo!.id];
        return TurnInto(template, food1.FoodTitle, Vector2.One, food1.FoodTitle).Require<Food_Cut>();
    }

    /// <summary>A puff in a colour. It has its own again when the pool next hands it out.</summary>
    public void CreateFoodEffect(Template? foodEffect, Vector3 pos, Color color)
    {
        if (MyGlobal.Instance.Puff(foodEffect, pos)?.Get<Particles>() is not { } puff) return;
        var own = puff.Colors;
        puff.StartColor = color;
        puff.Get<Effect>()?.onCollect += () => puff.Colors = own;
    }

    internal void PuffAt(FoodTitle food, Template? foodEffect) =>
        CreateFoodEffect(foodEffect, food.FoodGoods.this_Coll2D.Bounds.Center.WithZ(food.Node.Z), food.RowColor);

    /// <summary>Not in another finger, nor locked in, nor waiting unseen to respawn.</summary>
    private static bool IsWithinReach(FoodTitle food) =>
        food.IsOn && food.Get<Goods>() is { FingerID: < 0, this_Coll2D.Enabled: true }
        && food.Node.WorldScale != Vector2.Zero;

    /// <summary>A burger's fillings are locked, so its top is the burger itself.</summary>
    private static FoodTitle TopOfPile(FoodTitle food) => food.FoodGoods is Food_Cut
        ? food.Node.GetAllInChildren<Food_Cut>().Last(piece => piece.FoodTitle.IsOn).FoodTitle
        : food;

    private static void Meet(FoodTitle dropped, FoodTitle partner)
    {
        Log.Info($"{dropped.Name}***{partner.Name}");
        AudioManager.Instance.PlaySound(SoundType.compoundFood);
        dropped.FoodGoods.move_Tween = dropped.Node.TweenPosition(partner.Node.Position, MixSeconds);
    }

    /// <summary>Puts a food from the pool in the place of another, and its ingredients away.</summary>
    private static FoodTitle TurnInto(
        Template template, FoodTitle place, Vector2 scale, params ReadOnlySpan<FoodTitle> ingredients)
    {
        var former = place.FoodGoods;
        former.ComeToRest();
        var made = GameObjectPool.Instance.CreateObject(template, place.Node.Position, place.Node.Parent)
            .Require<FoodTitle>();
        var heir = made.FoodGoods;
        if (heir.startScale == Vector2.Zero) heir.startScale = template.Prototype.Scale;
        (heir.Node.Scale, heir.ThisSortingOrder) = (scale, former.ThisSortingOrder);
        heir.wasInVessels.Clear();
        made.LookUpRow();
        made.foodElem.AddRange(ingredients);

        former.parentVessel?.Substitute(former, heir);
        foreach (var ingredient in ingredients) PutAway(ingredient.Node);
        return made;
    }

    /// <summary>Its own switch stays on, or the pool would take an ingredient that is a dish itself.</summary>
    private static void PutAway(Node ingredient)
    {
        var room = MyGlobal.Instance.RoomOf(ingredient)!;
        ingredient.SetParent(room.Find(Pantry) ?? new Node(Pantry, room) { Active = false });
    }

    private bool Combine(FoodTitle dropped, FoodTitle partner, Template? foodEffect)
    {
        var book = FoodCompose.Instance;
        if (!dropped.canComplate || !partner.canComplate || book.CanComFood(dropped, partner) is not { } recipe
            || !book.comFoodObjs.TryGetValue(recipe.id, out var dish)) return false;

        partner.FoodGoods.ComeToRest();
        Meet(dropped, partner);
        var scale = partner.Node.Scale;
        foreach (var food in (ReadOnlySpan<FoodTitle>)[dropped, partner])
        {
            food.FoodGoods.SetCanDrag(false);
            PuffAt(food, foodEffect);
        }

        partner.FoodGoods.ScaleTo(Vector2.Zero, MixSeconds);
        dropped.FoodGoods.ScaleTo(Vector2.Zero, MixSeconds)
            .OnComplete(() => TurnInto(dish, partner, scale, dropped, partner));
        return true;
    }

    private bool Stack(FoodTitle dropped, FoodTitle partner, Template? foodEffect)
    {
        if (dropped.FoodGoods is not Food upper || partner.FoodGoods is not Food lower || upper == lower
            || (upper is Food_Cut && lower is Food_Cut)
            || !FoodCompose.Instance.CanCutFood(dropped, partner)) return false;

        Meet(dropped, partner);
        var (top, bottom) = (Sliced(upper, foodEffect), Sliced(lower, foodEffect));
        top.move_Tween?.Kill();
        if (bottom.pileVessel.CanInVessel(top))
        {
            bottom.pileVessel.InVessel(top);
            return true;
        }

        if (top.pileVessel.CanInVessel(bottom))
        {
            bottom.OutVessel(clearWasVessel: true);
            top.pileVessel.InVessel(bottom);
        }

        top.HitVessel();
        return true;
    }

    private Food_Cut Sliced(Food food, Template? foodEffect)
    {
        if (food is Food_Cut already) return already;
        PuffAt(food.FoodTitle, foodEffect);
        return CutFood(food);
    }
}
