namespace Starwick.Workbench;

/// <summary>Draws what the player never sees: the colliders that are on, and the origins of their nodes.</summary>
internal static class Outlines
{
    private static readonly Color Shape = new(0, 0.85f, 0.2f);
    private static readonly Color Origin = new(1, 0, 0.2f);

    public static void Draw(Brush brush)
    {
        foreach (var collider in Scenes.GetAll<Collider>().Where(collider => collider.IsOn))
        {
            foreach (var (from, to) in collider.Outline()) brush.Stroke([from, to], 0.03f, Shape);
            brush.Stroke([collider.Node.XY], 0.1f, Origin);
        }

        foreach (var guide in Scenes.GetAll<DrawGuides>())
            brush.Stroke([guide.Guide.From, guide.Guide.To], 0.02f, guide.color);
    }
}
