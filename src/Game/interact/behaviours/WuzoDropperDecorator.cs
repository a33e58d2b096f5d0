using System.Diagnostics.CodeAnalysis;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The dropper kind: a unit let go over no holder (event 62) may fall onto a catcher, sliding straight across to the
/// catcher's nearest landing point while it drops, with one small bounce, and then lies there, drawn within the
/// catcher's span, until a drag lifts it off again. Which catcher it falls onto is its kind's answer; this base finds
/// none, so on its own a unit stays where it was let go.
/// </summary>
public abstract class WuzoDropperDecorator : WuzoBehaviourDecoratorBase, IWuzoDropper
{
    /// <summary>World units a second of the slide across.</summary>
    public const float HORIZONTAL_MOVE_VELOCITY = 10;

    /// <summary>The fall lasts its height divided by this, in seconds.</summary>
    public const float VERTIVAL_DROP_VELOCITY = 8;

    /// <summary>The bounce rises this share of the fall's height.</summary>
    public const float VERTIVAL_BOUNCING_RATIO = 0.2f;

    private IWuzoDragger? draggerExt;
    private int routineProcess;
    private float fallX, fallY, fallZ;

    protected WuzoDropperDecorator(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        DropperBehaviourCfg = WuzoRows.Source.GetWuzoDropperBehaviourItemByID(behaviourId);
        DropType = (EDropperType)WuzoBehaviourId.SubType(behaviourId);
        AddEvent();
        routineProcess = 0;
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Dropper;

    /// <summary>A unit on a catcher is packed by the catcher, not by its scene.</summary>
    public override bool IsStoredInSceneUnits => base.IsStoredInSceneUnits && DropperCatcher is null;

    /// <summary>Nothing of it is read.</summary>
    public wuzoDropperBehaviourItem? DropperBehaviourCfg { get; }

    public virtual IWuzoDropperCatcher? DropperCatcher { get; private set; }

    /// <summary>Where the view root is falling to: the landing point less the drop node's height.</summary>
    public virtual Vector2 DropperPos { get; private set; }

    public virtual EDropperType DropType { get; protected set; }

    /// <summary>The fall that runs, if any.</summary>
    public Routine? DropRoutine { get; private set; }

    /// <summary>
    /// The fall's step: 1 while it slides and falls, 2 landed, 3 bouncing up, 4 at the top, 5 coming back, 6 down and
    /// waiting for the slide, 7 over; 0 before and after. A fall stopped part way keeps its step.
    /// </summary>
    public int RoutineProcess => routineProcess;

    /// <summary>The fall's tweens still running.</summary>
    protected List<Tween> AnimTweeners { get; } = [];

    /// <summary>The unit's dragger layer, looked up once; nothing asks for it yet.</summary>
    protected IWuzoDragger? DraggerExt => draggerExt ??=
        Manager.AllUnitDict.GetValueOrDefault(UnitIndex) is IWuzoBehaviourDecorator outermost
            ? GetTargetBehaviourDecorator<IWuzoDragger>(outermost)
            : null;

    private Node Root => UnitView.TrsWuzo!;

    public virtual void SetCatcher(IWuzoDropperCatcher? catcher)
    {
        if (!ReferenceEquals(catcher, DropperCatcher)) DropperCatcher = catcher;
    }

    /// <summary>
    /// Its catcher draws the highest key furthest back: while it falls, where its sort point will land; at rest, where
    /// its sort point is.
    /// </summary>
    public virtual float DropperOrderCondition() => DropRoutine is not null
        ? DropperPos.Y + SortNodeOffset.Y
        : TrsSortRoot.Position.Y;

    /// <summary>The catcher to fall onto, when let go over no holder. This kind finds none.</summary>
    public virtual bool CanFindAValidDropperCatcher([NotNullWhen(true)] out IWuzoDropperCatcher? catcher)
    {
        Log.Info("----会进来吗");
        catcher = null;
        return false;
    }

    /// <summary>Starts the fall onto the catcher's landing point nearest the view root, the drop node landing on it.</summary>
    public virtual void DropToTheDropperCatcher(IWuzoDropperCatcher catcher)
    {
        var point = catcher.GetTheLatestPointByDropper(Root.Position);
        DropperPos = new Vector2(point.X, point.Y - DropNodeOffset.Y);
        StopAnimation();
        DropRoutine = AnimRoutine(catcher, new Vector3(DropperPos, 0)).StartCoroutine();
    }

    /// <summary>
    /// A frame after it begins, the unit goes to the catcher and the scene is packed again; then it slides across at
    /// a steady speed while it falls, faster and faster, bounces up a fifth of the height and comes down again, and
    /// the fall is over once the slide is too.
    /// </summary>
    public virtual IEnumerator<Wait> AnimRoutine(IWuzoDropperCatcher catcher, Vector3 target)
    {
        var origin = Root.Position;
        (fallX, fallY, fallZ) = (origin.X, origin.Y, UnitInScene?.WuzoScene?.Position.Z ?? origin.Z);
        routineProcess = 0;
        yield return Wait.NextFrame;

        // The catcher may have gone in that frame: the unit then stays where it was let go.
        if (catcher is IWuzoUnit { ifDisposed: true })
        {
            DropRoutine = null;
            yield break;
        }

        catcher.SetDropperOnCatcher(this, false);
        if (catcher is IWuzoUnit floor) Manager.CurScene?.ReorderAll(floor.UnitIndex);
        Animate(origin.X, target.X, MathF.Abs(target.X - origin.X) / HORIZONTAL_MOVE_VELOCITY, Ease.Linear, SetX, null);
        var height = MathF.Abs(target.Y - origin.Y);
        var fall = height / VERTIVAL_DROP_VELOCITY;
        Animate(origin.Y, target.Y, fall, Ease.InQuad, SetY, () =>
        {
            OnFirstDropHandle();
            routineProcess = 2;
        });
        routineProcess = 1;

        var top = target.Y + (height * VERTIVAL_BOUNCING_RATIO);
        while (true)
        {
            switch (routineProcess)
            {
                case 2:
                    routineProcess = 3;
                    Animate(target.Y, top, fall * VERTIVAL_BOUNCING_RATIO, Ease.OutQuad, SetY, () => routineProcess = 4);
                    break;
                case 4:
                    routineProcess = 5;
                    Animate(top, target.Y, height * VERTIVAL_BOUNCING_RATIO / VERTIVAL_DROP_VELOCITY, Ease.InQuad, SetY,
                        () => routineProcess = 6);
                    break;
                case 6 when AnimTweeners.Count == 0:
                    routineProcess = 7;
                    break;
                case 7:
                    OnDropOverHandle();
                    DropRoutine = null;
                    routineProcess = 0;
                    yield break;
            }

            if (routineProcess != 7) yield return Wait.NextFrame;
        }
    }

    /// <summary>Runs when the fall first reaches the landing point, before the bounce.</summary>
    public virtual void OnFirstDropHandle() { }

    /// <summary>Runs when the fall is over.</summary>
    public virtual void OnDropOverHandle() { }

    public virtual void AddEvent()
    {
        Bus.addEventListener(EGameEvent.START_MOVE_DRAGGER, StopAimHandle);
        Bus.addEventListener(EGameEvent.REMOVE_DROPER_CATCHER_DATA, RemoveDropperDataHandle);
        Bus.addEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, UnitPlaceFailedTryToDropHandle);
    }

    public virtual void RemoveEvent()
    {
        Bus.removeEventListener(EGameEvent.START_MOVE_DRAGGER, StopAimHandle);
        Bus.removeEventListener(EGameEvent.REMOVE_DROPER_CATCHER_DATA, RemoveDropperDataHandle);
        Bus.removeEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, UnitPlaceFailedTryToDropHandle);
    }

    /// <summary>Let go where no holder took it: falls, when its kind finds a catcher.</summary>
    public virtual void UnitPlaceFailedTryToDropHandle(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex && CanFindAValidDropperCatcher(out var catcher))
            DropToTheDropperCatcher(catcher);
    }

    /// <summary>The payload is the unit's index and a node, which is handed on to the catcher to log.</summary>
    public virtual void RemoveDropperDataHandle(CEvent e)
    {
        if (e.data is object?[] { Length: 2 } pair && pair[0] is WuzoIndex index && index == UnitIndex)
            DropperCatcher?.RemoveDropperFromCatcher(this, pair[1] as Node);
    }

    /// <summary>A drag starts: the fall stops where it is, and the unit leaves its catcher for its scene's root.</summary>
    public virtual void StopAimHandle(CEvent e)
    {
        if (e.data is not WuzoIndex index || index != UnitIndex) return;
        StopAnimation();
        if (DropperCatcher is not { } catcher) return;
        if (catcher is IWuzoUnit floor)
        {
            Bus.dispatchEvent(
                EGameEvent.MOVE_DROPPER_FROM_DROPPERCATCHER, new DKValue<WuzoIndex, WuzoIndex>(UnitIndex, floor.UnitIndex));
        }

        SetCatcher(null);
        if (SceneRoot is { } scene) Root.SetParent(scene, keepWorldPose: true);
    }

    /// <summary>Stops the fall where it stands; its step stays as it was.</summary>
    public void StopAnimation()
    {
        DropRoutine?.Stop();
        DropRoutine = null;
        foreach (var tween in AnimTweeners) tween.Kill();
        AnimTweeners.Clear();
    }

    /// <summary>Leaves its catcher, so that the catcher lists only units that stand, and stops the fall.</summary>
    public override void Dispose()
    {
        DropperCatcher?.RemoveDropperFromCatcher(this, null);
        base.Dispose();
        RemoveEvent();
        StopAnimation();
    }

    /// <summary>The root of the unit's scene, which a unit that leaves its catcher hangs under again.</summary>
    private Node? SceneRoot => UnitInScene?.WuzoScene ?? Manager.CurScene?.WuzoScene;

    private void SetX(float x) => Place(fallX = x, fallY);

    private void SetY(float y) => Place(fallX, fallY = y);

    private void Place(float x, float y)
    {
        if (UnitView.TrsWuzo is { } root) root.Position = new Vector3(x, y, fallZ);
    }

    /// <summary>A tween of the fall, listed while it runs.</summary>
    private void Animate(float from, float to, float seconds, Ease ease, Action<float> set, Action? completed)
    {
        Tween? tween = null;
        tween = Tween.Value(from, to, seconds, set).Eased(ease).OnComplete(() =>
        {
            AnimTweeners.Remove(tween!);
            completed?.Invoke();
        });
        AnimTweeners.Add(tween);
    }
}
