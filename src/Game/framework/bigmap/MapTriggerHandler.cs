/*
 * Reports each entry into the node's trigger as MAP_TRIGGER_ENTER, with this node's collider first
 * and the entering one second, because BigmapManager unpacks the pair in that order.
 */
namespace Starwick.Game;

/// <summary>Tells the map of whatever enters its node's collider.</summary>
public sealed class MapTriggerHandler : Component, IChecked
{
    private Collider curCollider = null!;

    void IChecked.Check(ContentCheck check) =>
        check.Require(Get<Collider>() is { IsTrigger: true }, $"expected {Node} to have a trigger");

    protected override void OnCreate()
    {
        curCollider = Require<Collider>();
        curCollider.Entered += static (own, other) => GameEventDispatcher.Instance.dispatch(
            ZQDGameEvent.MAP_TRIGGER_ENTER, new DKValue<Collider, Collider>(own, other));
    }
}
