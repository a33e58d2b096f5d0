namespace Starwick.Game;

/// <summary>A little shelf that takes things a little larger than itself.</summary>
public sealed class LittleShelfVessel : Vessel
{
    /// <summary>How much wider and taller than its collider a thing may be, before the allowance for holding it.</summary>
    public Vector2 addRange = new(0.5f, 0.5f);

    public override bool CanInVessel(Goods inGoods)
    {
        var (room, size) = (this_Coll2D!.Bounds.Size, inGoods.this_Coll2D.Bounds.Size / MyConst.dragScale);
        if (limitWidth && room.X + addRange.X < size.X) return false;
        if (limitHeight && room.Y + addRange.Y < size.Y) return false;
        var fits = inGoods.hitTitles.Contains(Mytitle);
        return canOverride || maxCount == NoLimit ? fits : fits && itemCount < maxCount;
    }
}
