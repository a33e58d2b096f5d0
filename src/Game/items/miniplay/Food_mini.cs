namespace Starwick.Game;

/// <summary>A tiny food. It stays within the tiny world's ranges, and is for eating, not for holding.</summary>
public sealed class Food_mini : Food
{
    /// <summary>The range that it was last inside; −1 until it has been inside one.</summary>
    public int p0Index => Trail.Range;

    /// <summary>The vessel that it was in when it was last pressed.</summary>
    public Vessel? lastInVessel => Trail.LastVessel;

    private MiniTrail Trail => field ??= new(this);

    public override void SetPosition(Vector3 posW) => Trail.Follow(posW);

    public override void InitAll()
    {
        Trail.Listen();
        base.InitAll();
    }

    public override void MouseDown()
    {
        base.MouseDown();
        Trail.Lift();
    }

    public override void DropInGroundLine(Vector2 rayOrigin) => Trail.PutBack();

    protected override void Reset()
    {
        base.Reset();
        (hitTitles, hitCharaTitles) = ([], [_MyTitleEnum.character_Mouth]);
    }
}
