namespace Starwick.Game;

/// <summary>What mouths of every size have in common.</summary>
internal static class Eating
{
    private const float Seconds = 0.2f;

    public static bool Refuses(CharaVessel mouth, FoodTitle food) =>
        mouth.Get<CantEatTitle>()?.CantEat.Contains(food.foodType) == true;

    /// <summary>The food shrinks away into a point, and then respawns.</summary>
    public static void Swallow(Goods food, Node point)
    {
        food.SetCanDrag(false);
        food.move_Tween = food.Node.TweenPosition(point.Position, Seconds);
        food.ScaleTo(Vector2.Zero, Seconds).OnComplete(food.RebuildAndInVessel);
    }

    /// <summary>The sound and the crumbs.</summary>
    public static void Munch(CharaVessel mouth, Goods food)
    {
        AudioManager.Instance.PlaySound(food is Cup ? SoundType.drink : SoundType.eatFood1 + Rand.Range(0, 2));
        MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_Food, mouth.Node.Position);
    }
}
