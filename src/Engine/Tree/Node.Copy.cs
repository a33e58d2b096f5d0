namespace Starwick.Engine;

public sealed partial class Node
{
    /// <summary>
    /// A live copy of this subtree, with the same local pose unless a world position or angle is given. References
    /// between its parts point at the copies. Create and enable hooks have run when this returns.
    /// </summary>
    public Node Copy(Node? parent = null, Vector3? position = null, float? angle = null) =>
        Place(Copier.Copy(this), parent, position, angle);

    /// <summary>
    /// A copy with only the engine's own components: it looks the same, but no rule of the game runs in it.
    /// </summary>
    public Node CopyLooks(Node? parent = null) =>
        Place(Copier.Copy(this, static component => component.IsOfEngine), parent, null, null);

    private Node Place(Node copy, Node? parent, Vector3? position, float? angle)
    {
        copy.Rehang(Parent, parent, Scenes.Active);
        if (position is { } worldPosition) copy.Position = worldPosition;
        if (angle is { } worldAngle) copy.Angle = worldAngle;
        Awaken(copy);
        return copy;
    }
}
