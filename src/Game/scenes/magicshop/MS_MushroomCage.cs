namespace Starwick.Game;

/// <summary>
/// A mushroom toy that also does a trick for a tap, putting its little hand away meanwhile. In the birdcage it
/// draws among the bars instead of as one piece.
/// </summary>
public sealed class MS_MushroomCage : PlayAnimRandomReturn_Click
{
    public const string CageName = "ms_cage";

    /// <summary>Shown while no trick plays.</summary>
    public Node handObj = null!;

    public Toys mushroomToy = null!;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(handObj != null, $"{Node} needs its hand");
        check.Require(Get<Toys>() != null, $"{Node} is a toy too");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        mushroomToy = Require<Toys>();
        mushroomToy.onInVessel += vessel => SetGrouped(vessel, false);
        mushroomToy.onOutVessel += vessel => SetGrouped(vessel, true);
    }

    public override void PlayDBAmin()
    {
        base.PlayDBAmin();
        handObj.Active = false;
    }

    public override void ResetDBAnim()
    {
        base.ResetDBAnim();
        handObj.Active = true;
    }

    private void SetGrouped(Vessel vessel, bool grouped)
    {
        if (vessel.Name == CageName && Get<SortingGroup>() is { } group) group.Enabled = grouped;
    }
}
