namespace com.mirelunda.apps.WuzoInteract;

/// <summary>A layer whose unit follows the finger once its drag collider is touched.</summary>
public interface IWuzoDragger : IWuzoBehaviour
{
    EDraggerType DraggerType { get; }

    void OnBeginDragUnit(WuzoGesture gesture);

    void OnDraggingUnit(WuzoGesture gesture);

    void OnEndDragUnit(WuzoGesture gesture);

    /// <summary>Where the unit's root stands from the finger's world point while dragged.</summary>
    Vector3 DragOffset { get; }
}
