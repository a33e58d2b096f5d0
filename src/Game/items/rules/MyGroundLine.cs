namespace Starwick.Game;

/// <summary>The floor. What is dropped above the room's "GroundLine" falls to it, and what is dropped below it stays.</summary>
public sealed class MyGroundLine : MonoSingleton<MyGroundLine>
{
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
        node.Z = floor;
        HitSth.Instance.DropAnim_Nomal(dropGoods, layer.ToLocal(new Vector2(x, floor)).WithZ(node.LocalZ), parVessel: null);
    }
}
