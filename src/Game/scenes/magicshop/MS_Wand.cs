/*
 * Switches on and plays the wand's particles at press; after release, plays them on if its vessel
 * is a `CharaHandVessel`, else stops them.
 */
namespace Starwick.Game;

/// <summary>A wand that sparkles while it is held, and goes on sparkling in a character's hand.</summary>
public sealed class MS_Wand : Toys
{
    public Particles? part { get; private set; }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.GetInChildren<Particles>(true) != null, $"{Node} needs its sparkle");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        part = Node.GetInChildren<Particles>(true);
    }

    public override void MouseDown()
    {
        base.MouseDown();
        // Stays on after release, which only stops the particles.
        part?.Node.Active = true;
        part?.Play();
    }

    public override void MouseUp()
    {
        base.MouseUp();
        // The vessel is read when this delayed call runs, not at release, so a hand that takes the
        // wand in between counts.
        CoroutineUtils.Later(0, () =>
        {
            if (parentVessel is CharaHandVessel) part?.Play();
            else part?.Stop();
        });
    }
}
