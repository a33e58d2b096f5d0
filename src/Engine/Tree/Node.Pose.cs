namespace Starwick.Engine;

// The world is flat: y is up, angles are degrees counter-clockwise, and z only says what is in front (the smaller).
// So z is neither scaled nor turned, and a turn about x or y shows as a squash.
public sealed partial class Node
{
    private WorldPose world;
    private bool worldIsStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    /// <summary>The turns about x, y and z; each reads back from 0 to 360.</summary>
    public Vector3 LocalAngles
    {
        get;
        set
        {
            field = Maths.NormalAngles(value);
            InvalidatePose();
        }
    }

    /// <summary>The scale within the parent. Negative mirrors; zero hides.</summary>
    public Vector2 Scale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector2.One;

    public Vector3 Position
    {
        get => new(World.Matrix.Translation, World.Z);
        set => LocalPosition = Parent is null
            ? value
            : new Vector3(Parent.ToLocal(value.XY, otherwise: LocalPosition.XY), value.Z - Parent.Z);
    }

    /// <inheritdoc cref="LocalAngles"/>
    public Vector3 Angles
    {
        get => World.Angles;
        set
        {
            var parent = ParentPose;
            var local = value - parent.Angles;
            local.Z = (value.Z - parent.Angles.Z * Handedness(Squash(local))) * Handedness(parent.Scale);
            LocalAngles = local;
        }
    }

    /// <summary>The product of its own scale and its ancestors'.</summary>
    public Vector2 WorldScale => World.Scale;

    /// <summary>From the node's own space to the world.</summary>
    public Matrix3x2 Matrix => World.Matrix;

    /// <summary>From the node's own space to its parent's.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Scale) * Maths.Rotation(LocalAngle) * Matrix3x2.CreateScale(Squash(LocalAngles))
        * Matrix3x2.CreateTranslation(LocalXY);

    public Vector2 XY { get => World.Matrix.Translation; set => MoveTo(value); }
    public float X { get => XY.X; set => MoveTo(XY with { X = value }); }
    public float Y { get => XY.Y; set => MoveTo(XY with { Y = value }); }
    public float Z { get => World.Z; set => LocalZ = value - ParentPose.Z; }

    public Vector2 LocalXY { get => LocalPosition.XY; set => LocalPosition = value.WithZ(LocalZ); }
    public float LocalX { get => LocalPosition.X; set => LocalPosition = LocalPosition with { X = value }; }
    public float LocalY { get => LocalPosition.Y; set => LocalPosition = LocalPosition with { Y = value }; }
    public float LocalZ { get => LocalPosition.Z; set => LocalPosition = LocalPosition with { Z = value }; }

    /// <summary>The turn in the plane of the screen, from 0 to 360.</summary>
    public float Angle { get => Angles.Z; set => Angles = Angles with { Z = value }; }

    /// <inheritdoc cref="Angle"/>
    public float LocalAngle { get => LocalAngles.Z; set => LocalAngles = LocalAngles with { Z = value }; }

    private WorldPose ParentPose => Parent?.World ?? WorldPose.Origin;

    private ref readonly WorldPose World
    {
        get
        {
            if (worldIsStale) ComputeWorld();
            return ref world;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, World.Matrix);

    /// <summary>
    /// A world point in the node's own space. A node scaled to nothing gives <paramref name="otherwise"/>.
    /// </summary>
    public Vector2 ToLocal(Vector2 point, Vector2 otherwise = default)
    {
        var matrix = World.Matrix;
        var determinant = matrix.GetDeterminant();
        var offset = point - matrix.Translation;
        var local = new Vector2(Vector2.Cross(offset, matrix.Y), Vector2.Cross(matrix.X, offset)) / determinant;
        return float.IsFinite(local.X) && float.IsFinite(local.Y) ? local : otherwise;
    }

    private static Vector2 Squash(Vector3 angles) => new(Maths.Cos(angles.Y), Maths.Cos(angles.X));

    /// <summary>−1 for a mirror, in which turns go the other way.</summary>
    private static float Handedness(Vector2 scale) => scale.X * scale.Y < 0 ? -1 : 1;

    private void MoveTo(Vector2 point) => LocalXY = Parent?.ToLocal(point, otherwise: LocalXY) ?? point;

    private void SetWorldPose(Vector3 position, Vector3 angles, Vector2 scale)
    {
        var parentScale = ParentPose.Scale;
        Position = position;
        Angles = angles;
        Scale = new Vector2(
            parentScale.X == 0 ? Scale.X : scale.X / parentScale.X,
            parentScale.Y == 0 ? Scale.Y : scale.Y / parentScale.Y);
    }

    private void ComputeWorld()
    {
        var parent = ParentPose;
        var angles = parent.Angles + LocalAngles;
        angles.Z = parent.Angles.Z * Handedness(Squash(LocalAngles)) + LocalAngle * Handedness(parent.Scale);

        world = new WorldPose(
            LocalMatrix * parent.Matrix, parent.Z + LocalZ, Maths.NormalAngles(angles), parent.Scale * Scale);
        worldIsStale = false;
    }

    private void InvalidatePose()
    {
        if (worldIsStale) return;
        worldIsStale = true;
        foreach (var child in children) child.InvalidatePose();
    }

    private readonly record struct WorldPose(Matrix3x2 Matrix, float Z, Vector3 Angles, Vector2 Scale)
    {
        public static WorldPose Origin => new(Matrix3x2.Identity, 0, Vector3.Zero, Vector2.One);
    }
}
