using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Workbench;

/// <summary>
/// What no part of the framework does, for the play-table's roll-back scene: each time its unit is set on a holder it
/// records that holder for the unit's roll-back (56), and each time it is let go where no holder takes it, it asks for
/// the unit's roll-back (57).
/// </summary>
public sealed class PlayTableHoming : WuzoCustomDecoratorBase
{
    /// <summary>Its custom sub-type, that of the scene it plays in.</summary>
    public const int SubType = 10;

    public PlayTableHoming(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        Bus.addEventListener(EGameEvent.PLACER_SET_ON_HOLDER_SUCCESS, Placed);
        Bus.addEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, LetGoOnNothing);
    }

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public override void Dispose()
    {
        base.Dispose();
        Bus.removeEventListener(EGameEvent.PLACER_SET_ON_HOLDER_SUCCESS, Placed);
        Bus.removeEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, LetGoOnNothing);
    }

    private void Placed(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, WuzoIndex>(var placer, var holder) && placer == UnitIndex)
            Bus.dispatchEvent(EGameEvent.RECORD_ROLLBACK_HOLDER_DATA, new DKValue<WuzoIndex, WuzoIndex>(UnitIndex, holder));
    }

    private void LetGoOnNothing(CEvent e)
    {
        if (e.data is WuzoIndex index && index == UnitIndex) Bus.dispatchEvent(EGameEvent.ROLLBACK_TARGET_UNIT, UnitIndex);
    }
}
