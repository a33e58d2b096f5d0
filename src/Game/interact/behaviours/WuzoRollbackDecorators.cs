using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The roll-back kind: a layer that puts its unit back when the bus asks for that unit (57), each form in its own way.
/// Its sub-type is its form. It hears the bus from construction until it is disposed.
/// </summary>
public abstract class WuzoRollbackDecoratorBase : WuzoBehaviourDecoratorBase, IWuzoRollback
{
    protected WuzoRollbackDecoratorBase(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        RollbackType = (ERollbackType)WuzoBehaviourId.SubType(behaviourId);
        AddEvent();
    }

    public virtual ERollbackType RollbackType { get; protected set; }

    /// <summary>The kind's row; no form reads one, so it stays empty.</summary>
    public wuzoRollbackBehaviourItem? RollbackCfg { get; protected set; }

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Rollback;

    protected static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    protected static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    public virtual void AddEvent() => Bus.addEventListener(EGameEvent.ROLLBACK_TARGET_UNIT, RollbackTargetUnitHandle);

    public virtual void RemoveEvent() =>
        Bus.removeEventListener(EGameEvent.ROLLBACK_TARGET_UNIT, RollbackTargetUnitHandle);

    /// <summary>A request to roll a unit back; each form acts on those naming its own unit.</summary>
    public virtual void RollbackTargetUnitHandle(CEvent e) { }

    public override void Dispose()
    {
        base.Dispose();
        RemoveEvent();
    }

    /// <summary>Whether the request names this layer's unit.</summary>
    protected bool NamesThisUnit(CEvent e) => e.data is WuzoIndex index && index == UnitIndex;
}

/// <summary>Rolled back, the unit leaves play altogether: out of its scene and the manager, its whole chain disposed.</summary>
public sealed class WuzoRollbackDispose(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoRollbackDecoratorBase(unit, behaviourId, behaviourResId)
{
    public override void RollbackTargetUnitHandle(CEvent e)
    {
        if (NamesThisUnit(e)) Manager.DisposeUnit(UnitIndex);
    }
}

/// <summary>
/// Rolled back, the unit returns to the holder last recorded for it (56), which puts it on the place it keeps for the
/// unit's row. Without a holder recorded, or with one that is gone or holds nothing, it stays where it is.
/// </summary>
public class WuzoRollbackHolder(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoRollbackDecoratorBase(unit, behaviourId, behaviourResId)
{
    /// <summary>The holder to return to; the default index (0) until one is recorded.</summary>
    public WuzoIndex RollbackHolderInd { get; private set; }

    public override void AddEvent()
    {
        base.AddEvent();
        Bus.addEventListener(EGameEvent.RECORD_ROLLBACK_HOLDER_DATA, RecordRollbackHolderHandle);
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        Bus.removeEventListener(EGameEvent.RECORD_ROLLBACK_HOLDER_DATA, RecordRollbackHolderHandle);
    }

    /// <summary>A pair (unit, holder) naming this unit replaces the holder it returns to.</summary>
    public virtual void RecordRollbackHolderHandle(CEvent e)
    {
        if (e.data is DKValue<WuzoIndex, WuzoIndex>(var index, var holder) && index == UnitIndex)
            RollbackHolderInd = holder;
    }

    public override void RollbackTargetUnitHandle(CEvent e)
    {
        if (!NamesThisUnit(e)) return;
        var name = WuzoUnitCfg.unitName;
        if (RollbackHolderInd == default)
        {
            Log.Error($"{name}: no holder recorded to roll back to; it stays where it is");
            return;
        }

        if (!Manager.AllUnitDict.TryGetValue(RollbackHolderInd, out var holderUnit))
        {
            Log.Error($"{name}: its holder {RollbackHolderInd.InstanceID} is gone; it stays where it is");
            return;
        }

        Log.Info($"回溯 {name} {holderUnit.WuzoUnitCfg.unitName}");
        if (holderUnit is not IWuzoBehaviourDecorator layers
            || GetTargetBehaviourDecorator<WuzoHolderDecorator>(layers) is not { } holder)
        {
            Log.Error($"{name}: {holderUnit.WuzoUnitCfg.unitName} holds nothing; it stays where it is");
            return;
        }

        holder.RollbackDefaultUnit(Manager.AllUnitDict.GetValueOrDefault(UnitIndex) ?? this);
    }
}
