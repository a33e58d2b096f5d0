namespace Starwick.Game;

/// <summary>The kinds of <see cref="FoodTitle"/>. Cups are water, which is how a pourer finds them.</summary>
public enum FoodEnum
{
    other,
    water,
    hamburger_Piece,
    hamburger_Bread,
    stackFood,
    fire,
    flower,
    flowerLand,
    horseFood,
    soup,
}
