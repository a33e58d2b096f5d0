namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The kinds of behaviour layer, one flag each: kind k of a behaviour id is the flag <c>1 &lt;&lt; k</c>. A chain's
/// <see cref="IWuzoBehaviourDecorator.BehaviourType"/> always holds <see cref="Invalid"/>.
/// </summary>
[Flags]
public enum EWuzoBehaviourType : uint
{
    Invalid = 1,

    [WuzoDescription(typeof(WuzoDropperDecorator))]
    Dropper = 2,

    [WuzoDescription(typeof(WuzoHolderDecorator))]
    Holder = 4,

    [WuzoDescription(typeof(WuzoDraggerDecorator))]
    Dragger = 8,

    [WuzoDescription(typeof(WuzoClickableDecoratorBase))]
    Clickable = 16,

    [WuzoDescription(typeof(WuzoPlacerDecoratorBase))]
    Placer = 32,

    [WuzoDescription(typeof(WuzoGenerateBehaviourDecoratorBase))]
    Generate = 64,

    /// <summary>Adds no flag to a chain of its own.</summary>
    [WuzoDescription(typeof(WuzoCustomDecoratorBase))]
    Custom = 128,

    [WuzoDescription(typeof(WuzoDropperCatcherBehaviourDecoratorBase))]
    DropperCatcher = 256,

    [WuzoDescription(typeof(WuzoRollbackDecoratorBase))]
    Rollback = 512,

    [WuzoDescription(typeof(WuzoEatableDecoratorBase))]
    Eatable = 1024,
}

/// <summary>The kinds of behaviour result.</summary>
[Flags]
public enum EBResultType
{
    Invalid = 0,
    Default_Nothing = 2,
    Create_New_Units = 4,
    Dispose_Existed_Units = 8,
}

/// <summary>Results of kind 1 by sub-type.</summary>
public enum EResDefaultType
{
    Invalid = 0,

    [WuzoDescription(typeof(DefaultNothingBResult))]
    Nothing = 1,
}

/// <summary>Results of kind 2 by sub-type.</summary>
public enum EResCreateType
{
    Invalid = 0,

    [WuzoDescription(typeof(CreateNUnitsBResult))]
    Create_N_Units = 1,

    [WuzoDescription(typeof(CreateRuledByUnit))]
    Create_by_Unit = 2,
}

/// <summary>Results of kind 3 by sub-type.</summary>
public enum EResDisposeType
{
    Invalid = 0,

    [WuzoDescription(typeof(DisposeNUnitsBResult))]
    Dispose_N_Units = 1,
}

/// <summary>Draggers by sub-type.</summary>
public enum EDraggerType
{
    Invalid = 0,

    [WuzoDescription(typeof(WuzoDraggerRole))]
    RoleDragger = 1,

    [WuzoDescription(typeof(WuzoDraggerClothesNew))]
    ClothesDragger = 2,
}

/// <summary>Droppers by sub-type.</summary>
public enum EDropperType
{
    Invalid = 0,

    [WuzoDescription(typeof(WuzoDropperRole))]
    Role = 1,

    [WuzoDescription(typeof(WuzoDropperClothes))]
    RoleClothes = 2,

    [WuzoDescription(typeof(WuzoDropperNormal))]
    Normal = 3,

    /// <summary>Its class is no layer, so a dropper of this sub-type is not built.</summary>
    [WuzoDescription(typeof(WuzoDropperBalloon))]
    Balloon = 4,

    [WuzoDescription(typeof(WuzoDropperHeadwear))]
    RoleHeadwear = 5,
}

/// <summary>Holders by sub-type.</summary>
public enum EHolderType
{
    Invalid = 0,

    [WuzoDescription(typeof(WuzoHolderRoleNew))]
    RoleHolder = 1,

    [WuzoDescription(typeof(WuzoHolderCovered))]
    CoveredHolder = 2,
}

/// <summary>Placers by sub-type.</summary>
public enum EPlacerType
{
    Invalid = 0,

    [WuzoDescription(typeof(WuzoPlacerRoleRelated))]
    RoleRelatedPlacer = 1,

    [WuzoDescription(typeof(WuzoPlacerClothesNew))]
    RoleClothes = 2,
}

/// <summary>Clickable layers by sub-type.</summary>
public enum EClickableType
{
    Invalid = 0,

    [WuzoDescription(typeof(WuzoClickableDoorStateBroadcast))]
    Change_Door_State_And_Broadcast = 1,
}

/// <summary>Roll-back layers by sub-type.</summary>
public enum ERollbackType
{
    Invalid = 0,

    [WuzoDescription(typeof(WuzoRollbackHolder))]
    Holder = 1,

    [WuzoDescription(typeof(WuzoRollbackDispose))]
    Dispose = 2,
}

/// <summary>No sub-type of its own: concrete custom layers are registered by number.</summary>
public enum ECustomType
{
    Invalid = 0,
}

/// <summary>No sub-type of its own: concrete eatable layers are registered by number.</summary>
public enum EEatType
{
    Invalid = 0,
}

/// <summary>No sub-type of its own: concrete catchers are registered by number.</summary>
public enum EDropperCatcherType
{
    Invalid = 0,
}

/// <summary>Generate layers by sub-type; none has a class of its own, so concrete ones are registered by number.</summary>
public enum EGenerateType
{
    Invalid = 0,
    Generate_With_Random_Tex = 1,
}
