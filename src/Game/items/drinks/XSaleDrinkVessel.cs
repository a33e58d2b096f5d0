namespace Starwick.Game;

/// <summary>The tray of the vending machine, which gives another drink once the last has left it.</summary>
public class XSaleDrinkVessel : Vessel
{
    protected override void OnBegin()
    {
        base.OnBegin();
        onChildRemoved += static _ =>
        {
            Log.Info("---拿出饮料");
            MyConst.SaleDrinkCount = 0;
        };
    }
}
