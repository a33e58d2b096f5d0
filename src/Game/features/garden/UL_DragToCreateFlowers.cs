namespace Starwick.Game;

/// <summary>A bunch that sheds one each of some other flowers when one is pulled from it.</summary>
public sealed class UL_DragToCreateFlowers : SpillingPile
{
    public List<Template> flowers = [];

    /// <summary>A pile that is told of each shed flower as if it had made it.</summary>
    public DragToCreateSth? parDragToCreate;

    protected override void Spill()
    {
        foreach (var flower in flowers) OnceBegun(TakeFromPool(flower), Shed);
    }

    private void Shed(Goods flower)
    {
        parDragToCreate.OrNull()?.onCreateSth?.Invoke();
        DropNearby(flower);
    }
}
