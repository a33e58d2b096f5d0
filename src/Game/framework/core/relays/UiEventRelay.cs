namespace Starwick.Game;

/// <summary>A component that hears the pointer on its node, and can hand that on to what lies behind.</summary>
public abstract class UiEventRelay : Component
{
    /// <summary>How many hits deep an event may go, the front one included: at 1 it is never handed on.</summary>
    public int layerNum;

    private bool isHandingOn;

    /// <summary>What lies behind the front hit and within <see cref="layerNum"/>; with 0 or less, all of it.</summary>
    protected IEnumerable<Node> Behind(UiPointer pointer) =>
        layerNum == 1 ? [] : UiHits.At(pointer.Position).Skip(1).Take(layerNum > 0 ? layerNum - 1 : int.MaxValue);

    /// <summary>An event never returns to a relay that it has come through, or it would go round for ever.</summary>
    protected bool MayReceive(Node node) =>
        node != Node && !node.GetAll<UiEventRelay>().Exists(relay => relay.isHandingOn);

    /// <summary>Tells a node's handlers of an event as if the node had been hit.</summary>
    protected void HandOn<T>(Node receiver, UiPointer pointer, Action<T, UiPointer> message) where T : class
    {
        isHandingOn = true;
        foreach (var handler in receiver.GetAll<T>())
        {
            if (handler is Component { IsOn: true }) Log.Guard(handler, each => message(each, pointer));
        }

        isHandingOn = false;
    }
}
