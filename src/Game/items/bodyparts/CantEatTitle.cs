namespace Starwick.Game;

/// <summary>Beside a mouth: the kinds of food that it refuses.</summary>
public sealed class CantEatTitle : Component
{
    public List<FoodEnum> CantEat = [];
}
