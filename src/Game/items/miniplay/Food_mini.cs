namespace Starwick.Game;

/// <summary>A tiny food. It stays within the tiny world's ranges, and is for eating, not for holding.</summary>
public sealed class Food_mini : Food
{
    /// <summary>The range that it was last inside; −1 until it has been inside one.</summary>
    public int p0Index { get; private set; } = MiniRanges.None;

    /// <summary>The vessel that it was in when it was last pressed.</summary>
    public Vessel? lastInVessel { get; private set; }

    public override void SetPosition(Vector3 posW) =>
        MiniRanges.Follow(this, p0Index = MiniRanges.At(posW, p0Index), posW);

    public override void InitAll()
    {
        // Ahead of the listener that takes it out of its vessel.
        MyOnTouchDown += () => (lastInVessel, p0Index) = (parentVessel, MiniRanges.At(Node.Position, p0Index));
        base.InitAll();
    }

    public override void MouseDown()
    {
        base.MouseDown();
        MiniRanges.Lift(this);
    }

    public override void DropInGroundLine(Vector2 rayOrigin) => MiniRanges.PutBack(this, lastInVessel);

    protected override void Reset()
    {
        base.Reset();
        (hitTitles, hitCharaTitles) = ([], [_MyTitleEnum.character_Mouth]);
    }
}
