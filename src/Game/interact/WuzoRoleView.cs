using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// A character: a paper-doll figure of one template, with a torso, two arms and two legs each drawn bare with a
/// clothes picture on top, an animated head, four touch colliders and a hand on each arm. Its <see cref="RoleBody"/>
/// builds the parts, orders them, dresses them and moves them.
/// </summary>
public class WuzoRoleView : AbsWuzoView
{
    public const string NODE_COLLIDER_NAME = "collider";
    public const string NODE_BODYROOT_NAME = "bodyRoot";
    public const string NODE_MAINBODY_NAME = "body";
    public const string NODE_STORED_NAME = "storedRoot";
    public const string NODE_HEAD_NAME = "head";
    public const string NODE_DBHEAD_NAME = "db_head";
    public const string NODE_CLOTHES_NAME = "clothes";
    public const string NODE_MOUSE_NAME = "mouse";
    public const string NODE_GRASS_NAME = "grass";
    public const string NODE_HAND_NAME = "hand";
    public const string NODE_SPUNIT_NAME = "unit";
    public const string BODY_PART_LEFT_ARM = "l_arm";
    public const string BODY_PART_RIGHT_ARM = "r_arm";
    public const string BODY_PART_LEFT_LEG = "l_leg";
    public const string BODY_PART_RIGHT_LEG = "r_leg";
    public const string BODY_PART_BODY = "body";

    public WuzoRoleView(Node? sceneRoot, wuzoAssetItem assetCfg) : base(sceneRoot, assetCfg)
    {
        if (InstantiateTemplate() is not { } node) return;
        WuzoObj = node;
        TrsRoot = node.Child(NODE_BODYROOT_NAME);
        TrsHeadRoot = TrsRoot.Child(NODE_HEAD_NAME);
        TrsBodyRoot = TrsRoot.Child(NODE_MAINBODY_NAME);
        CheckCollider = node.Child(NODE_COLLIDER_NAME).Get<Collider>();
        InitRole();
        AddRoleEvent();
        _ifLoaded = true;
    }

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public Node? TrsRoot { get; protected set; }

    public Node? TrsHeadRoot { get; protected set; }

    public Node? TrsBodyRoot { get; protected set; }

    public Collider? CheckCollider { get; protected set; }

    public IBody? MainBody { get; protected set; }

    /// <summary>Whether the limbs swing as the character moves: the body's switch.</summary>
    public bool ifOpenMoveInertiaEffect
    {
        get => MainBody?.ifOpenMoveInertiaEffect ?? false;
        set
        {
            if (MainBody is not null) MainBody.ifOpenMoveInertiaEffect = value;
        }
    }

    public virtual void InitRole() => MainBody = new RoleBody(
        TrsRoot!, TrsWuzo!, TrsHeadRoot!, TrsBodyRoot!, TrsWuzo!.Child(NODE_STORED_NAME), CheckCollider);

    public virtual void SetPlacerAtLeftHand(IWuzoPlacer item) => SetPlacerAtHand(item, true);

    public virtual void SetPlacerAtRightHand(IWuzoPlacer item) => SetPlacerAtHand(item, false);

    /// <summary>Nothing here: the role holder fills the hands through the body.</summary>
    public virtual void SetPlacerAtHand(IWuzoPlacer item, bool ifLeft)
    {
    }

    /// <summary>Every clothes slot loses its picture and the four bare limbs show again.</summary>
    public virtual void TakeOffClothes()
    {
        if (MainBody is not RoleBody body) return;
        foreach (var slot in body.BodySpDict.Values) slot?.Picture = null;
        foreach (var part in body.Limbs) part.BodyPartRenderer?.Enabled = true;
    }

    /// <summary>
    /// Dresses the figure in the garment's pictures, found by the names of its clothes row, hides the bare limbs the row
    /// covers, and stores the garment's own object out of sight.
    /// </summary>
    public virtual void SetClothes(IWuzoPlacer clothes)
    {
        if (MainBody is not RoleBody body) return;
        var view = (clothes as IWuzoUnit)?.UnitView as WuzoClothesView;
        var cfg = view?.ClothesCfg;
        var sprites = view?.ClothesSprites ?? [];
        foreach (var (slot, renderer) in body.BodySpDict)
        {
            var name = (EBodyClothesType)slot switch
            {
                EBodyClothesType.MainBody => cfg?.body,
                EBodyClothesType.LeftArm => cfg?.leftArm,
                EBodyClothesType.RightArm => cfg?.rightArm,
                EBodyClothesType.LeftLeg => cfg?.leftLeg,
                EBodyClothesType.RightLeg => cfg?.rightLeg,
                _ => null,
            };
            renderer?.Picture = LoadSpriteFromArray(sprites, name);
        }

        Bare(body.Arms, EBodyDirection.Left, cfg?.ifLeftArm);
        Bare(body.Arms, EBodyDirection.Right, cfg?.ifRightArm);
        Bare(body.Legs, EBodyDirection.Left, cfg?.ifLeftLeg);
        Bare(body.Legs, EBodyDirection.Right, cfg?.ifRightLeg);
        if ((clothes as IWuzoUnit)?.UnitView.TrsWuzo is { } garment && body.StoredRoot is { } store)
        {
            garment.SetParent(store);
            garment.LocalPosition = Vector3.Zero;
        }

        CustomClothesHandle(clothes);

        static void Bare<T>(Dictionary<int, T> parts, EBodyDirection side, int? covered) where T : RoleBodyPartBase
        {
            if (parts.GetValueOrDefault((int)side)?.BodyPartRenderer is { } bare) bare.Enabled = covered is 0 or null;
        }
    }

    /// <summary>Nothing here: run at the end of <see cref="SetClothes"/>.</summary>
    public virtual void CustomClothesHandle(IWuzoPlacer clothes)
    {
    }

    /// <summary>The first picture called <paramref name="target"/>, or none.</summary>
    public Picture? LoadSpriteFromArray(IEnumerable<Picture>? sps, string? target) =>
        string.IsNullOrEmpty(target) ? null : sps?.FirstOrDefault(sprite => sprite.Name == target);

    /// <summary>The body takes the span from <paramref name="baseOrder"/> + 1 on, and the view the same span.</summary>
    public override void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        if (MainBody is not IWuzoSorter body)
        {
            DefaultReorder(baseOrder, ifSaveOrder);
            return;
        }

        body.ReOrder(baseOrder + 1, ifSaveOrder);
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(baseOrder + 1, body.RenderOrder.OrderMax);
    }

    public override void Dispose()
    {
        base.Dispose();
        RemoveRoleEvent();
        (MainBody as IDisposable)?.Dispose();
        MainBody = null;
    }

    private void AddRoleEvent()
    {
        Bus.addEventListener(EGameEvent.CHANGE_ROLEVIEW_TO_HANGUP_AT_POS, ChangeViewToHangUpAtPosHandle);
        Bus.addEventListener(EGameEvent.CHANGE_ROLEVIEW_TO_HANGUP, ChangeViewToHangUpHandle);
        Bus.addEventListener(EGameEvent.CHANGE_ROLEVIEW_TO_EXIT_HANGUP_STATE, ChangeViewToExitHangupStateHandle);
    }

    private void RemoveRoleEvent()
    {
        Bus.removeEventListener(EGameEvent.CHANGE_ROLEVIEW_TO_HANGUP_AT_POS, ChangeViewToHangUpAtPosHandle);
        Bus.removeEventListener(EGameEvent.CHANGE_ROLEVIEW_TO_HANGUP, ChangeViewToHangUpHandle);
        Bus.removeEventListener(EGameEvent.CHANGE_ROLEVIEW_TO_EXIT_HANGUP_STATE, ChangeViewToExitHangupStateHandle);
    }

    /// <summary>A hanging figure shows nothing of its own yet.</summary>
    private void ChangeViewToHangUpHandle(CEvent e)
    {
    }

    private void ChangeViewToHangUpAtPosHandle(CEvent e)
    {
    }

    /// <summary>This view let go: it stands idle and swings again.</summary>
    private void ChangeViewToExitHangupStateHandle(CEvent e)
    {
        if (!ReferenceEquals(e.data, this) || MainBody is not RoleBody body) return;
        body.SetAsIdleState();
        body.ifOpenMoveInertiaEffect = true;
    }

    /// <summary>The parts of a character's figure.</summary>
    public enum EBodyPart
    {
        Invalid = 0,
        Arm = 1,
        Leg = 2,
        Body = 3,
        Head = 4,
    }

    /// <summary>Which side a part is on; the arms and legs are keyed by it.</summary>
    public enum EBodyDirection
    {
        Invalid = 0,
        Single = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>What a touch on one of a character's colliders reaches.</summary>
    public enum EBodyColliderType
    {
        Invalid = 0,
        Mouse = 1,
        LeftHand = 2,
        RightHand = 3,
        WholeBody = 4,
    }

    /// <summary>The clothes slots of a figure, one picture each.</summary>
    public enum EBodyClothesType
    {
        Invalid = 0,
        MainBody = 1,
        LeftArm = 2,
        RightArm = 3,
        LeftLeg = 4,
        RightLeg = 5,
    }

    /// <summary>A character's figure: its parts, what it wears and holds, and how it moves.</summary>
    public interface IBody
    {
        /// <summary>The kind of each touchable collider, as an <see cref="EBodyColliderType"/>.</summary>
        Dictionary<Collider, int> ColliderTypeDict { get; }

        /// <summary>The view's node; where it goes drives the limbs' swing.</summary>
        Node RoleRoot { get; }

        /// <summary>Keeps the object of the worn clothes unit out of sight.</summary>
        Node StoredRoot { get; }

        event WuzoBodyMoveDelegate? OnUpdate;

        IBodyHead Head { get; }

        /// <summary>Stored on the head.</summary>
        WuzoReorderAct? HeadwearReorderAct { set; get; }

        /// <summary>Stored on the left arm.</summary>
        WuzoReorderAct? LeftHandheldReorderAct { set; get; }

        /// <summary>Stored on the right arm.</summary>
        WuzoReorderAct? RightHandheldReorderAct { set; get; }

        /// <summary>Whether the limbs swing as the figure moves.</summary>
        bool ifOpenMoveInertiaEffect { set; get; }

        /// <summary>Whether <paramref name="target"/> is the mouth and the head is not eating.</summary>
        bool IsHoveringOnMouth(Collider target);

        /// <summary>Puts the item's view into the left or the right hand.</summary>
        void SetPlacerAtHand(IWuzoPlacer item, bool ifLeft);

        /// <summary>Reaches for an item dragged near; true when it is within reach.</summary>
        bool CheckHandheldItemApproaching(Node target);

        void StartDragRole();

        void EndDragRole();

        /// <summary>The hand nearer to <paramref name="pos"/>, as an <see cref="EBodyColliderType"/>; the right on a tie.</summary>
        int TargetPosApproachLeftOrRight(Vector3 pos);

        void SetBodyClothesExtraMask(Texture? tex);
    }

    /// <summary>An arm, which holds one item in its hand.</summary>
    public interface IBodyArm
    {
        WuzoReorderAct? HandheldReorder { get; set; }
    }

    /// <summary>A leg.</summary>
    public interface IBodyLeg;

    /// <summary>The head: it wears head wear, eats and drinks.</summary>
    public interface IBodyHead
    {
        /// <summary>Where head wear hangs.</summary>
        Node? ClothesRoot { get; }

        /// <summary>The span the head wear takes.</summary>
        WuzoRenderOrder HeadwearOrder { get; }

        void StartEatHandle(WuzoIndex food);

        void StartDrinkHandle(WuzoIndex drink);

        bool IsEating { get; }

        WuzoReorderAct? HeadwearReorder { set; get; }

        void GrowGrassOnTheHead();
    }

    /// <summary>The torso.</summary>
    public interface IBodyMain
    {
        /// <summary>Gives the torso's clothes a mask texture.</summary>
        void SetBodyClothesExtraMask(Texture? tex);
    }
}
