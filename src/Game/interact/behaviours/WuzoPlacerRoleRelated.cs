using static com.mirelunda.apps.WuzoInteract.WuzoRoleView;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The placer of a unit that belongs with characters: a garment, a hat, a toy to hold, a food to eat, as its row says
/// (each flag means yes with 0). Held in a hand it shrinks to its held size and stays upright however the arm turns,
/// and grows back when let go. It can be set beside a character's foot on a holder, and has a fall with one bounce
/// that a drag start or its disposal stops.
/// </summary>
public class WuzoPlacerRoleRelated : WuzoPlacerDecoratorBase
{
    /// <summary>How far a fall of one unit's height takes, in seconds; the bounce is a fifth of the fall.</summary>
    public const float FALL_SECONDS_PER_UNIT = 0.125f;

    /// <summary>The bounce's height, and its time, as a share of the fall's.</summary>
    public const float BOUNCE_RATIO = 0.2f;

    /// <summary>The glide across, in units a second.</summary>
    public const float GLIDE_SPEED = 10;

    /// <inheritdoc cref="WuzoPlacerDecoratorBase(IWuzoUnit, int, int)"/>
    public WuzoPlacerRoleRelated(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        ifClothes = PlacerBehaviourCfg.ifClothes == 0;
        ifHeadwear = PlacerBehaviourCfg.ifHeadwear == 0;
        ifHandheld = PlacerBehaviourCfg.ifHandheld == 0;
        ifEatable = PlacerBehaviourCfg.ifEatable == 0;
    }

    public override EPlacerType PlacerType
    {
        get => EPlacerType.RoleRelatedPlacer;
        protected set { }
    }

    public bool ifClothes { get; }

    public bool ifHeadwear { get; }

    public bool ifHandheld { get; }

    public bool ifEatable { get; }

    /// <summary>The running fall, if any.</summary>
    public Routine? DropToFeetRoutine { get; protected set; }

    /// <summary>The fall's step: 0 start, 1, 3 and 5 waiting, 2 bounce, 4 fall back, 6 finishing, 7 done, −1 stopped.</summary>
    public int routineProcess { get; protected set; }

    /// <summary>The fall's running tweens; each leaves the list when it completes.</summary>
    public List<Tween> AnimTweeners { get; } = [];

    /// <summary>The routine that keeps the unit upright while it is held.</summary>
    public Routine? HandStateRoutine { get; protected set; }

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    /// <summary>
    /// Which character a drop touches, and the most particular part of it the unit may go to: the mouth for food while
    /// the head is not eating, a hand for what is held, the whole body for clothes and head wear. The character is the
    /// last one built that is touched so; the part the smallest kind touched on any. Nothing is put on from it yet, so
    /// it always answers false.
    /// </summary>
    public bool PutOnRoleCheck(IEnumerable<RayHit> raycasts, out WuzoHolderRoleNew? role, out int colliderType)
    {
        role = null;
        colliderType = 0;
        var hits = raycasts.Where(static hit => hit.Collider is not null).ToList();
        foreach (var character in WuzoHolderRoleNew.AllRoles)
        {
            if (character.RoleUnitView?.MainBody is not { } body) continue;
            foreach (var hit in hits)
            {
                if (!body.ColliderTypeDict.TryGetValue(hit.Collider, out var type)) continue;
                var accepted = (EBodyColliderType)type switch
                {
                    EBodyColliderType.Mouse => ifEatable && body.IsHoveringOnMouth(hit.Collider),
                    EBodyColliderType.LeftHand or EBodyColliderType.RightHand => ifHandheld,
                    EBodyColliderType.WholeBody => ifHeadwear || ifClothes,
                    _ => false,
                };
                if (!accepted) continue;
                role = character;
                if (colliderType == 0 || type < colliderType) colliderType = type;
            }

            if (colliderType != 0) Log.Info("-----会调用这里吗");
        }

        return false;
    }

    /// <summary>The character under the drop is looked for first; the unit then goes where the base placing puts it.</summary>
    public override bool CheckInputCollider(List<RayHit> hits, out Node? holdRoot)
    {
        PutOnRoleCheck(hits, out _, out _);
        return base.CheckInputCollider(hits, out holdRoot);
    }

    public override void AddEvent()
    {
        base.AddEvent();
        Bus.addEventListener(EGameEvent.SET_UNIT_HANDHELD_STATE, UpdateUnitHandheldStateHandle);
        Bus.addEventListener(EGameEvent.ROLE_RELATED_PLACER_SET_AS_ROLE_FOOT, RoleRelatedItemDropBesidesFootHandle);
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        Bus.removeEventListener(EGameEvent.SET_UNIT_HANDHELD_STATE, UpdateUnitHandheldStateHandle);
        Bus.removeEventListener(EGameEvent.ROLE_RELATED_PLACER_SET_AS_ROLE_FOOT, RoleRelatedItemDropBesidesFootHandle);
    }

    /// <summary>
    /// Held, the unit shrinks to its held size and the upright routine starts afresh; let go, it grows by the inverse
    /// and the routine stops. Each announcement scales again.
    /// </summary>
    public void UpdateUnitHandheldStateHandle(CEvent e)
    {
        if (e.data is not DKValue<WuzoIndex, bool>(var index, var held) || index != UnitIndex) return;
        if (UnitView.TrsWuzo is { } root)
        {
            if (WuzoInteractManager.Instance.AllUnitDict.GetValueOrDefault(UnitIndex) is IWuzoBehaviourDecorator outermost
                && GetTargetBehaviourDecorator<WuzoDraggerDecorator>(outermost)?.ScaleTweener is { IsPlaying: true })
            {
                // A drag's end is still carrying the unit to its own scale: stop it there, or it would undo the change.
                Bus.dispatchEvent(EGameEvent.STOP_DEFAULT_DRAGGER_SCALE_EFFECT, UnitIndex);
                root.Scale = DefaultScale.XY;
            }

            root.Scale *= held ? RoleBody.HANDHELD_UNIT_SCALE : 1 / RoleBody.HANDHELD_UNIT_SCALE;
        }

        HandStateRoutine.StopCoroutine();
        HandStateRoutine = held ? MonoBehaviourHelper.StartCoroutine(HandheldRoutine()) : null;
    }

    /// <summary>Keeps the unit's view upright, from its start and then every frame, until stopped or disposed.</summary>
    public IEnumerator<Wait> HandheldRoutine()
    {
        while (!ifDisposed && UnitView.TrsWuzo is { } root)
        {
            root.Angles = Vector3.Zero;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Sets the unit beside a character's foot on a holder: its drag starts (20), so it leaves whatever held it, and the
    /// holder puts it on the given hold area.
    /// </summary>
    public void RoleRelatedItemDropBesidesFootHandle(CEvent e)
    {
        if (e.data is not DKValue<WuzoIndex, WuzoHolderDecorator?, WuzoHolderDecorator?, int, Vector3>(
                var index, _, var holder, var holdTypeId, _)
            || index != UnitIndex)
        {
            return;
        }

        Bus.dispatchEvent(EGameEvent.START_MOVE_DRAGGER, UnitIndex);
        holder?.SetPlacerOnHolder(default(RayHit), this, holdTypeId, true);
        Log.Info("----会调用这里吗");
    }

    /// <summary>Its own drag start also stops its fall where it is.</summary>
    public override void OnStartMoveDraggerHandle(CEvent e)
    {
        base.OnStartMoveDraggerHandle(e);
        if (e.data is WuzoIndex index && index == UnitIndex) StopFall();
    }

    /// <summary>
    /// The fall to <paramref name="targetPos"/>: it glides across at a steady speed while it drops, speeding up, bounces
    /// up a fifth of the height and drops back; drawn all along in the order it will have there, after
    /// <paramref name="holder"/>.
    /// </summary>
    public IEnumerator<Wait> AnimRoutine(WuzoHolderDecorator holder, Vector3 targetPos)
    {
        if (UnitView.TrsWuzo is not { } root) yield break;
        var origin = root.Position;
        var (x, y) = (origin.X, origin.Y);
        routineProcess = 0;
        var disY = 0f;
        var fallTime = 0f;
        while (true)
        {
            switch (routineProcess)
            {
                case 0:
                    root.Position = targetPos;
                    (Scene as AbsWuzoScene)?.ReorderAll(holder.UnitIndex);
                    root.Position = origin;
                    Track(Tween.Value(origin.X, targetPos.X, MathF.Abs(targetPos.X - origin.X) / GLIDE_SPEED, value =>
                    {
                        x = value;
                        Place();
                    }).Eased(Ease.Linear));
                    disY = MathF.Abs(targetPos.Y - origin.Y);
                    fallTime = disY * FALL_SECONDS_PER_UNIT;
                    Fall(origin.Y, targetPos.Y, fallTime, Ease.InQuad, 2);
                    routineProcess = 1;
                    break;
                case 2:
                    Fall(targetPos.Y, targetPos.Y + disY * BOUNCE_RATIO, fallTime * BOUNCE_RATIO, Ease.OutQuad, 4);
                    routineProcess = 3;
                    break;
                case 4:
                    Fall(
                        targetPos.Y + disY * BOUNCE_RATIO,
                        targetPos.Y,
                        disY * BOUNCE_RATIO * FALL_SECONDS_PER_UNIT,
                        Ease.InQuad,
                        6);
                    routineProcess = 5;
                    break;
                case 6:
                    if (AnimTweeners.Count == 0) routineProcess = 7;
                    break;
                case 7:
                    DropToFeetRoutine = null;
                    routineProcess = 0;
                    yield break;
                case -1:
                    yield break;
            }

            yield return Wait.NextFrame;
        }

        void Place() => root.Position = new Vector3(x, y, targetPos.Z);

        void Fall(float from, float to, float seconds, Ease ease, int next) => Track(
            Tween.Value(from, to, seconds, value =>
            {
                y = value;
                Place();
            }).Eased(ease),
            () => routineProcess = next);
    }

    /// <summary>Disposes the unit and stops its fall and its upright routine.</summary>
    public override void Dispose()
    {
        base.Dispose();
        StopFall();
        HandStateRoutine.StopCoroutine();
        HandStateRoutine = null;
    }

    /// <summary>Lists the fall's tween while it runs; at its end it leaves the list, then <paramref name="after"/> runs.</summary>
    private void Track(Tween tween, Action? after = null)
    {
        AnimTweeners.Add(tween);
        tween.OnComplete(() =>
        {
            AnimTweeners.Remove(tween);
            after?.Invoke();
        });
    }

    /// <summary>Kills the fall's tweens where they stand and stops its routine.</summary>
    private void StopFall()
    {
        foreach (var tween in AnimTweeners.ToList()) tween.Kill();
        AnimTweeners.Clear();
        routineProcess = -1;
        DropToFeetRoutine.StopCoroutine();
        DropToFeetRoutine = null;
    }
}
