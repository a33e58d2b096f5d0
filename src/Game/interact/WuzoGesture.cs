namespace com.mirelunda.apps.WuzoInteract;

public delegate void WuzoTouchStartEventDelegate(WuzoGesture gesture);

public delegate void WuzoClickDelegate(WuzoGesture gesture);

public delegate void WuzoDragEventDelegate(WuzoGesture gesture);

/// <summary>One finger's touch as the behaviours see it. The manager keeps one per finger and refills it.</summary>
public sealed class WuzoGesture : ICloneable, IDisposable
{
    /// <summary>The selectable unit hits of the touch, best first; none after the touch up.</summary>
    public List<(WuzoIndex Unit, RayHit Hit)>? RaycastRes { get; set; }

    /// <summary>In pixels; at touch start in the coordinates of the unshifted scene.</summary>
    public Vector2 ScreenPos { get; set; }

    /// <summary>The finger's first hit collider at touch start.</summary>
    public Collider? FirstCollider { get; set; }

    /// <summary>Set by the dragger that took the touch.</summary>
    public Collider? FirstSelectedCollider { get; set; }

    /// <summary>Set by the dragger that took the touch.</summary>
    public WuzoIndex DraggerColliderInd { get; set; }

    public int FingerIndex { get; set; }

    /// <summary>A new record with its own copy of the hits (an empty list when there are none).</summary>
    public object Clone() => new WuzoGesture
    {
        RaycastRes = RaycastRes is null ? [] : [.. RaycastRes],
        ScreenPos = ScreenPos,
        FirstCollider = FirstCollider,
        FirstSelectedCollider = FirstSelectedCollider,
        DraggerColliderInd = DraggerColliderInd,
        FingerIndex = FingerIndex,
    };

    /// <summary>A record holds nothing to release.</summary>
    public void Dispose() => GC.SuppressFinalize(this);
}
