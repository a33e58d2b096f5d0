namespace Starwick.Game;

/// <summary>
/// A toy that sparkles ("guo" is the pot, "Ps" its particles): the home's cauldron turns it into smoke of its own
/// colour. It stops sparkling while it is away coming back.
/// </summary>
public sealed class Ho_ToysGuoPs : Toys
{
    /// <summary>The colour of the cauldron's smoke.</summary>
    public Color lightColor = Color.White;

    private Particles? part;

    private Particles? Part => part ??= Node.GetInChildren<Particles>(includeInactive: true);

    public override void RebuildReset()
    {
        base.RebuildReset();
        Part?.Node.Active = false;
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Part != null, $"{Node} needs its sparkle");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        onRebuildFin += () => Part?.Node.Active = true;
    }
}
