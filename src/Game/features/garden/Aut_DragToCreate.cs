namespace Starwick.Game;

/// <summary>A heap that spills a few more of what is taken from it.</summary>
public sealed class Aut_DragToCreate : SpillingPile
{
    public int dropCount;

    protected override void Spill()
    {
        for (var i = 0; i < dropCount; i++) OnceBegun(TakeFromPool(toCreate_Obj), DropNearby);
    }
}
