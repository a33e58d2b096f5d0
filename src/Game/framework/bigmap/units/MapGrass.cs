namespace Starwick.Game;

/// <summary>A tuft that sways when it is walked through. The town has none.</summary>
public sealed class MapGrass(Node node) : MapObject(node)
{
    public MapGrassView GrassView => (MapGrassView)View;

    public override void OnCollideWithPlayer() => GrassView.EnterTriggerState();

    protected override void InitView() => View = new MapGrassView(NodeRoot);
}
