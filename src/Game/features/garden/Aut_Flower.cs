namespace Starwick.Game;

/// <summary>The plant of an <see cref="Aut_FlowerLand"/>.</summary>
public sealed class Aut_Flower : Flower
{
    protected override Vector2 Middle => Require<BoxCollider3D>().Bounds.Center;
}
