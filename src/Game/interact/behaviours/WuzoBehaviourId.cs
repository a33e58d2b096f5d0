namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// How behaviour and result ids are read: the kind is (id / 10000) and 31, the sub-type the hundreds and thousands
/// digits; the last two digits mean nothing. Behaviour kind k is the flag <c>1 &lt;&lt; k</c>; result kinds are 1
/// default, 2 create, 3 dispose.
/// </summary>
public static class WuzoBehaviourId
{
    public static int Kind(int id) => id / 10000 & 31;

    public static int SubType(int id) => id / 100 - id / 10000 * 100;

    public static EWuzoBehaviourType Flag(int behaviourId) => (EWuzoBehaviourType)(1u << Kind(behaviourId));

    /// <summary>
    /// The class of the layer an id makes: the one its sub-type names in its kind's enum (by attribute or registered
    /// number) when that is a concrete layer, else the kind's own class when that is. None otherwise.
    /// </summary>
    public static Type? LayerClass(int behaviourId)
    {
        var subType = SubType(behaviourId);
        var named = Flag(behaviourId) switch
        {
            EWuzoBehaviourType.Dropper => WuzoClassRegistry.ClassFor<EDropperType>(subType),
            EWuzoBehaviourType.Holder => WuzoClassRegistry.ClassFor<EHolderType>(subType),
            EWuzoBehaviourType.Dragger => WuzoClassRegistry.ClassFor<EDraggerType>(subType),
            EWuzoBehaviourType.Clickable => WuzoClassRegistry.ClassFor<EClickableType>(subType),
            EWuzoBehaviourType.Placer => WuzoClassRegistry.ClassFor<EPlacerType>(subType),
            EWuzoBehaviourType.Generate => WuzoClassRegistry.ClassFor<EGenerateType>(subType),
            EWuzoBehaviourType.Custom => WuzoClassRegistry.ClassFor<ECustomType>(subType),
            EWuzoBehaviourType.DropperCatcher => WuzoClassRegistry.ClassFor<EDropperCatcherType>(subType),
            EWuzoBehaviourType.Rollback => WuzoClassRegistry.ClassFor<ERollbackType>(subType),
            EWuzoBehaviourType.Eatable => WuzoClassRegistry.ClassFor<EEatType>(subType),
            _ => null,
        };
        if (IsLayer(named)) return named;
        var own = WuzoClassRegistry.ClassFor<EWuzoBehaviourType>((int)Flag(behaviourId));
        return IsLayer(own) ? own : null;
    }

    /// <summary>The result class a result id names; none for a kind other than 1, 2 or 3, or a sub-type without one.</summary>
    public static Type? ResultClass(int resultId)
    {
        var subType = SubType(resultId);
        var type = Kind(resultId) switch
        {
            1 => WuzoClassRegistry.ClassFor<EResDefaultType>(subType),
            2 => WuzoClassRegistry.ClassFor<EResCreateType>(subType),
            3 => WuzoClassRegistry.ClassFor<EResDisposeType>(subType),
            _ => null,
        };
        return type is { IsAbstract: false } && typeof(IBResultDecorator).IsAssignableFrom(type) ? type : null;
    }

    private static bool IsLayer(Type? type) =>
        type is { IsAbstract: false } && typeof(WuzoBehaviourDecoratorBase).IsAssignableFrom(type);
}
