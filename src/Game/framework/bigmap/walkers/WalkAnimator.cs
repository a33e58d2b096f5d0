/*
 * Each frame picks the walking or standing animation from ifMoving, then has the subclass turn the
 * figure by ifleft. The move controllers set both flags from outside.
 */
namespace Starwick.Game;

/// <summary>Lets a figure on the map walk ("zou") or stand ("moren"), and turns it.</summary>
public abstract class WalkAnimator : Component, IChecked
{
    private const string Walking = "zou";
    private const string Standing = "moren";

    public bool ifMoving;
    public bool ifleft;

    private Rig roleAmt = null!;

    public string latestAnimName { get; private set; } = "";

    void IChecked.Check(ContentCheck check) => check.RequireAnimations(Get<Rig>(), Walking, Standing);

    protected abstract void Turn();

    protected override void OnCreate() => roleAmt = Require<Rig>();

    protected override void OnFrame()
    {
        var animation = ifMoving ? Walking : Standing;
        // Asks for an animation only on a change; the empty initial name makes sure that the first
        // frame plays one.
        if (animation != latestAnimName) roleAmt.Play(latestAnimName = animation, Rig.Endless);
        Turn();
    }
}
