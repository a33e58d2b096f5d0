namespace Starwick.Game;

/// <summary>A cup as large as a tub, which takes what is put into it as any vessel does.</summary>
/// <remarks>It listens for what lands in it, and has nothing to add.</remarks>
public sealed class HW_Cup : Component, IChecked
{
    public Vessel? vessel { get; private set; }

    public void Check(ContentCheck check) => check.Require(Get<Vessel>() != null, $"{Node} needs the cup's vessel");

    protected override void OnBegin()
    {
        vessel = Get<Vessel>();
        vessel?.onChildAddedFin += Landed;
    }

    protected override void OnDestroyed()
    {
        if (vessel.OrNull() is { } cup) cup.onChildAddedFin -= Landed;
    }

    private static void Landed(Goods goods)
    {
    }
}
