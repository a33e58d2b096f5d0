namespace Starwick.Game;

/// <summary>A tree that shakes when it is walked into, and may drop a gift. The town has none.</summary>
public sealed class MapPlant(Node node) : MapObject(node)
{
    public MapPlantView PlantView => (MapPlantView)View;

    public override void OnCollideWithPlayer() => PlantView.EnterTriggerState();

    protected override void InitView() => View = new MapPlantView(NodeRoot);
}
