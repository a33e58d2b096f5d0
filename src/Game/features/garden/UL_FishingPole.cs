namespace Starwick.Game;

/// <summary>A fishing rod, whose line swings round to hang down when a paw holds the rod at a slant.</summary>
public sealed class UL_FishingPole : Toys
{
    private const string RopeName = "rope";

    /// <summary>The line's angle on the rod in a paw. Left at zero, the angle with which it begins.</summary>
    public float ropeStartEulerZ;

    private Tween? ropeRotateTween;

    public Node ropeTf => field ??= Node.FindDeep(RopeName)!;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.FindDeep(RopeName) != null, $"{Node} needs a \"{RopeName}\"");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        if (ropeStartEulerZ == 0) ropeStartEulerZ = ropeTf.LocalAngle;

        MyOnTouchDown += () =>
        {
            if (ropeTf.LocalAngle != 0) SwingTo(0);
        };
        onInVessel += vessel =>
        {
            if (vessel is CharaHandVessel) SwingTo(ropeStartEulerZ);
        };
        onOutVessel += vessel =>
        {
            if (vessel is CharaHandVessel) SwingTo(0);
        };
    }

    private void SwingTo(float angle)
    {
        ropeRotateTween?.Kill();
        ropeRotateTween = ropeTf.TweenLocalAngle(angle, 1).Eased(Ease.OutBack);
    }
}
