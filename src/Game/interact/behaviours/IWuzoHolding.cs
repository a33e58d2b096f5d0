using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The hold areas, one flag each: hold-area type id k is the flag <c>1 &lt;&lt; k</c>. A point area snaps a unit to
/// its node; a polygon area keeps it where it was dropped.
/// </summary>
[Flags]
public enum EHoldTriggerAreaType
{
    Invalid = 0,
    Point = 1,
    Polygon = 4,
}

/// <summary>Whether a lidded box is shut.</summary>
public enum ECoveredState
{
    Closed = 0,
    Open = 1,
}

/// <summary>How a lidded box shows its lid going to a state.</summary>
public enum ECoveredAnimType
{
    Invalid = 0,

    /// <summary>Tweens the lid locally from one point to another.</summary>
    Tween_Move_Pos = 1,

    /// <summary>Puts the lid at the state's point at once.</summary>
    Set_Pos = 2,

    /// <summary>Shows or hides the lid.</summary>
    ShowHide_CoveredShow = 3,
}

/// <summary>
/// A holder's trigger area: the row it was read from and one collider per path of the row, found under
/// <see cref="NodeSearchRoot"/> (an empty entry where the child has none). The default record is no area at all.
/// </summary>
public readonly partial record struct TriggerShape(
    int TriggerShapeId,
    wuzoTriggerAreaItem? TriggerAreaCfg,
    Node? NodeSearchRoot,
    List<Collider?>? TriggerColliders);

/// <summary>A layer that takes placers into its hold areas: a shelf, a box, a character.</summary>
public interface IWuzoHolder : IWuzoContainer, IWuzoBehaviour
{
    EHolderType HolderType { get; }

    TriggerShape TriggerInfo { get; }

    /// <summary>The largest unit it takes; −1 on an axis means any size.</summary>
    Vector2 HolderSize { get; }

    /// <summary>Whether it takes the placer, and on which hold-area type id (−1 when it does not).</summary>
    bool CanPlacerPutOnThisHolder(IWuzoPlacer? placer, out int holdTypeId);

    /// <summary>Places the unit on the hold area; answers the node it now hangs under, or none when nothing was placed.</summary>
    Node? SetPlacerOnHolder(RayHit? hit, IWuzoPlacer placer, int holdTypeId, bool ifOrder);

    /// <summary>Forgets the placer; the placer itself is left as it is.</summary>
    void RemovePlacer(IWuzoPlacer placer);

    /// <summary>Whether the hit lies on one of its trigger colliders.</summary>
    bool GetHolderFilterCondition(RayHit hit);
}

/// <summary>A layer whose unit, let go, settles onto the holder under it.</summary>
public interface IWuzoPlacer : IWuzoBehaviour
{
    EPlacerType PlacerType { get; }

    /// <summary>The holder the unit sits in, or none.</summary>
    IWuzoHolder? PlacerHolder { get; }

    /// <summary>The hold-area type id it sits on; −1 when not held.</summary>
    int CurHoldedId { get; set; }

    bool ifPreOrder { get; set; }
}
