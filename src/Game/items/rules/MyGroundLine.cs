namespace Starwick.Game;

/// <summary>
/// The floor. What is dropped above the room's "GroundLine" falls to it, and what is dropped below it stays.
/// </summary>
public sealed class MyGroundLine : MonoSingleton<MyGroundLine>
{
    /// <summary>How far the drawer's button reaches into the screen from the bottom right corner.</summary>
    internal const float ButtonReach = 1.6f;

    public static bool IsFloor(Collider collider) => collider.Name == "GroundLine";

    /// <summary>The height of the floor under a point.</summary>
    public float PointFromGround(Vector3 worldPos)
    {
        foreach (var hit in Hits.Ray(worldPos.XY, -Vector2.UnitY))
        {
            if (IsFloor(hit.Collider)) return hit.Point.Y;
        }

        return worldPos.Y;
    }

    public void DropDown(Goods dropGoods) => DropDown(dropGoods, dropGoods.Node.Position);

    public void DropDown(Goods dropGoods, Vector3 dropPos)
    {
        var (rooms, node) = (MyGlobal.Instance, dropGoods.Node);
        var layer = ScenePlayItem.Instance?.GroundPar ?? rooms.ActiveScene_Tf!;
        node.SetParent(layer);
        dropGoods.ThisSortingOrder = 0;
        dropGoods.TurnUpright(0.5f);

        var x = rooms.Fit_InScene(dropGoods, dropPos.XY).X;
        var floor = MathF.Max(PointFromGround(dropPos with { X = x }), rooms.rightDownRange?.Y ?? float.MinValue);
        node.Z = floor = ClearOfButton(dropGoods, x, floor);
        var end = layer.ToLocal(new Vector2(x, floor)).WithZ(node.LocalZ);
        HitSth.Instance.DropAnim_Nomal(dropGoods, end, parVessel: null);
    }

    /// <summary>No pan uncovers what is behind the button at the room's end, so things land above it.</summary>
    private static float ClearOfButton(Goods goods, float x, float floor)
    {
        var top = ButtonReach - SceneProperty.Instance.HalfScreenHeight_World;
        var isAtEnd = x > MyGlobal.Instance.rightDownRange?.X - ButtonReach;
        return isAtEnd && floor + goods.this_Coll2D.Bounds.Extents.Y < top ? top : floor;
    }
}
