namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The class to create for a kind number: the one an enum member names by its <see cref="WuzoDescriptionAttribute"/>,
/// else one registered for the number, as for the kinds that no member names.
/// </summary>
public static class WuzoClassRegistry
{
    private static readonly PerRun<Dictionary<(Type Kind, int Value), Type>> Registered = new(() => []);

    public static void Register<TKind>(int value, Type type) where TKind : struct, Enum =>
        Registered.Value[(typeof(TKind), value)] = type;

    /// <summary>None when neither the enum nor the registrations know the number.</summary>
    public static Type? ClassFor<TKind>(int value) where TKind : struct, Enum =>
        ((Enum)Enum.ToObject(typeof(TKind), value)).GetSpecificAttrFromEnum<WuzoDescriptionAttribute>()?.WuzoType
        ?? Registered.Value.GetValueOrDefault((typeof(TKind), value));

    /// <summary>An instance of the class for the number, made with these arguments; none, logged, when there is no class.</summary>
    public static T? Create<TKind, T>(int value, params object?[] arguments) where TKind : struct, Enum where T : class
    {
        if (ClassFor<TKind>(value) is not { } type)
        {
            Log.Error($"no {typeof(TKind).Name} class for {value}");
            return null;
        }

        try
        {
            return (T)Activator.CreateInstance(type, arguments)!;
        }
        catch (System.Reflection.TargetInvocationException thrown) when (thrown.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }
}
