using com.mirelunda.apps.Audio;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The dragger kind: once the finger has pressed the unit's drag collider, the whole unit comes to the top of the
/// scene, grows a little, follows the finger one unit above it while the view scrolls at the screen's edges, and at
/// the end shrinks back and tells the bus the ray to drop along. Where it lands is for the layers that hear that.
/// </summary>
public abstract class WuzoDraggerDecorator : WuzoBehaviourDecoratorBase, IWuzoDragger
{
    /// <summary>The finger's distance inside a border band, in pixels, that gives the fastest scroll.</summary>
    private const float BorderBand = WuzoInteractManager.VIEWPORT_BORDER_THRESHOULD;

    /// <summary>The engine's highest sorting order, and how near it a drag's packing may come.</summary>
    private const int HighestSortingOrder = 32767;

    private readonly Camera? cam;

    /// <summary>The move event (21), told on every frame of a drag without making a new one.</summary>
    private readonly CEvent moving;

    private AudioClipBase? dragClip;
    private Tween? scaleTweener;
    private Vector3 dragStartCamPos;
    private Vector3 deltaCamMove;
    private bool ifLeft;
    private float outofBorderDelta;
    private Vector2 simulateCamVec;

    /// <exception cref="WuzoBuildException">The id has no dragger row, or its collider path names no child.</exception>
    protected WuzoDraggerDecorator(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        cam = Manager.WuzoCam;
        moving = new CEvent((int)EGameEvent.DRAGGER_MOVING, "", UnitIndex, Bus);
        DraggerBehaviourCfg = WuzoRows.Source.GetWuzoDraggerBehaviourItemByID(behaviourId)
            ?? throw new WuzoBuildException($"behaviour {behaviourId}: no dragger row");
        DraggerType = (EDraggerType)WuzoBehaviourId.SubType(behaviourId);
        var path = DraggerBehaviourCfg.DragColliderNode;
        var node = (path is null ? null : UnitView.TrsWuzo?.Find(path))
            ?? throw new WuzoBuildException($"behaviour {behaviourId}: no drag collider node \"{path}\"");
        DragCollider = node.Get<Collider>();
        AddEvent();
        CanBeDragged = true;
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Dragger;

    public virtual EDraggerType DraggerType { get; protected set; }

    /// <summary>Gates the start, every move and the end of a drag; event 16 sets it.</summary>
    public bool CanBeDragged { get; set; }

    public wuzoDraggerBehaviourItem DraggerBehaviourCfg { get; }

    /// <summary>The collider the finger must first press; none when its node has none, and then nothing drags it.</summary>
    public virtual Collider? DragCollider { get; protected set; }

    public virtual Vector3 DragOffset => GameConfig.COMMON_ITEM_DRAG_OFFSET;

    /// <summary>The finger's pixel at the drag's start.</summary>
    public Vector2 DragStartPos { get; private set; }

    /// <summary>The finger's pixel now less <see cref="DragStartPos"/>.</summary>
    public Vector2 DeltaScreenPos { get; private set; }

    /// <summary>The world point under the finger at the start, and the unit's world z then.</summary>
    public Vector3 DragStartWuzoPos { get; private set; }

    /// <summary>Whether the drag's sound is looping.</summary>
    public bool IsDragAudioPlaying => dragClip is not null;

    /// <summary>The scale tween running, if any.</summary>
    public Tween? ScaleTweener => scaleTweener;

    /// <summary>The last step the view was asked to scroll by (y always 0).</summary>
    public Vector2 SimulateCamVec => simulateCamVec;

    private Node Root => UnitView.TrsWuzo!;

    public virtual void AddEvent()
    {
        Manager.DragStartEvent += OnBeginDragUnit;
        Manager.DraggingEvent += OnDraggingUnit;
        Manager.DragEndEvent += OnEndDragUnit;
        Bus.addEventListener(EGameEvent.UPDATE_DARGGER_COLLIDER_STATE, OnUpdateColliderStateHandle);
        Bus.addEventListener(EGameEvent.UPDATE_DRAGGER_VALID_STATE, UpdateDraggerValidState);
        Bus.addEventListener(EGameEvent.INFORM_DRAGGER_TO_EXECUTE_DRAGEND_HANDLE, InformToExecuteDragEndHandle);
        Bus.addEventListener(EGameEvent.INFORM_DRAGGER_TO_EXECUTE_DRAGSTART_HANDLE, InformToExecuteDragStartHandle);
        Bus.addEventListener(EGameEvent.INFORM_DRAGGER_TO_EXECUTE_DRAGGING_HANDLE, InformToExecuteDraggingHandle);
        Bus.addEventListener(EGameEvent.FORCE_TO_BEGIN_DRAG_TARGET_DRAGGER, ForceToBeginDragDraggerHandle);
        Bus.addEventListener(EGameEvent.FORCE_TO_DRAGGING_TARGET_DRAGGER, ForceToDraggingDraggerHandle);
        Bus.addEventListener(EGameEvent.FORCE_TO_END_DRAG_TARGET_DRAGGER, ForceToDragEndDraggerHandle);
        Bus.addEventListener(EGameEvent.STOP_DEFAULT_DRAGGER_SCALE_EFFECT, StopDraggerEffectHandle);
    }

    public virtual void RemoveEvent()
    {
        Manager.DragStartEvent -= OnBeginDragUnit;
        Manager.DraggingEvent -= OnDraggingUnit;
        Manager.DragEndEvent -= OnEndDragUnit;
        Bus.removeEventListener(EGameEvent.UPDATE_DARGGER_COLLIDER_STATE, OnUpdateColliderStateHandle);
        Bus.removeEventListener(EGameEvent.UPDATE_DRAGGER_VALID_STATE, UpdateDraggerValidState);
        Bus.removeEventListener(EGameEvent.INFORM_DRAGGER_TO_EXECUTE_DRAGEND_HANDLE, InformToExecuteDragEndHandle);
        Bus.removeEventListener(EGameEvent.INFORM_DRAGGER_TO_EXECUTE_DRAGSTART_HANDLE, InformToExecuteDragStartHandle);
        Bus.removeEventListener(EGameEvent.INFORM_DRAGGER_TO_EXECUTE_DRAGGING_HANDLE, InformToExecuteDraggingHandle);
        Bus.removeEventListener(EGameEvent.FORCE_TO_BEGIN_DRAG_TARGET_DRAGGER, ForceToBeginDragDraggerHandle);
        Bus.removeEventListener(EGameEvent.FORCE_TO_DRAGGING_TARGET_DRAGGER, ForceToDraggingDraggerHandle);
        Bus.removeEventListener(EGameEvent.FORCE_TO_END_DRAG_TARGET_DRAGGER, ForceToDragEndDraggerHandle);
        Bus.removeEventListener(EGameEvent.STOP_DEFAULT_DRAGGER_SCALE_EFFECT, StopDraggerEffectHandle);
    }

    /// <summary>Switches the drag collider's node on or off.</summary>
    public virtual void OnUpdateColliderStateHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, bool>(var index, var on) && index == UnitIndex && DragCollider is { } collider)
            collider.Node.Active = on;
    }

    public virtual void UpdateDraggerValidState(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, bool>(var index, var valid) && index == UnitIndex) CanBeDragged = valid;
    }

    /// <summary>Every dragger but the named unit's tries the gesture.</summary>
    public virtual void InformToExecuteDragStartHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, WuzoGesture>(var index, var gesture) && index != UnitIndex) OnBeginDragUnit(gesture);
    }

    public virtual void InformToExecuteDraggingHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, WuzoGesture>(var index, var gesture) && index != UnitIndex) OnDraggingUnit(gesture);
    }

    public virtual void InformToExecuteDragEndHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, WuzoGesture>(var index, var gesture) && index != UnitIndex) OnEndDragUnit(gesture);
    }

    /// <summary>
    /// Starts a drag of this unit by the finger's gesture as if it had pressed the drag collider first, its hit on this
    /// unit first of the hits. The finger must still be the one the unit recorded.
    /// </summary>
    public virtual void ForceToBeginDragDraggerHandle(CEvent e)
    {
        if (e.data is not DKValue<WuzoIndex, int>(var index, var finger) || index != UnitIndex
            || !Manager.GestureDict.TryGetValue(finger, out var gesture)) return;
        gesture.FirstCollider = DragCollider;
        if (gesture.RaycastRes is { } hits && hits.FindIndex(hit => hit.Unit == UnitIndex) is > 0 and var at)
        {
            var own = hits[at];
            hits.RemoveAt(at);
            hits.Insert(0, own);
        }

        OnBeginDragDefault(gesture);
    }

    /// <summary>The vector is not read.</summary>
    public virtual void ForceToDraggingDraggerHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, Vector2, int>(var index, _, var finger) && index == UnitIndex
            && Manager.GestureDict.TryGetValue(finger, out var gesture))
        {
            Log.Info("----------会进来吗");
            OnDraggingDefault(gesture);
        }
    }

    public virtual void ForceToDragEndDraggerHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, int>(var index, var finger) && index == UnitIndex
            && Manager.GestureDict.TryGetValue(finger, out var gesture))
            OnDragEndDefault(gesture, WuzoRay.None);
    }

    /// <summary>Kills the scale tween where it stands.</summary>
    public void StopDraggerEffectHandle(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex) scaleTweener?.Kill();
    }

    public virtual void OnBeginDragUnit(WuzoGesture gesture)
    {
        if (!PressedDragCollider(gesture)) return;
        LatestGestureFingerIndex = gesture.FingerIndex;
        OnBeginDragDefault(gesture);
    }

    public virtual void OnDraggingUnit(WuzoGesture gesture)
    {
        if (gesture.FingerIndex == LatestGestureFingerIndex && PressedDragCollider(gesture)) OnDraggingDefault(gesture);
    }

    public virtual void OnEndDragUnit(WuzoGesture gesture)
    {
        if (gesture.FingerIndex == LatestGestureFingerIndex && PressedDragCollider(gesture))
            OnDragEndDefault(gesture, WuzoRay.None);
    }

    /// <summary>The order the drag packs the unit from: the top of the shown scene.</summary>
    public virtual int OnBeginDragRenderOrder() => Manager.CurScene?.RenderOrder.OrderMax ?? 0;

    /// <summary>Loops the row's drag sound, unless it names none; a loop still running is stopped first.</summary>
    public virtual void PlayDraggingAudioHandle()
    {
        StopDraggingAudio();
        if (DraggerBehaviourCfg.relatedIntVal != 0)
        {
            dragClip = GameCore.Modules.AudioModule.PlaySound(
                DraggerBehaviourCfg.relatedIntVal, null, EAudioFinHandleType.Circulate, EAudioPlayType.Multiple);
        }
    }

    /// <summary>The point whose ray the drop is tested along: the unit's drop point.</summary>
    public virtual Vector3 GetDragEndValidatePos() => TrsDropRoot.Position;

    public override void Dispose()
    {
        RemoveEvent();
        StopDraggingAudio();
        base.Dispose();
        scaleTweener?.Kill();
        scaleTweener = null;
    }

    protected void OnBeginDragDefault(WuzoGesture gesture)
    {
        if (!MayDrag(gesture)) return;
        Bus.dispatchEvent(EGameEvent.START_MOVE_DRAGGER, UnitIndex);
        PlayDraggingAudioHandle();
        dragStartCamPos = cam?.Node.LocalPosition ?? Vector3.Zero;
        DragStartPos = gesture.ScreenPos;
        var under = cam?.ScreenToWorld(gesture.ScreenPos) ?? gesture.ScreenPos;
        DragStartWuzoPos = under.WithZ(Root.Position.Z);
        BringToTop();
        LoadUnitBaseData();
        scaleTweener?.Kill();
        scaleTweener = Root.TweenScale(Root.Scale * GameConfig.DRAG_UNIT_SCALE_RATIO, GameConfig.DRAG_UNIT_SCALE_DURATION);
        AbsWuzoView.MaskSprites(Root, MaskMode.None);
    }

    protected void OnDraggingDefault(WuzoGesture gesture)
    {
        if (!MayDrag(gesture)) return;
        var ratio = Manager.DragMoveRatio;
        DeltaScreenPos = gesture.ScreenPos - DragStartPos;
        deltaCamMove = (cam?.Node.LocalPosition ?? Vector3.Zero) - dragStartCamPos;
        ScrollAtBorders(gesture.ScreenPos.X, ratio);
        var offset = DragOffset;
        var xy = DragStartWuzoPos.XY + deltaCamMove.XY + (DeltaScreenPos / ratio) + offset.XY;
        Root.Position = xy.WithZ(DragStartWuzoPos.Z + deltaCamMove.Z + offset.Z);
        Bus.Tell(moving);
    }

    protected void OnDragEndDefault(WuzoGesture gesture, WuzoRay customRay)
    {
        if (!MayDrag(gesture)) return;
        StopDraggingAudio();
        scaleTweener?.Kill();
        scaleTweener = Root.TweenScale(DefaultScale.XY, GameConfig.DRAG_UNIT_SCALE_DURATION);
        var ray = !customRay.IsNone || cam is null
            ? customRay
            : WuzoRay.Through(cam, cam.WorldToScreen(GetDragEndValidatePos().XY));
        Bus.dispatchEvent(EGameEvent.DRAGGER_MOVE_END, new DKValue<WuzoIndex, WuzoRay>(UnitIndex, ray));
    }

    /// <summary>The recorded finger's, while the unit may be dragged and has a drag collider at all.</summary>
    private bool MayDrag(WuzoGesture gesture) =>
        LatestGestureFingerIndex == gesture.FingerIndex && CanBeDragged && DragCollider is not null;

    private bool PressedDragCollider(WuzoGesture gesture) =>
        DragCollider is { } collider && ReferenceEquals(gesture.FirstCollider, collider);

    private void StopDraggingAudio()
    {
        GameCore.Modules.AudioModule.StopSound(dragClip);
        dragClip = null;
    }

    /// <summary>
    /// Packs the whole unit from the scene's top and raises the top to the unit's, so the next unit dragged comes above
    /// this one. Near the engine's highest order the scene is packed afresh from 0 first.
    /// </summary>
    private void BringToTop()
    {
        if (Manager.CurScene is not { } scene || !scene.SceneUnitDict.TryGetValue(UnitIndex, out var unit)) return;
        var span = unit.RenderOrder.OrderMax - unit.RenderOrder.OrderMin + 1;
        if (OnBeginDragRenderOrder() + span >= HighestSortingOrder - AbsWuzoScene.MAX_SORTORDER_THRESHOLD)
            scene.ReOrder(0, true);
        unit.ReOrder(OnBeginDragRenderOrder(), true);
        var top = unit.RenderOrder.OrderMax;
        if (top > scene.RenderOrder.OrderMax) scene.RenderOrder = new WuzoRenderOrder(scene.RenderOrder.OrderMin, top);
    }

    /// <summary>
    /// In a band within 300 pixels of either edge, asks the view to scroll that way, the faster the nearer the edge.
    /// </summary>
    private void ScrollAtBorders(float x, float ratio)
    {
        var (left, right) = (Manager.CamBorderCheckRange.X, Manager.CamBorderCheckRange.Y);
        ifLeft = x < left;
        if (!ifLeft && x <= right) return;
        outofBorderDelta = MathF.Abs(x - (ifLeft ? left : right));
        var step = (ifLeft ? 1 : -1) * ((outofBorderDelta / BorderBand * WuzoInteractManager.CAM_INBORDER_ACCELERATE)
            + WuzoInteractManager.CAM_INBORDER_MOVE_VELOCITY) * ratio;
        simulateCamVec = new Vector2(step, 0);
        Manager.MoveCamera(step, 0, WuzoInteractManager.DRAG_OUTOFBORDER_RANGE);
    }
}
