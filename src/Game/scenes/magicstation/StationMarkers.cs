namespace Starwick.Game;

/// <summary>Finds a place's markers by name, once, and again if a kept one has been destroyed.</summary>
public abstract class StationMarkers : Component, IStation, IChecked
{
    private Node? _lTf;
    private Node? _rTf;
    private Node? _trainPoint;

    public Node thisTf => Node;

    public Node lTf => Marker(ref _lTf, "Left");

    public Node rTf => Marker(ref _rTf, "Right");

    public Node trainPoint => Marker(ref _trainPoint, "trainPoint");

    public void Check(ContentCheck check) => check.RequireChildren(Node, "Left", "Right", "trainPoint");

    private Node Marker(ref Node? kept, string name) => kept = kept.OrNull() ?? FindHelper.FindChild(Node, name)!;
}
