namespace Starwick.Game;

/// <summary>
/// A pool of spring water. A character who wades in trails bubbles; out of it the bubbles stop, and those already
/// made drift away.
/// </summary>
public sealed class DD_SpringWaterVessel : Vessel, ICharaVessel_LoadScene, IChecked
{
    public const string BubbleName = "dragBubble";
    public const float BubbleRate = 15;

    /// <summary>After a character has left the water, its bubbles go back to the pool.</summary>
    public const float BubblesKept = 7;

    /// <summary>The bubbles, in world space so that they stay where they were made.</summary>
    public Template dragBubble = null!;

    public List<Goods> inGoodsList = [];

    /// <summary>The bubbles that a character trails; none when it has none that show.</summary>
    public static Particles? BubblesOf(Node character) => character
        .GetAllInChildren<Particles>(includeInactive: true)
        .FirstOrDefault(particles => particles.Node.Name == BubbleName && particles.Node.Active);

    public void BackBan(IInWaterGoods chara)
    {
        if (chara is not IChara || BubblesOf(chara.Node) is not { } bubbles) return;
        bubbles.Node.Active = false;
        bubbles.Rate = 0;
    }

    public void BackScene(IInWaterGoods chara)
    {
        if (chara is IChara) StartBubbles(chara.Node);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(dragBubble != null, $"{Node} needs bubbles");
    }

    protected override void OnBegin()
    {
        onChildAdded += GoIn;
        onChildRemoved += GoOut;
    }

    private void GoIn(Goods goods)
    {
        inGoodsList.Add(goods);
        if (goods is IChara) StartBubbles(goods.Node);
    }

    private void GoOut(Goods goods)
    {
        inGoodsList.Remove(goods);
        if (goods is not IChara || BubblesOf(goods.Node) is not { } bubbles) return;

        bubbles.Node.GetOrAdd<Effect>().DelayDestroy(Effect.DestroyType.gameobjectPoolCollect, BubblesKept);
        bubbles.Rate = 0;
    }

    private void StartBubbles(Node character)
    {
        var bubbles = BubblesOf(character);
        if (bubbles == null)
        {
            var made = GameObjectPool.Instance.CreateObject(dragBubble, character.Position, character);
            made.Name = BubbleName;
            bubbles = made.Require<Particles>();
        }

        bubbles.Rate = BubbleRate;
        bubbles.Get<Effect>()?.DestroyNow();
    }
}
