namespace Starwick.Game;

public delegate void GoodsEvent(Goods goods);

public delegate void TransformEvent(Node node);

/// <summary>The settings of a <see cref="Vessel"/>.</summary>
public abstract class MyTitle : Component
{
    public const int NoLimit = -1;

    public _MyTitleEnum Mytitle = _MyTitleEnum.rock;

    /// <summary>How many items it holds, or <see cref="NoLimit"/>. With 0, whatever enters moves on at once.</summary>
    public int maxCount = NoLimit;

    /// <summary>The items are its last so many children, the oldest first.</summary>
    public int itemCount;

    /// <summary>Its first so many children mark where items land: a spot, a line or a polygon, left to right.</summary>
    public int pointCount;

    /// <summary>Out-bounce is a fall or a hop, any other curve a short slide, and unset moves nothing.</summary>
    public Ease putInEase = Ease.OutBounce;

    /// <summary>Where a pushed-out item goes ("how do when").</summary>
    public SetFull howDoWenSetFull = SetFull.toOtherBox;

    /// <summary>A world point; see <see cref="SetFull"/>.</summary>
    public Vector3 endPos;

    /// <summary>A node that stands for <see cref="endPos"/> wherever the room puts it, when it is given.</summary>
    public Node? endPoint;

    /// <summary>Where a pushed-out item is sent, in the world.</summary>
    public Vector3 EndPosW => endPoint.OrNull()?.Position ?? endPos;

    /// <summary>The whole of an item stays between the outer points, and not only its origin.</summary>
    public bool ObjInVessel = true;

    public bool limitWidth;
    public bool limitHeight;

    /// <summary>It takes only what is released within its collider, and nothing that falls from above.</summary>
    public bool onlyInclude;

    public InVesselZBaseType zBaseType;
    public InVesselXType getXType = InVesselXType.limitInVessel;

    /// <summary>When full, it pushes its oldest item out. If not, it refuses the new one.</summary>
    public bool canOverride = true;

    /// <summary>An item has become its child, and has yet to be placed.</summary>
    public GoodsEvent? onChildAdded;

    public GoodsEvent? onChildRemoved;

    /// <summary>A pushed-out item has been sent on its way.</summary>
    public TransformEvent? onVesselFull;

    public bool IsFull => maxCount > 0 && itemCount >= maxCount;

    public bool PassesThrough => maxCount == 0;

    private protected bool IsOverfull => maxCount != NoLimit && itemCount > maxCount;
}
