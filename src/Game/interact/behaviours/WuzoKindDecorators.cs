using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

public interface ICustomBehaviour : IWuzoBehaviour
{
    ECustomType CustomType { get; }
}

public interface IWuzoEatable : IWuzoBehaviour
{
    EEatType EatType { get; }
}

public interface IGenerateBehaviour : IWuzoBehaviour
{
    EGenerateType GenerateType { get; }
}

/// <summary>
/// A custom layer: keeps its sub-type for the code that acts on it, and adds no flag to its chain. Its row is not read.
/// </summary>
public abstract class WuzoCustomDecoratorBase : WuzoBehaviourDecoratorBase, ICustomBehaviour
{
    protected WuzoCustomDecoratorBase(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        Log.Info("-----调用了吗");
        CustomType = (ECustomType)WuzoBehaviourId.SubType(behaviourId);
    }

    public wuzoCustomBehaviourItem? CustomBehaviourCfg { get; protected set; }

    public virtual ECustomType CustomType { get; protected set; }
}

/// <summary>An eatable layer: keeps its row and sub-type, and hears when a unit has been eaten until it is disposed.</summary>
public abstract class WuzoEatableDecoratorBase : WuzoBehaviourDecoratorBase, IWuzoEatable
{
    protected WuzoEatableDecoratorBase(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        EatCfg = WuzoRows.Source.GetWuzoEatableBehaviourItemByID(behaviourId);
        EatType = (EEatType)WuzoBehaviourId.SubType(behaviourId);
        AddEvent();
    }

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public wuzoEatableBehaviourItem? EatCfg { get; }

    public virtual EEatType EatType { get; protected set; }

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Eatable;

    public virtual void AddEvent() => Bus.addEventListener(EGameEvent.TRIGGER_UNIT_BEEN_EATEN, UnitBeenEatenHandle);

    public virtual void RemoveEvent() => Bus.removeEventListener(EGameEvent.TRIGGER_UNIT_BEEN_EATEN, UnitBeenEatenHandle);

    /// <summary>The event carries the eaten unit's index and the eater's body; this kind does nothing with it.</summary>
    public virtual void UnitBeenEatenHandle(CEvent e) { }

    public override void Dispose()
    {
        base.Dispose();
        RemoveEvent();
    }
}

/// <summary>A generate layer: keeps its row (textures to choose from and the node they go on) and its sub-type.</summary>
public abstract class WuzoGenerateBehaviourDecoratorBase : WuzoBehaviourDecoratorBase, IGenerateBehaviour
{
    protected WuzoGenerateBehaviourDecoratorBase(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        GenerateBehaviourCfg = WuzoRows.Source.GetWuzoGenerateBehaviourItemByID(behaviourId);
        GenerateType = (EGenerateType)WuzoBehaviourId.SubType(behaviourId);
    }

    public wuzoGenerateBehaviourItem? GenerateBehaviourCfg { get; }

    public virtual EGenerateType GenerateType { get; protected set; }

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Generate;
}
