namespace Starwick.Game;

/// <summary>
/// A car of the little roller coaster. It drops behind the rides on its way to point 8, comes in front again on its way
/// to point 18 and is out of sight, in the tunnel, from its way to point 29 until it heads for point 0 again. It takes
/// no tap while it rides.
/// </summary>
public sealed class ConveyorChair() : ConveyorRide(defaultSpeed: 2)
{
    /// <summary>Where it goes behind the rides, comes in front again, and enters the tunnel.</summary>
    public const int BehindPoint = 8, FrontPoint = 18, TunnelPoint = 29;

    public const int BehindOrder = -5, FrontOrder = 0;

    /// <summary>Its sorting order at rest.</summary>
    public int initSorder;

    private Collider? Box => Get<Collider>();

    private SortingGroup? Group => Get<SortingGroup>();

    public override void PlayAction()
    {
        Box?.Enabled = false;
        base.PlayAction();
    }

    private protected override void SetOff(int i, bool outwards)
    {
        if (!outwards)
        {
            if (i == 0) Node.Scale = Vector2.One;
            return;
        }

        switch (i)
        {
            case TunnelPoint: Node.Scale = Vector2.Zero; break;
            case FrontPoint: Group?.Order = FrontOrder; break;
            case BehindPoint: Group?.Order = BehindOrder; break;
        }
    }

    private protected override void Home()
    {
        Group?.Order = initSorder;
        Box?.Enabled = true;
    }
}
