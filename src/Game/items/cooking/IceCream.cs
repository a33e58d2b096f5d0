namespace Starwick.Game;

/// <summary>A cone, which gets the flavour of the tap that it is held under.</summary>
public sealed class IceCream : Sweet
{
    /// <summary>Each names a station, and the child that the station switches on.</summary>
    public string[] CreamName = ["cream0", "cream1", "cream2"];

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireChildren(Node, [.. CreamName, "StarColor"]);
    }

    private protected override bool TakeTopping(string station)
    {
        if (!CreamName.Contains(station)) return false;
        Show(station);
        Show("StarColor");
        AudioManager.Instance.PlaySound(SoundType.makebingjiling);
        return true;
    }
}
