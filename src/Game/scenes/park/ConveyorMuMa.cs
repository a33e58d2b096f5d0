namespace Starwick.Game;

/// <summary>
/// A horse of the carousel ("mu ma", a wooden horse). It comes to the front on its way to point 1 and goes behind the
/// carousel's pole on its way to point 3, whether it rides out or back.
/// </summary>
public sealed class ConveyorMuMa() : ConveyorRide(defaultSpeed: 1)
{
    /// <summary>The sorting order for the way to points 1, 2 and 3.</summary>
    public static readonly int[] Orders = [2, 1, -10];

    private protected override void SetOff(int i, bool outwards)
    {
        if (i is >= 1 and <= 3 && Get<SortingGroup>() is { } group) group.Order = Orders[i - 1];
    }
}
