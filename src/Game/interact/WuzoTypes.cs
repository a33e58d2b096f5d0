namespace com.mirelunda.apps.WuzoInteract;

public enum EWuzoUnitType
{
    Invalid = 0,

    [WuzoDescription(typeof(NormalWuzoUnit))]
    Normal = 1,
}

/// <summary>No member but Invalid: scene classes are registered by number.</summary>
public enum EWuzoSceneType
{
    Invalid = 0,
}

/// <summary>No member but Invalid: view classes are registered by number.</summary>
public enum EWuzoViewType
{
    Invalid = 0,
}

public enum ERoleStoreType
{
    Invalid = 0,
    Holder = 1,
    DropperCatcher = 2,
}

/// <summary>A character's place in a scene: what holds it, how, and where in it.</summary>
public record struct DSceneRolePos(
    WuzoIndex RoleIndex, WuzoIndex ContainerIndex, ERoleStoreType StoreType, Vector3 RoleLocalPos, int holdTypeId);
