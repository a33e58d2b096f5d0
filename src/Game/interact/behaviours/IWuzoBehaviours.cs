namespace com.mirelunda.apps.WuzoInteract;

/// <summary>Marks every kind of behaviour layer.</summary>
public interface IWuzoBehaviour;

/// <summary>What holds other units: holders and dropper catchers.</summary>
public interface IWuzoContainer
{
    /// <summary>Keeps the order units came in, also after removals.</summary>
    OrderedDictionary<WuzoIndex, IWuzoUnit> ContainedUnits { get; }
}

/// <summary>A behaviour layer around a unit or an inner layer.</summary>
public interface IWuzoBehaviourDecorator : IDisposable
{
    /// <summary>The next layer inwards, or the bare unit.</summary>
    IWuzoUnit Decorator { get; }

    IBResultDecorator BehaviourResult { get; }

    /// <summary>The flags of this layer and of every layer inside it, with Invalid.</summary>
    EWuzoBehaviourType BehaviourType { get; }

    /// <summary>The first layer from <paramref name="decorator"/> inwards that is a <typeparamref name="T"/>.</summary>
    T? GetTargetBehaviourDecorator<T>(IWuzoBehaviourDecorator decorator) where T : class;
}

/// <summary>What a layer's behaviour brings about, chosen by the layer's result id.</summary>
public interface IBResultDecorator : IDisposable
{
    IWuzoBehaviour BehaviourDecorator { get; }

    EBResultType ResType { get; }
}

public interface IBehaviourResult;

public interface IDefaultBResult : IBehaviourResult
{
    EResDefaultType DefaultType { get; }
}

public interface ICreateBResult : IBehaviourResult
{
    EResCreateType CreateType { get; }
}

public interface IDisposeBResult : IBehaviourResult
{
    EResDisposeType DisposeType { get; }
}
