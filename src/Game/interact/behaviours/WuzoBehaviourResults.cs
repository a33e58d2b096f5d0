using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// What a layer's behaviour brings about: made with its layer from the layer's result id, and kept with it. The results
/// only keep their rows here; nothing carries them out yet.
/// </summary>
public abstract class WuzoBehaviourResDecoratorBase(IWuzoBehaviour decorator, int resultId)
    : IBResultDecorator, IBehaviourResult
{
    public virtual IWuzoBehaviour BehaviourDecorator { get; protected set; } = decorator;

    /// <summary>Nothing sets it: it reads Invalid.</summary>
    public virtual EBResultType ResType { get; protected set; }

    /// <summary>The result id.</summary>
    public int BReusltId { get; } = resultId;

    /// <summary>Holds nothing to release.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);
}

/// <summary>A result of kind 1, with its row.</summary>
public abstract class WuzoDefaultDResultDecoratorBase(IWuzoBehaviour decorator, int resultId)
    : WuzoBehaviourResDecoratorBase(decorator, resultId), IDefaultBResult
{
    public wuzoDefaultBResultItem? DefaultBResCfg { get; } = WuzoRows.Source.GetWuzoDefaultBResultItemByID(resultId);

    public virtual EResDefaultType DefaultType { get; protected set; } = (EResDefaultType)WuzoBehaviourId.SubType(resultId);
}

/// <summary>The result that brings about nothing.</summary>
public sealed class DefaultNothingBResult(IWuzoBehaviour decorator, int resultId)
    : WuzoDefaultDResultDecoratorBase(decorator, resultId);

/// <summary>A result of kind 2: it makes units, and keeps those it made until it is disposed.</summary>
public abstract class WuzoCreateDResultDecoratorBase(IWuzoBehaviour decorator, int resultId)
    : WuzoBehaviourResDecoratorBase(decorator, resultId), ICreateBResult
{
    public Dictionary<WuzoIndex, AbsWuzoUnit> GeneratedUnits { get; } = [];

    public wuzoCreateBResultItem? CreateBResCfg { get; } = WuzoRows.Source.GetWuzoCreateBResultItemByID(resultId);

    public virtual EResCreateType CreateType { get; protected set; } = (EResCreateType)WuzoBehaviourId.SubType(resultId);

    public override void Dispose()
    {
        GeneratedUnits.Clear();
        base.Dispose();
    }
}

/// <summary>Makes a number of units of each listed row: entry i of the ids goes with entry i of the counts.</summary>
public sealed class CreateNUnitsBResult : WuzoCreateDResultDecoratorBase
{
    public CreateNUnitsBResult(IWuzoBehaviour decorator, int resultId) : base(decorator, resultId) =>
        (CreateUnitIds, CreateUnitNums) = (CreateBResCfg?.createUnitIds, CreateBResCfg?.createNums);

    /// <summary>The row's own list.</summary>
    public List<int>? CreateUnitIds { get; }

    /// <summary>The row's own list.</summary>
    public List<int>? CreateUnitNums { get; }
}

/// <summary>Makes units as one unit row rules.</summary>
public sealed class CreateRuledByUnit : WuzoCreateDResultDecoratorBase
{
    public CreateRuledByUnit(IWuzoBehaviour decorator, int resultId) : base(decorator, resultId) =>
        TargetUnitID = CreateBResCfg?.targetUnitId ?? 0;

    public int TargetUnitID { get; }
}

/// <summary>A result of kind 3, with its row.</summary>
public abstract class WuzoDisposeDResultDecoratorBase(IWuzoBehaviour decorator, int resultId)
    : WuzoBehaviourResDecoratorBase(decorator, resultId), IDisposeBResult
{
    public wuzoDisposeBResultItem? DisposeBResCfg { get; } = WuzoRows.Source.GetWuzoDisposeBResultItemByID(resultId);

    public virtual EResDisposeType DisposeType { get; protected set; } = (EResDisposeType)WuzoBehaviourId.SubType(resultId);
}

/// <summary>Takes away a number of units of each listed row: entry i of the ids goes with entry i of the counts.</summary>
public sealed class DisposeNUnitsBResult : WuzoDisposeDResultDecoratorBase
{
    public DisposeNUnitsBResult(IWuzoBehaviour decorator, int resultId) : base(decorator, resultId) =>
        (DisposeUnitIds, DisposeNums) = (DisposeBResCfg?.disposeUnitIds, DisposeBResCfg?.disposeNums);

    /// <summary>The row's own list.</summary>
    public List<int>? DisposeUnitIds { get; }

    /// <summary>The row's own list.</summary>
    public List<int>? DisposeNums { get; }
}
