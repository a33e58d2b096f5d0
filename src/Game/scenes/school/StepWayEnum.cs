namespace Starwick.Game;

/// <summary>A way of the magic stairs, named by the place where it starts and the place where it ends.</summary>
public enum StepWayEnum
{
    none = 0,
    AB = 1,
    AC = 2,
    BA = 3,
    BC = 4,
    CA = 5,
    CB = 6,
}
