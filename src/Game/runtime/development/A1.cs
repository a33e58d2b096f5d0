namespace Starwick.Game;

/// <summary>Swaps its node's box with depth for a flat one of the same face, and removes itself.</summary>
public sealed class A1 : Component
{
    protected override void OnBegin()
    {
        var solid = Require<BoxCollider3D>();
        solid.DestroyNow();
        Node.Add<BoxCollider>(flat => (flat.Offset, flat.Size) = (solid.Center.XY, solid.Size.XY));
        DestroyNow();
    }
}
