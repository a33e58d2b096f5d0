/*
 * Checks the point and ray queries of Hits, and the Bounds and Contains of the colliders behind
 * them. The tests place colliders through the Shapes helpers, query the stage and compare the
 * results with positions worked out by hand. Order matters as much as content: rays list the
 * nearest first, and where distances tie the front-most comes first.
 */
using static Starwick.Engine.Tests.Shapes;

namespace Starwick.Engine.Tests;

public class HitsTests : StageTest
{
    private static readonly Vector2 Down = -Vector2.UnitY;

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("polygon")]
    public void A_shape_follows_a_turned_and_mirrored_node_even_while_off(string kind)
    {
        Collider shape = kind switch { "box" => Box(0, 0, 2, 2), "circle" => Circle(0, 0, 1), _ => Cup() };
        // The cup becomes a diamond reaching 1 from its origin, like the box and the circle, so
        // the same expected numbers fit the three kinds.
        if (shape is PolygonCollider diamond) diamond.Points = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
        // The offset (1, 0) is scaled to (-2, 0), turned to (0, -2) and moved to (10, -2). The
        // half sizes 2 and 1 swap axes in the turn, so the shape spans x 9 to 11 and y -4 to 0.
        shape.Offset = new Vector2(1, 0);
        (shape.Node.XY, shape.Node.Angle, shape.Node.Scale) = (new(10, 0), 90, new(-2, 1));
        AssertNear(new(10, 0), Assert.Single(Hits.Ray(new(10, 5), 3 * Down)).Point);

        // Switching the node off removes the shape from the queries, while its own Bounds and
        // Contains go on answering.
        shape.Node.Active = false;
        AssertNear(new(9, -4), shape.Bounds.Min);
        AssertNear(new(11, 0), shape.Bounds.Max);
        Assert.True(shape.Contains(new(10, -3.9f)));
        Assert.False(shape.Contains(new(11.1f, -2)));
        Assert.Empty(Hits.At(new(10, -2)));

        (shape.Node.Active, shape.Node.Scale) = (true, new(1, 0));
        // With no height left the shape is a line from (10, 0) to (10, 2), which neither a point
        // on it nor a ray along it may hit.
        Assert.Empty(Hits.At(new(10, 0)));
        Assert.Empty(Hits.Ray(new(10, 5), Down));
        AssertNear(new(0, 2), shape.Bounds.Size);
    }

    [Fact]
    public void The_hollow_of_a_concave_polygon_is_outside()
    {
        var cup = Cup();
        Assert.True(cup.Contains(new(0.5f, 1)));
        Assert.False(cup.Contains(new(1.5f, 2)));
        // The ray enters through the open top, x 1 to 2, and lands on the bottom of the hollow at
        // y = 1, 4 below its start.
        Assert.Equal([new RayHit(cup, new(1.5f, 1), 4)], Hits.Ray(new(1.5f, 5), Down));
    }

    [Fact]
    public void A_box_without_a_size_fits_the_sprite_and_a_copy_keeps_it()
    {
        var node = new Node("Prop");
        Assert.Equal(Vector2.One, node.Add<BoxCollider>().Size);

        var card = new Texture(200, 300) { Pivot = Vector2.Zero };
        var sprite = node.Add<Sprite>(sprite => (sprite.Picture, sprite.FlipX) = (card, true));
        // 200 by 300 pixels make 2 by 3 units, and the flip about the pivot at the left edge moves
        // the box from x 0..2 to -2..0.
        Assert.Equal(new Rect(-2, 0, 2, 3), node.Add<BoxCollider>().Bounds);

        // Without the picture the copy can't work out the size anew, so it must have carried it
        // over. Index 1 skips the box added before the sprite.
        sprite.Picture = null;
        Assert.Equal(new Rect(-2, 0, 2, 3), node.Copy().GetAll<BoxCollider>()[1].Bounds);
    }

    [Fact]
    public void A_point_finds_the_front_most_first_however_they_came_on()
    {
        var (raised, near, early, late) = (Box(0, 0), Box(0, 0), Box(0, 0), Box(0, 0));
        var second = late.Node.Add<CircleCollider>();
        raised.Node.Add<SortingGroup>().Order = 1;
        near.Node.Z = -1;
        // This changes when late came on relative to second and early; the order expected below
        // must hold regardless.
        late.Enabled = false;
        late.Enabled = true;

        Collider[] expected = [raised, near, late, second, early];
        Assert.Equal(expected, Hits.At(Vector2.Zero));
        // The ray starts inside them all, so the distances tie at zero and the front-most order
        // decides.
        Assert.Equal(expected, Hits.Ray(Vector2.Zero, Down).Select(hit => hit.Collider));
    }

    [Fact]
    public void A_ray_finds_the_nearest_first_and_what_it_starts_in_at_zero()
    {
        // The middle point lies exactly where the ray lands, yet the joint of the two segments
        // must give one hit, not two.
        var floor = Edge(new(-5, -4), new(0, -4), new(5, -4));
        var (ball, around) = (Circle(0, -2), Box(0, 0));
        Circle(0, 2);
        Box(2, -2);

        RayHit[] expected = [new(around, default, 0), new(ball, new(0, -1.5f), 1.5f), new(floor, new(0, -4), 4)];
        Assert.Equal(expected, Hits.Ray(Vector2.Zero, Down));
        Assert.Equal(expected[..2], Hits.Ray(Vector2.Zero, Down, length: 3));
        // A ray without a direction finds just what its start lies in.
        Assert.Equal(expected[..1], Hits.Ray(Vector2.Zero, Vector2.Zero));
    }

    [Fact]
    public void What_has_landed_on_a_slope_finds_it_again()
    {
        Edge(new(-7.3f, -4.1f), new(9.7f, -2.3f));
        for (var x = -7f; x < 9; x += 0.37f)
        {
            // Rounding may put the landing point slightly to either side of the slope; a second
            // ray from there must still find it.
            var landing = Hits.Ray(new(x, 3.3f), Down)[0].Point;
            Assert.Equal(0, Assert.Single(Hits.Ray(landing, Down)).Distance, tolerance: 1e-4f);
        }
    }

    [Fact]
    public void Queries_into_a_list_and_walking_allocate_nothing()
    {
        Cup().IsTrigger = true;
        Box(0.5f, 0.5f).IsTrigger = true;
        Edge(new(-9, -0.1f), new(9, -0.1f));
        Circle(0.5f, 0.5f).Node.Add<Mover>().Velocity = Down;
        // The lists get their capacity before measuring starts, and Clear keeps it, so adding
        // results needs no new array.
        var (colliders, hits) = (new List<Collider>(100), new List<RayHit>(100));

        Assert.Equal(0, AllocatedBy(() =>
        {
            Hits.At(new(0.5f, 0.5f), colliders).Clear();
            Hits.Ray(new(0.5f, 0.5f), Down, results: hits).Clear();
            Step(12);
        }));
    }
}
