namespace Starwick.Game;

/// <summary>
/// The pumpkin yard's garage. A toy car let go over it rolls in and drives out again, a few steps the way it faces;
/// anything else just lies where it lands.
/// </summary>
public sealed class PumpkinCarVessel : Vessel
{
    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAddedFin += DriveOut;
    }

    private static void DriveOut(Goods goods) => goods.Get<MW_Car>()?.CarDrive();
}
