namespace Starwick.Engine;

public sealed partial class Node
{
    /// <summary>
    /// A live copy of this subtree, with the same local pose unless a world position or angle is given. References
    /// between its parts point at the copies. Create and enable hooks have run when this returns.
    /// </summary>
    public Node Copy(Node? parent = null, Vector3? position = null, float? angle = null)
    {
        var copy = Copier.Copy(this);
        copy.Link(parent, parent == null ? Scenes.Active : null);
        if (position is { } worldPosition) copy.Position = worldPosition;
        if (angle is { } worldAngle) copy.Angle = worldAngle;
        Awaken(copy);
        return copy;
    }
}
