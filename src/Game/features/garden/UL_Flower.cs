namespace Starwick.Game;

/// <summary>The plant of a <see cref="UL_FlowerLand"/>.</summary>
public sealed class UL_Flower : Flower
{
    protected override Vector2 Middle => Require<Collider>().Bounds.Center;
}
