namespace Starwick.Game;

/// <summary>Animates a townsperson, who is drawn facing right, and who looks back on stopping.</summary>
/// <remarks>Here <see cref="WalkAnimator.ifleft"/> means that the last step went to the right.</remarks>
public sealed class NPCAnimator : WalkAnimator
{
    protected override void Turn() => Node.Scale = new Vector2(ifleft == ifMoving ? 1 : -1, 1);
}
