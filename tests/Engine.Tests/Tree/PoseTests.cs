/*
 * Tests how a node's position, angle and scale combine with its parents'. The tests set local or
 * world values, change the tree or a parent, and read the world pose back. Points are compared
 * with a small tolerance, because turns and scales go through floating-point arithmetic.
 */
namespace Starwick.Engine.Tests;

public sealed class PoseTests : StageTest
{
    /// <summary>
    /// Each parent scales both axes by the same amount, mirrored or not. Unequal amounts would
    /// shear a turned child, which a scale and an angle cannot express.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 90, 0)]
    [InlineData(-1, 1, 30, 0)]
    [InlineData(-0.5f, -0.5f, 200, 0)]
    [InlineData(1, 1, 40, 180)]
    public void Reparenting_keeps_the_world_pose_there_and_back(float scaleX, float scaleY, float angle, float aboutY)
    {
        var parent = new Node("Parent")
        {
            Position = new(3, -1, 2),
            Scale = new(scaleX, scaleY),
            LocalAngles = new(0, aboutY, angle),
        };
        var node = new Node("Node") { Position = new(1, 2, -6), Scale = new(1.2f), Angle = 15 };
        // A point away from the node's origin shows an error in scale, angle or mirroring that the
        // position alone would hide.
        var corner = node.ToWorld(new(1, 0.5f));

        foreach (var next in new[] { parent, null })
        {
            node.SetParent(next);
            AssertNear(new(1, 2), node.XY);
            AssertNear(corner, node.ToWorld(new(1, 0.5f)));
            Assert.Equal(-6, node.Z);
            Assert.Equal(15, node.Angle, 3);
        }
    }

    [Fact]
    public void Under_a_parent_scaled_to_nothing_no_number_is_lost()
    {
        var parent = new Node("Parent") { Scale = Vector2.Zero };
        var node = new Node("Node") { XY = new(1, 2) };

        node.SetParent(parent);
        // No local position gives (5, 5) under a scale of zero, so the assignment changes nothing
        // and the old values reappear with the scale.
        node.XY = new(5, 5);
        parent.Scale = Vector2.One;

        Assert.Equal((new Vector2(1, 2), Vector2.One), (node.XY, node.Scale));
    }

    [Fact]
    public void Angles_read_back_from_0_to_360_and_a_turn_about_y_squashes()
    {
        var node = new Node("Node") { LocalAngle = -15 };
        Assert.Equal(345, node.LocalAngle);

        node.LocalAngles = new(0, 60, 720);
        // 720 degrees are no turn at all, and 60 about y narrow x by cos 60, or 0.5.
        AssertNear(new(0.5f, 1), node.ToWorld(Vector2.One));
    }

    [Fact]
    public void A_grandchild_follows_every_move_and_a_node_cannot_adopt_its_ancestor()
    {
        var root = new Node("Root");
        var leaf = new Node("Leaf", new Node("Stem", root)) { LocalX = 1 };

        root.X = 2;
        AssertNear(new(3, 0), leaf.XY);
        root.Angle = 90;
        // The leaf was read before this turn, so a remembered pose would be out of date here.
        AssertNear(new(2, 1), leaf.XY);
        Assert.Throws<InvalidOperationException>(() => root.SetParent(leaf));
    }
}
