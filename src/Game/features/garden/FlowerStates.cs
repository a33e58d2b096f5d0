namespace Starwick.Game;

/// <summary>How far the plant of a patch has come.</summary>
public enum FlowerStates
{
    nothing,
    seeding,
    growing,
    grown,
}
