namespace com.mirelunda.apps.WuzoInteract;

using static WuzoRoleView;

/// <summary>
/// A character's figure: its head, torso, arms and legs, what each collider of it is, the picture slot of each garment
/// part, the order of its pictures, its eating, drinking and grass, and the motion of its limbs.
/// </summary>
public class RoleBody : IBody, IWuzoSorter, IDisposable
{
    /// <summary>Of its own size, what a held item keeps.</summary>
    public const float HANDHELD_UNIT_SCALE = GameConfig.UNIT_HANHELD_SCALE_RATIO;

    /// <summary>How near, across and up, an item must come before a hand reaches for it.</summary>
    public const float HANDHELD_APPROACHING_THRESHOLD = 2.0f;

    public static readonly Vector3 ANIM_HANGUP_L_BODYROOT_ROTATION = new(0, 0, 7.9f);
    public static readonly Vector3 ANIM_HANGUP_L_ARM_ROTATION = new(0, 0, -70.4f);
    public static readonly Vector3 ANIM_HANGUP_R_BODYROOT_ROTATION = new(0, 0, -7.9f);
    public static readonly Vector3 ANIM_HANGUP_R_ARM_ROTATION = new(0, 0, 70.4f);
    public static readonly Vector3 ANIM_IDLE_BODYROOT_ROTATION = Vector3.Zero;
    public static readonly Vector3 ANIM_IDLE_ARM_ROTATION = new(0, 0, 153.7f);
    public static readonly Vector3 ANIM_IDLE_LEG_ROTATION = Vector3.Zero;
    public static readonly Vector3 ANIM_SEATED_L_LEG_ROTATION = new(0, 0, -22.08f);

    private const float DegreesPerRadian = 57.29578f;

    private bool ifOpenInertia;

    public RoleBody(Node bodyRoot, Node roleRoot, Node head, Node body, Node store, Collider? wholeBody)
    {
        ifFirst = true;
        (BodyRoot, RoleRoot, StoredRoot) = (bodyRoot, roleRoot, store);
        latestRolePos = roleRoot.Position;
        InitBody(head, body, wholeBody);
        AddEvent();
    }

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public event WuzoBodyMoveDelegate? OnUpdate;

    public Node BodyRoot { get; }

    public Node RoleRoot { get; }

    public Node StoredRoot { get; }

    public IBodyHead Head { get; protected set; } = null!;

    public RoleMainBody? Body { get; protected set; }

    /// <summary>The arms, keyed by their <see cref="EBodyDirection"/>: left, then right.</summary>
    public Dictionary<int, RoleArm> Arms { get; } = [];

    /// <summary>The legs, keyed by their <see cref="EBodyDirection"/>: left, then right.</summary>
    public Dictionary<int, RoleLeg> Legs { get; } = [];

    /// <summary>The arms, then the legs.</summary>
    public IEnumerable<RoleBodyPartBase> Limbs => Arms.Values.Cast<RoleBodyPartBase>().Concat(Legs.Values);

    public Dictionary<Collider, int> ColliderTypeDict { get; } = [];

    /// <summary>The clothes picture of each <see cref="EBodyClothesType"/>: the arms, the legs, then the torso.</summary>
    public Dictionary<int, Sprite?> BodySpDict { get; } = [];

    public WuzoRenderOrder RenderOrder { get; set; } = new(0, 0);

    public Vector3 latestRolePos { get; private set; }

    public Vector3 RoleMoveDelta { get; private set; }

    public bool IfLying { get; protected set; }

    public bool IfHanging { get; protected set; }

    public bool ifSeated { get; protected set; }

    // What the reach last worked out.
    public Vector3 curDir { get; private set; }

    public float deltaAngle { get; private set; }

    public int sign { get; private set; }

    public Vector3 dragDelta { get; private set; }

    public Vector3 latestPos { get; private set; }

    public bool ifLeft { get; private set; }

    public bool ifFirst { get; private set; }

    public float targetZ { get; private set; }

    public WuzoReorderAct? HeadwearReorderAct
    {
        set => Head.HeadwearReorder = value;
        get => Head.HeadwearReorder;
    }

    public WuzoReorderAct? LeftHandheldReorderAct
    {
        set => Arms[(int)EBodyDirection.Left].HandheldReorder = value;
        get => Arms.GetValueOrDefault((int)EBodyDirection.Left)?.HandheldReorder;
    }

    public WuzoReorderAct? RightHandheldReorderAct
    {
        set => Arms[(int)EBodyDirection.Right].HandheldReorder = value;
        get => Arms.GetValueOrDefault((int)EBodyDirection.Right)?.HandheldReorder;
    }

    public bool ifOpenMoveInertiaEffect
    {
        set => ifOpenInertia = value;
        get => ifOpenInertia;
    }

    public virtual void InitBody(Node head, Node body, Collider? wholeBody)
    {
        var roleHead = new RoleHead(this, EBodyDirection.Single, head);
        Head = roleHead;
        Body = new RoleMainBody(this, EBodyDirection.Single, body.Child(BODY_PART_BODY));
        Arms[(int)EBodyDirection.Left] = new RoleArm(this, EBodyDirection.Left, body.Child(BODY_PART_LEFT_ARM));
        Arms[(int)EBodyDirection.Right] = new RoleArm(this, EBodyDirection.Right, body.Child(BODY_PART_RIGHT_ARM));
        Legs[(int)EBodyDirection.Left] = new RoleLeg(this, EBodyDirection.Left, body.Child(BODY_PART_LEFT_LEG));
        Legs[(int)EBodyDirection.Right] = new RoleLeg(this, EBodyDirection.Right, body.Child(BODY_PART_RIGHT_LEG));
        Type(wholeBody, EBodyColliderType.WholeBody);
        Type(Arms[(int)EBodyDirection.Left].BodyPartCollider, EBodyColliderType.LeftHand);
        Type(Arms[(int)EBodyDirection.Right].BodyPartCollider, EBodyColliderType.RightHand);
        Type(roleHead.MouseCollider, EBodyColliderType.Mouse);
        BodySpDict[(int)EBodyClothesType.LeftArm] = Arms[(int)EBodyDirection.Left].ClothesRoot;
        BodySpDict[(int)EBodyClothesType.RightArm] = Arms[(int)EBodyDirection.Right].ClothesRoot;
        BodySpDict[(int)EBodyClothesType.LeftLeg] = Legs[(int)EBodyDirection.Left].ClothesRoot;
        BodySpDict[(int)EBodyClothesType.RightLeg] = Legs[(int)EBodyDirection.Right].ClothesRoot;
        BodySpDict[(int)EBodyClothesType.MainBody] = Body.ClothesRoot;

        void Type(Collider? collider, EBodyColliderType type)
        {
            if (collider is not null) ColliderTypeDict[collider] = (int)type;
        }
    }

    public bool IsHoveringOnMouth(Collider target) =>
        !Head.IsEating && ColliderTypeDict.TryGetValue(target, out var type) && type == (int)EBodyColliderType.Mouse;

    /// <summary>The item's object goes into the hand, at its very place.</summary>
    public void SetPlacerAtHand(IWuzoPlacer item, bool ifLeft)
    {
        if (Arm(ifLeft) is not { HandRoot: { } hand } || (item as IWuzoUnit)?.UnitView.TrsWuzo is not { } node) return;
        node.SetParent(hand);
        node.LocalPosition = Vector3.Zero;
    }

    /// <summary>Finds the hand and lets go of nothing: a held item leaves through its own drag.</summary>
    public void DropHandheldItem(bool ifLeft) => _ = Arm(ifLeft);

    public void StartDragRole()
    {
        PlayHappyAnim(0);
        SetAsIdleState();
    }

    public void EndDragRole()
    {
        if (!IfLying) PlayIdleAnim(0);
    }

    public void PlayHappyAnim(int times) => (Head as RoleHead)?.Play(RoleHead.HAPPY_DBANIM_BAME, times);

    public void PlayIdleAnim(int times) => (Head as RoleHead)?.Play(RoleHead.IDLE_DBANIM_NAME, times);

    public void SetBodyClothesExtraMask(Texture? tex) => Body?.SetBodyClothesExtraMask(tex);

    /// <summary>
    /// The arms, the legs, the torso and the head, each from where the last ended, then what the hands hold. The body's
    /// own span is the last order used, in both fields.
    /// </summary>
    public void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        var order = baseOrder + 1;
        foreach (var sorter in Limbs.Cast<IWuzoSorter>())
        {
            sorter.ReOrder(order, true);
            order = sorter.RenderOrder.OrderMax;
        }

        if (Body is not null)
        {
            Body.ReOrder(order, true);
            order = Body.RenderOrder.OrderMax;
        }

        if (Head is RoleHead head)
        {
            head.ReOrder(order, true);
            order = head.RenderOrder.OrderMax;
        }

        foreach (var arm in Arms.Values)
            if (arm.HandheldReorder is { } held) order = held(order);
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(order, order);
    }

    public float OrderCondition() => 0;

    // The motion and the poses.

    /// <summary>Each frame: how far the character moved, and with the swing on, each part's step.</summary>
    public void MoveWithInertia()
    {
        var position = RoleRoot.Position;
        RoleMoveDelta = position - latestRolePos;
        latestRolePos = position;
        if (ifOpenInertia) OnUpdate?.Invoke(position, RoleMoveDelta);
    }

    /// <summary>
    /// The nearer arm turns towards an item dragged within reach, at once, and the swing stops while it is near.
    /// </summary>
    public bool CheckHandheldItemApproaching(Node target)
    {
        var goal = target.Position;
        var left = Arms[(int)EBodyDirection.Left].BodyRoot;
        var right = Arms[(int)EBodyDirection.Right].BodyRoot;
        ifLeft = Vector3.Distance(left.Position, goal) < Vector3.Distance(right.Position, goal);
        var arm = Arm(ifLeft)!;
        var from = arm.BodyRoot.Position;
        var near = Vector2.Distance(goal.XY, from.XY) <= HANDHELD_APPROACHING_THRESHOLD;
        ifOpenInertia = !near;
        if (!near) return false;

        curDir = goal - from;
        var direction = curDir.XY;
        var lengths = direction.Length();
        deltaAngle = lengths < 1e-15f
            ? 0
            : MathF.Acos(Maths.Clamp(Vector2.Dot(Vector2.UnitY, direction) / lengths, -1, 1)) * DegreesPerRadian;
        sign = MathF.Sign(curDir.Y) * (ifLeft ? -1 : 1);
        targetZ = deltaAngle * sign;
        var range = arm.RotateRange;
        arm.BodyRoot.LocalAngles = new Vector3(0, 0, Maths.Clamp(targetZ, range.X, range.Y));
        latestPos = goal;
        return true;
    }

    /// <summary>The left hand when the left arm is strictly nearer, else the right, as an <see cref="EBodyColliderType"/>.</summary>
    public int TargetPosApproachLeftOrRight(Vector3 pos) =>
        Vector3.Distance(Arms[(int)EBodyDirection.Left].BodyRoot.Position, pos)
        < Vector3.Distance(Arms[(int)EBodyDirection.Right].BodyRoot.Position, pos)
            ? (int)EBodyColliderType.LeftHand
            : (int)EBodyColliderType.RightHand;

    public virtual void SetAsIdleState()
    {
        Log.Info("正常了");
        (ifSeated, IfLying, IfHanging) = (false, false, false);
        BodyRoot.LocalAngles = ANIM_IDLE_BODYROOT_ROTATION;
        Arms[(int)EBodyDirection.Right].BodyRoot.LocalAngles = -ANIM_IDLE_ARM_ROTATION;
        Arms[(int)EBodyDirection.Left].BodyRoot.LocalAngles = ANIM_IDLE_ARM_ROTATION;
        foreach (var leg in Legs.Values)
        {
            leg.BodyRoot.LocalAngles = ANIM_IDLE_LEG_ROTATION;
            leg.ifInertiaValid = true;
        }
    }

    /// <summary>The legs fold out and stay there, while the arms still swing.</summary>
    public virtual void SetAsSeatedState()
    {
        ifSeated = true;
        Legs[(int)EBodyDirection.Right].BodyRoot.LocalAngles = -ANIM_SEATED_L_LEG_ROTATION;
        Legs[(int)EBodyDirection.Left].BodyRoot.LocalAngles = ANIM_SEATED_L_LEG_ROTATION;
        foreach (var leg in Legs.Values) leg.ifInertiaValid = false;
    }

    /// <summary>The legs swing again, and so ease back to rest once the swing is on.</summary>
    public virtual void StandupFromSeatedState()
    {
        ifSeated = false;
        foreach (var leg in Legs.Values) leg.ifInertiaValid = true;
        Log.Info("坐立状态下站起");
    }

    public virtual void SetAsLyingState()
    {
        IfLying = true;
        Log.Info("躺下了");
        (Head as RoleHead)?.PlaySleepAnim();
    }

    public virtual void SetStandUpFromLyingState(Action? finishhandle)
    {
        IfLying = false;
        finishhandle?.Invoke();
    }

    public virtual void SetAsHangupLState()
    {
        IfHanging = true;
        Log.Info("left");
        BodyRoot.LocalAngles = ANIM_HANGUP_L_BODYROOT_ROTATION;
        Arms[(int)EBodyDirection.Right].BodyRoot.LocalAngles = ANIM_HANGUP_L_ARM_ROTATION;
    }

    public virtual void SetAsHangupRState()
    {
        IfHanging = true;
        Log.Info("right");
        BodyRoot.LocalAngles = ANIM_HANGUP_R_BODYROOT_ROTATION;
        Arms[(int)EBodyDirection.Left].BodyRoot.LocalAngles = ANIM_HANGUP_R_ARM_ROTATION;
    }

    // The events.

    public void AddEvent()
    {
        MonoBehaviourHelper.Instance.OnUpdate += MoveWithInertia;
        Bus.addEventListener(EGameEvent.START_EAT, StartEatUnitHandle);
        Bus.addEventListener(EGameEvent.START_DRINK, StartDrinkUnitHandle);
        Bus.addEventListener(EGameEvent.START_GROWING_GRASS, StartGrowGrassHandle);
    }

    public void RemoveEvent()
    {
        MonoBehaviourHelper.Instance.OnUpdate -= MoveWithInertia;
        Bus.removeEventListener(EGameEvent.START_EAT, StartEatUnitHandle);
        Bus.removeEventListener(EGameEvent.START_DRINK, StartDrinkUnitHandle);
        Bus.removeEventListener(EGameEvent.START_GROWING_GRASS, StartGrowGrassHandle);
    }

    public virtual void StartGrowGrassHandle(CEvent e)
    {
        if (ReferenceEquals(e.data, this)) Head.GrowGrassOnTheHead();
    }

    public virtual void StartDrinkUnitHandle(CEvent e)
    {
        if (e.data is DKValue<IBody, WuzoIndex>(var body, var drink) && ReferenceEquals(body, this))
            Head.StartDrinkHandle(drink);
    }

    /// <summary>The head chews, the food's dragger stops growing it, and the food vanishes at once.</summary>
    public virtual void StartEatUnitHandle(CEvent e)
    {
        if (e.data is not DKValue<IBody, WuzoIndex>(var body, var food) || !ReferenceEquals(body, this)) return;
        Head.StartEatHandle(food);
        var unit = WuzoInteractManager.Instance.AllUnitDict.GetValueOrDefault(food);
        Bus.dispatchEvent(EGameEvent.STOP_DEFAULT_DRAGGER_SCALE_EFFECT, food);
        unit?.UnitView.TrsWuzo?.Scale = Vector2.Zero;
    }

    public virtual void Dispose()
    {
        RemoveEvent();
        (Head as IDisposable)?.Dispose();
        Body?.Dispose();
        Legs.ContainerClear();
        Arms.ContainerClear();
    }

    private RoleArm? Arm(bool left) =>
        Arms.GetValueOrDefault((int)(left ? EBodyDirection.Left : EBodyDirection.Right));
}
