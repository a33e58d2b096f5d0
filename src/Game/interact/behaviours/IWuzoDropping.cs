namespace com.mirelunda.apps.WuzoInteract;

/// <summary>A layer whose unit, let go over no holder, falls onto a catcher.</summary>
public interface IWuzoDropper : IWuzoBehaviour
{
    /// <summary>The catcher the unit lies on, or none.</summary>
    IWuzoDropperCatcher? DropperCatcher { get; }

    EDropperType DropType { get; }

    /// <summary>Assigns the catcher when it differs from the current one.</summary>
    void SetCatcher(IWuzoDropperCatcher? catcher);

    /// <summary>The key by which its catcher orders it: lower draws in front.</summary>
    float DropperOrderCondition();

    /// <summary>Where the view root is falling to.</summary>
    Vector2 DropperPos { get; }
}

/// <summary>A floor or ledge that droppers land on; its caught units are drawn within its span.</summary>
public interface IWuzoDropperCatcher : IWuzoContainer, IWuzoBehaviour
{
    EDropperCatcherType DCatcherType { get; }

    /// <summary>The landing area; caught units' views hang under its node.</summary>
    PolygonCollider DropperHolderArea { get; }

    void SetDropperOnCatcher(IWuzoDropper? dropper, bool ifOrder);

    /// <summary>Lets the dropper go back to the scene's root; <paramref name="rootCheck"/> is only logged.</summary>
    void RemoveDropperFromCatcher(IWuzoDropper? dropper, Node? rootCheck);

    /// <summary>The landing point nearest a world position (z 0), where a dropper let go there falls to.</summary>
    Vector3 GetTheLatestPointByDropper(Vector3 dropPos);
}
