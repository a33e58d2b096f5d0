namespace Starwick.Game;

/// <summary>A mouth ("mouse").</summary>
public interface ICharaMouseVessel
{
    /// <summary>Shows and sounds the eating or the drinking. The item itself is left as it is.</summary>
    void EatFood(Goods eatFood);
}
