namespace Starwick.Game;

/// <summary>
/// An animal's mouth, at its first child: food dropped in slides there and is munched with a puff, then goes back to
/// where it came from, or to the pool when it has nowhere to go back to.
/// </summary>
public sealed class HW_AnimalMouth : Vessel
{
    public const float SwallowSeconds = 0.2f;

    private static readonly SoundType[] Munches = [SoundType.eatFood1, SoundType.eatFood2];

    /// <summary>Takes the place of the landing, so nothing hears that the food has landed.</summary>
    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var mouth = Node.Children[0];
        inGoods.SetCanDrag(false);
        inGoods.Node.TweenLocalPosition(mouth.LocalPosition, SwallowSeconds).OnComplete(() => Eat(inGoods, mouth));
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Children.Count > 0 && Node.Children[0].Get<Goods>() == null,
            $"{Node} needs the mouth as its first child");
    }

    private static void Eat(Goods food, Node mouth)
    {
        AudioManager.Instance.PlaySound(Rand.Pick(Munches));
        MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_Food, mouth.Position);
        food.RebuildAndInVessel();
    }
}
