namespace com.mirelunda.apps.WuzoInteract;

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

/// <summary>Orders one worn or held item from <paramref name="baseOrder"/> up and answers the last order it used.</summary>
public delegate int WuzoReorderAct(int baseOrder);

/// <summary>A figure's step each frame: where its root stood, and how far it moved since.</summary>
public delegate void WuzoBodyMoveDelegate(Vector3 lastPos, Vector3 moveDelta);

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
