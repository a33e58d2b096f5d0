namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// A character's dropper. Lying on a catcher in a scene that is being hidden, it asks to go back to the characters'
/// panel (event 93), which nothing in the framework answers yet.
/// </summary>
public sealed class WuzoDropperRole(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoDropperDecorator(unit, behaviourId, behaviourResId)
{
    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public override EDropperType DropType
    {
        get => EDropperType.Role;
        protected set { }
    }

    public override void AddEvent()
    {
        base.AddEvent();
        Bus.addEventListener(EGameEvent.ON_SCENE_START_TO_HIDE, OnSceneStartToHideHandle);
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        Bus.removeEventListener(EGameEvent.ON_SCENE_START_TO_HIDE, OnSceneStartToHideHandle);
    }

    /// <summary>The payload is the hidden scene's row id and the next one's.</summary>
    private void OnSceneStartToHideHandle(CEvent e)
    {
        if (e.data is not DKValue<int, int>(var hidden, _) || UnitInScene?.WuzoSceneCfg.id != hidden
            || DropperCatcher is null) return;
        Log.Info($"还原角色 {WuzoUnitCfg.unitName}");
        Bus.dispatchEvent(EGameEvent.RETURN_ROLE_BACK_TO_ROLE_PANEL, UnitIndex);
    }
}

/// <summary>A garment's dropper.</summary>
public sealed class WuzoDropperClothes(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoDropperDecorator(unit, behaviourId, behaviourResId)
{
    private WuzoPlacerClothesNew? clothesPlacer;

    public override EDropperType DropType
    {
        get => EDropperType.RoleClothes;
        protected set { }
    }

    /// <summary>The garment's own placer layer, looked up once; nothing asks for it yet.</summary>
    public WuzoPlacerClothesNew? ClothesPlacer => clothesPlacer ??=
        WuzoInteractManager.Instance.AllUnitDict.GetValueOrDefault(UnitIndex) is IWuzoBehaviourDecorator outermost
            ? GetTargetBehaviourDecorator<WuzoPlacerClothesNew>(outermost)
            : null;

    public override void DropToTheDropperCatcher(IWuzoDropperCatcher catcher) => base.DropToTheDropperCatcher(catcher);
}

/// <summary>The dropper of a plain thing.</summary>
public class WuzoDropperNormal(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoDropperDecorator(unit, behaviourId, behaviourResId)
{
    public override EDropperType DropType
    {
        get => EDropperType.Normal;
        protected set { }
    }
}

/// <summary>A balloon's dropper kind: nothing yet, and no layer.</summary>
public sealed class WuzoDropperBalloon;

/// <summary>The dropper of head wear, of the kind its id's sub-type gives.</summary>
public sealed class WuzoDropperHeadwear(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoDropperDecorator(unit, behaviourId, behaviourResId);
