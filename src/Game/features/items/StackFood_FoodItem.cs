namespace Starwick.Game;

/// <summary>A food that can become a layer of a stack.</summary>
public sealed class StackFood_FoodItem : Food
{
    /// <summary>How it looks as a layer.</summary>
    public Picture? stackedFoodSpr;

    /// <summary>The height that its layer adds.</summary>
    public float stackedMoveY;

    public override bool ComplateFood() => hitSth._StackFood(this, MyGlobal.Instance.Smoke_Food);
}
