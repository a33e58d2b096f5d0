namespace Starwick.Engine.Tests;

/// <summary>Colliders on nodes of their own.</summary>
internal static class Shapes
{
    public static BoxCollider Box(float x, float y, float width = 1, float height = 1) =>
        At(x, y).Add<BoxCollider>(box => box.Size = new Vector2(width, height));

    public static CircleCollider Circle(float x, float y, float radius = 0.5f) =>
        At(x, y).Add<CircleCollider>(circle => circle.Radius = radius);

    public static EdgeCollider Edge(params Vector2[] points) => At(0, 0).Add<EdgeCollider>(e => e.Points = [.. points]);

    /// <summary>A cup 3 wide and 3 high with sides and a bottom 1 thick, its lower left corner at the origin.</summary>
    public static PolygonCollider Cup() => At(0, 0).Add<PolygonCollider>(cup => cup.Points =
        [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)]);

    private static Node At(float x, float y) => new("Shape") { XY = new Vector2(x, y) };
}
