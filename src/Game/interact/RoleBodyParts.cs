using WaitHandle = Starwick.Game.WaitHandle;

namespace com.mirelunda.apps.WuzoInteract;

using static WuzoRoleView;

/// <summary>
/// One part of a figure: its root, drawn bare with a clothes picture on top. An arm or a leg swings against the
/// character's movement and eases back to rest when it stands still.
/// </summary>
public abstract class RoleBodyPartBase : IDisposable
{
    /// <summary>A move across per frame up to this much counts as standing still.</summary>
    public const float ROLE_ROTATE_THRESHOLD = 0.02f;

    /// <summary>Degrees of swing per unit moved across, against the move.</summary>
    public const float ROLE_ROTATE_RATIO = 5.0f;

    public const float ROLE_MOVE_SMOOTH_TIME = 0.01f;
    public const float ROLE_RESET_SMOOTH_TIME = 0.02f;

    private static readonly PerRun<float> MoveVelocity = new(() => 1);
    private static readonly PerRun<float> ResetVelocity = new(() => 1);

    protected Vector3 _tmpEulerAngles;
    protected float _tempEAZVale;
    protected float _targetAnglesZ;

    protected RoleBodyPartBase(IBody owner, EBodyDirection dir, Node root)
    {
        (OrganBody, DirType, BodyRoot) = (owner, dir, root);
        owner.OnUpdate += MoveWithInertia;
    }

    /// <summary>The smoothing speed of the swing, which every limb of every character shares.</summary>
    public static ref float RoleMoveVelocity => ref MoveVelocity.Value;

    /// <summary>The smoothing speed of the return to rest, shared alike.</summary>
    public static ref float RoleResetVelocity => ref ResetVelocity.Value;

    public Node BodyRoot { get; }

    public EBodyDirection DirType { get; }

    public Collider? BodyPartCollider { get; protected set; }

    public Sprite? BodyPartRenderer { get; protected set; }

    public IBody OrganBody { get; }

    public abstract EBodyPart BodyType { get; }

    /// <summary>The lowest and the highest angle the part swings to.</summary>
    public abstract Vector2 RotateRange { get; }

    /// <summary>The angle at rest.</summary>
    public abstract float OrginZVal { get; }

    /// <summary>The current angle, folded to (−180, 180].</summary>
    public float CurrentAngle => Fold(BodyRoot.LocalAngles.Z);

    /// <summary>
    /// One frame's swing: against a move across, towards the angle it would give, or when the character stands still,
    /// back towards rest.
    /// </summary>
    public virtual void MoveWithInertia(Vector3 lastPos, Vector3 moveDelta)
    {
        if (DirType is EBodyDirection.Invalid or EBodyDirection.Single) return;
        _tmpEulerAngles = BodyRoot.LocalAngles;
        _tempEAZVale = Fold(_tmpEulerAngles.Z);
        var dx = moveDelta.X;
        var range = RotateRange;
        _targetAnglesZ = MathF.Abs(dx) <= ROLE_ROTATE_THRESHOLD
            ? Maths.SmoothDamp(_tempEAZVale, OrginZVal, ref RoleResetVelocity, ROLE_RESET_SMOOTH_TIME, Time.Delta)
            : Maths.Clamp(_tempEAZVale + dx * -ROLE_ROTATE_RATIO, range.X, range.Y);
        BodyRoot.LocalAngles = _tmpEulerAngles with
        {
            Z = Maths.SmoothDamp(_tempEAZVale, _targetAnglesZ, ref RoleMoveVelocity, ROLE_MOVE_SMOOTH_TIME, Time.Delta),
        };
    }

    public virtual void Dispose()
    {
        OrganBody.OnUpdate -= MoveWithInertia;
    }

    private static float Fold(float angle) => angle > 180 ? angle - 360 : angle;
}

/// <summary>An arm, a leg or the torso: a bare picture with the clothes picture over it, numbered as one.</summary>
public abstract class RoleClothedPart(IBody owner, EBodyDirection dir, Node root)
    : RoleBodyPartBase(owner, dir, root), IWuzoSorter
{
    /// <summary>The clothes picture over the bare one.</summary>
    public Sprite? ClothesRoot { get; protected set; }

    public WuzoRenderOrder RenderOrder { get; set; } = new(0, 0);

    /// <summary>Numbers the bare picture and the clothes over it, and takes the span from just above the base.</summary>
    public void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        BodyPartRenderer?.Order = baseOrder + 2;
        ClothesRoot?.Order = baseOrder + 3;
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(baseOrder + 1, baseOrder + 3);
    }

    public float OrderCondition() => 0;
}

/// <summary>An arm: it swings, reaches for what comes near and holds one item in its hand.</summary>
public class RoleArm : RoleClothedPart, IBodyArm
{
    public const string LARM_NODE_NAME = "larm_collider";
    public const string RARM_NODE_NAME = "rarm_collider";

    /// <summary>How far the left arm swings and reaches.</summary>
    public static readonly Vector2 LEFT_ARM_ROTATE_RANGE = new(93.563f, 153.7f);

    /// <summary>How far the right arm swings and reaches: the left arm's, mirrored.</summary>
    public static readonly Vector2 RIGHT_ARM_ROTATE_RANGE = new(-153.7f, -93.563f);

    private readonly Vector2 _rotateRange;

    public RoleArm(IBody owner, EBodyDirection dir, Node root) : base(owner, dir, root)
    {
        _rotateRange = dir == EBodyDirection.Left ? LEFT_ARM_ROTATE_RANGE : RIGHT_ARM_ROTATE_RANGE;
        InitArm();
    }

    public override EBodyPart BodyType => EBodyPart.Arm;

    /// <summary>The side's own range.</summary>
    public override Vector2 RotateRange => _rotateRange;

    public override float OrginZVal => DirType == EBodyDirection.Left ? 153.7f : -153.7f;

    /// <summary>Where a held item hangs.</summary>
    public Node? HandRoot { get; protected set; }

    public WuzoReorderAct? HandheldReorder { get; set; }

    public virtual void InitArm()
    {
        BodyPartRenderer = BodyRoot.Find(NODE_SPUNIT_NAME)?.Get<Sprite>();
        HandRoot = BodyRoot.Find($"{NODE_SPUNIT_NAME}/{NODE_HAND_NAME}");
        ClothesRoot = BodyRoot.Find($"{NODE_SPUNIT_NAME}/{NODE_CLOTHES_NAME}")?.Get<Sprite>();
        BodyPartCollider = BodyRoot.Parent?.Find(DirType == EBodyDirection.Left ? LARM_NODE_NAME : RARM_NODE_NAME)
            ?.Get<Collider>();
    }
}

/// <summary>A leg: it swings while its own switch allows, which sitting turns off.</summary>
public class RoleLeg : RoleClothedPart, IBodyLeg
{
    /// <summary>How far a leg swings either way.</summary>
    public static readonly Vector2 LEG_ROTATE_RANGE = new(-25, 25);

    private readonly Vector2 _rotateRange = LEG_ROTATE_RANGE;

    public RoleLeg(IBody owner, EBodyDirection dir, Node root) : base(owner, dir, root)
    {
        BodyPartRenderer = root.Find(NODE_SPUNIT_NAME)?.Get<Sprite>();
        ClothesRoot = root.Find($"{NODE_SPUNIT_NAME}/{NODE_CLOTHES_NAME}")?.Get<Sprite>();
    }

    public override EBodyPart BodyType => EBodyPart.Leg;

    public override Vector2 RotateRange => _rotateRange;

    public override float OrginZVal => 0;

    public bool ifInertiaValid { get; set; } = true;

    public override void MoveWithInertia(Vector3 lastPos, Vector3 moveDelta)
    {
        if (ifInertiaValid) base.MoveWithInertia(lastPos, moveDelta);
    }

    /// <summary>Its owner's legs swing or keep still as the payload says; heard by nothing yet.</summary>
    public void UpdateRoleLegInertiaStateHandle(CEvent e)
    {
        if (e.data is DKValue<IBody, bool>(var body, var valid) && ReferenceEquals(body, OrganBody))
            ifInertiaValid = valid;
    }
}

/// <summary>The torso, which never swings. The engine has no materials, so it keeps its mask texture as a value.</summary>
public class RoleMainBody : RoleClothedPart, IBodyMain
{
    public const string MASKTEX_SHADER_PROP = "_MaskTex";

    public RoleMainBody(IBody owner, EBodyDirection dir, Node root) : base(owner, dir, root)
    {
        BodyPartRenderer = root.Find(NODE_SPUNIT_NAME)?.Get<Sprite>();
        ClothesRoot = root.Find($"{NODE_SPUNIT_NAME}/{NODE_CLOTHES_NAME}")?.Get<Sprite>();
    }

    public override EBodyPart BodyType => EBodyPart.Body;

    public override Vector2 RotateRange => Vector2.Zero;

    public override float OrginZVal => 0;

    /// <summary>The textures of the torso's clothes, by property.</summary>
    public Dictionary<string, Texture?> MatBody { get; } = [];

    public void SetBodyClothesExtraMask(Texture? tex) => MatBody[MASKTEX_SHADER_PROP] = tex;

    public override void MoveWithInertia(Vector3 lastPos, Vector3 moveDelta)
    {
    }
}

/// <summary>The head: an animated rig that idles, laughs, chews and sleeps, with grass that grows for a while.</summary>
public class RoleHead : RoleBodyPartBase, IBodyHead, IWuzoSorter
{
    public const string EAT_DBANIM_NAME = "chi";
    public const string IDLE_DBANIM_NAME = "moren";
    public const string HAPPY_DBANIM_BAME = "xiao";
    public const string SLEEP_DBANIM_NAME = "shuijiao";
    public const float DB_ANIM_FADE_TIME = 0.2f;
    public const float EAT_FOOD_DURATION = 1.5f;

    /// <summary>How long grass stays on the head.</summary>
    public const float GRASS_DURATION = 3;

    private bool disposed;

    public RoleHead(IBody owner, EBodyDirection dir, Node root) : base(owner, dir, root)
    {
        DBHead = root.Find(NODE_DBHEAD_NAME)?.Get<Rig>();
        ClothesRoot = root.Find(NODE_CLOTHES_NAME);
        MouseCollider = root.Find(NODE_MOUSE_NAME)?.Get<Collider>();
        spGrass = root.Find(NODE_GRASS_NAME)?.Get<Sprite>();
        spGrass?.Node.Active = false;
        Play(IDLE_DBANIM_NAME, Rig.Endless);
        DBHead?.Completed += OnAnimationEventHandler;
    }

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public override EBodyPart BodyType => EBodyPart.Head;

    public override Vector2 RotateRange => Vector2.Zero;

    public override float OrginZVal => 0;

    public Rig? DBHead { get; }

    public Sprite? spGrass { get; }

    public Collider? MouseCollider { get; }

    public Node? ClothesRoot { get; }

    /// <summary>The last food or drink.</summary>
    public WuzoIndex EatenFood { get; private set; }

    public bool IsEating { get; private set; }

    public bool ifGrowing { get; private set; }

    public WuzoReorderAct? HeadwearReorder { get; set; }

    public WuzoRenderOrder RenderOrder { get; set; } = new(0, 0);

    public WuzoRenderOrder HeadwearOrder { get; private set; } = new(0, 0);

    public void Play(string animation, int times) => DBHead?.Play(animation, times);

    /// <summary>Chews for a while; the food counts as eaten when the chewing ends. Chews overlap.</summary>
    public void StartEatHandle(WuzoIndex food)
    {
        Chew(food);
        WaitHandle.StartAfterSeconds(EAT_FOOD_DURATION, () =>
        {
            if (disposed) return;
            IsEating = false;
            FadeIn(IDLE_DBANIM_NAME, Rig.OwnCount);
            Bus.dispatchEvent(EGameEvent.TRIGGER_UNIT_BEEN_EATEN, new DKValue<WuzoIndex, IBody>(food, OrganBody));
        });
    }

    /// <summary>Chews for a while; the drink counts as drunk at once.</summary>
    public void StartDrinkHandle(WuzoIndex drink)
    {
        Chew(drink);
        Bus.dispatchEvent(EGameEvent.TRIGGER_UNIT_BEEN_EATEN, new DKValue<WuzoIndex, IBody>(drink, OrganBody));
        WaitHandle.StartAfterSeconds(EAT_FOOD_DURATION, () =>
        {
            if (disposed) return;
            IsEating = false;
            FadeIn(IDLE_DBANIM_NAME, Rig.OwnCount);
        });
    }

    public void PlaySleepAnim()
    {
        Log.Info("睡觉");
        FadeIn(SLEEP_DBANIM_NAME, Rig.OwnCount);
    }

    /// <summary>Grass shows for a while, and cannot start again while it shows.</summary>
    public void GrowGrassOnTheHead()
    {
        if (ifGrowing || spGrass is null) return;
        spGrass.Node.Active = true;
        ifGrowing = true;
        WaitHandle.StartAfterSeconds(GRASS_DURATION, () =>
        {
            if (disposed) return;
            spGrass.Node.Active = false;
            ifGrowing = false;
        });
    }

    public override void MoveWithInertia(Vector3 lastPos, Vector3 moveDelta)
    {
    }

    /// <summary>The rig, the grass over it, then the head wear from there.</summary>
    public void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        DBHead?.Order = baseOrder + 2;
        spGrass?.Order = baseOrder + 3;
        var top = HeadwearReorder?.Invoke(baseOrder + 3) ?? baseOrder + 3;
        HeadwearOrder = new WuzoRenderOrder(baseOrder + 3, top);
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(baseOrder + 1, top);
    }

    public float OrderCondition() => 0;

    public override void Dispose()
    {
        disposed = true;
        DBHead?.Completed -= OnAnimationEventHandler;
        base.Dispose();
    }

    private void Chew(WuzoIndex food)
    {
        Play(EAT_DBANIM_NAME, 1);
        EatenFood = food;
        IsEating = true;
    }

    private void FadeIn(string animation, int times) => DBHead?.Play(animation, times, DB_ANIM_FADE_TIME);

    /// <summary>A laugh ends in the idle loop.</summary>
    private void OnAnimationEventHandler(string animation)
    {
        if (animation == HAPPY_DBANIM_BAME) FadeIn(IDLE_DBANIM_NAME, Rig.Endless);
    }
}
