namespace Starwick.Game;

/// <summary>A stick for candy floss ("mián huā" is cotton). The drum "Sugar" spins it some, of any colour.</summary>
public sealed class MianHuaSugar : Sweet
{
    public string[] SugarName = ["sugar0", "sugar1", "sugar2"];

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireChildren(Node, [.. SugarName, "Smoke"]);
    }

    private protected override bool TakeTopping(string station)
    {
        if (station != "Sugar") return false;
        Show(Rand.Pick(SugarName));
        Show("Smoke");
        return true;
    }
}
