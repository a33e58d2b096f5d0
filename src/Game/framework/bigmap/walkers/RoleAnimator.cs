namespace Starwick.Game;

/// <summary>Animates the apprentice, who is drawn facing left, and turns figure and shadow together.</summary>
public sealed class RoleAnimator : WalkAnimator
{
    protected override void Turn() => Node.Parent!.Scale = new Vector2(ifleft ? 1 : -1, 1);
}
