namespace Starwick.Engine;

/// <summary>Where the parts of one rig are just now, in the rig's own space.</summary>
internal sealed class Skeleton(RigDesign design)
{
    private readonly PartPose[] poses = new PartPose[design.Parts.Length];
    private readonly PartPose[] fadingFrom = new PartPose[design.Parts.Length];
    private readonly (Matrix3x2 Matrix, Color Color)[] placed = new (Matrix3x2, Color)[design.Parts.Length];

    public RigDesign Design => design;

    /// <summary>Keeps the present pose to fade from, turned so that no part goes the long way round.</summary>
    public void BeginFade(Playhead next)
    {
        poses.CopyTo(fadingFrom, 0);
        Rest();
        next.Animation?.Apply(next.Progress, poses);
        for (var i = 0; i < poses.Length; i++)
            fadingFrom[i].Angle = poses[i].Angle + Maths.ShortestTurn(poses[i].Angle, fadingFrom[i].Angle);
    }

    /// <param name="fadedIn">How far it has come from the pose that <see cref="BeginFade"/> kept, from 0 to 1.</param>
    /// <param name="shows">The display indexes that replace the design's.</param>
    public void Pose(Playhead playhead, float fadedIn, Dictionary<string, int> shows)
    {
        Rest();
        foreach (var (part, shown) in shows)
        {
            if (design.IndexOf(part) is >= 0 and var index) poses[index].Shown = shown;
        }

        playhead.Animation?.Apply(playhead.Progress, poses);
        foreach (var i in design.ParentsFirst)
        {
            if (fadedIn < 1) poses[i] = PartPose.Lerp(fadingFrom[i], poses[i], fadedIn);
            var part = design.Parts[i];
            var (matrix, color) = part.Parent < 0 ? (Matrix3x2.Identity, Color.White) : placed[part.Parent];
            placed[i] = (part.Placement(poses[i]) * matrix, poses[i].Color * color);
        }
    }

    public Vector2 JointOf(int part) => Vector2.Transform(design.Parts[part].Pivot, placed[part].Matrix);

    public int ShownBy(int part) => poses[part].Shown;

    public Rect Bounds()
    {
        Rect? whole = null;
        for (var i = 0; i < placed.Length; i++)
        {
            if (PictureOf(i)?.Bounds.Transformed(placed[i].Matrix) is { } box) whole = whole?.Union(box) ?? box;
        }

        return whole ?? default;
    }

    public void Draw(Brush brush, in Matrix3x2 placement)
    {
        for (var i = 0; i < placed.Length; i++)
        {
            if (PictureOf(i) is { } picture) brush.Draw(picture, placed[i].Matrix * placement, placed[i].Color);
        }
    }

    private Picture? PictureOf(int part) =>
        placed[part].Color.A > 0 ? design.Parts[part].PictureAt(poses[part].Shown) : null;

    private void Rest()
    {
        for (var i = 0; i < poses.Length; i++) poses[i] = design.Parts[i].Rest;
    }
}
