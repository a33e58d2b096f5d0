/*
 * Converts parsed content into typed values by recursion. Read picks a reader by the target type;
 * collections read their items through it again, and other plain objects go to Fill, which calls
 * Set for each key of the map, which in turn calls Read for the member's value.
 * ContentLibrary.Read makes a new binder for each asset, so the assets it gathers belong to that
 * one alone. Mistakes in a value are thrown as a ContentException that carries its file and line.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Starwick.Engine;

/// <summary>Turns <see cref="Data"/> into values of the types that the code asks for.</summary>
public sealed partial class DataBinder
{
    internal DataBinder(ContentLibrary library) => Library = library;

    public ContentLibrary Library { get; }

    public T Read<T>(Data data) => (T)Read(data, typeof(T))!;

    /// <summary>Sets the fields and properties that a map names, and leaves the others as they are.</summary>
    public T Fill<T>(T target, DataMap map) where T : class
    {
        foreach (var (key, value) in map.Entries) Set(target, key, value);
        return target;
    }

    internal void Set(object target, DataText key, Data value)
    {
        var member = DataMember.Find(target.GetType(), key);
        try
        {
            // The present value is fetched only if Read comes to Fill, so a nested map changes
            // just the fields it names. For a struct that value is a boxed copy, which takes
            // effect only because it is set again here.
            member.Set(target, Read(value, member.Type, () => member.Get(target)));
        }
        catch (TargetInvocationException refusal)
        {
            // Reflection wraps what a setter throws. A ContentException inside keeps its own
            // place; any other message is given the place of the value.
            throw refusal.InnerException as ContentException ?? value.Error(refusal.InnerException!.Message);
        }
    }

    private static float[] Numbers(Data data, string notation, params ReadOnlySpan<int> counts) =>
        data is DataList list && counts.Contains(list.Items.Count)
            ? [.. list.Items.Select(item => item.AsNumber())]
            : throw data.Expected(notation);

    /// <summary>
    /// A single number fills both axes: 2 gives (2, 2).
    /// </summary>
    private static Vector2 ReadVector2(Data data) =>
        data is DataText ? new Vector2(data.AsNumber()) : new Vector2(Numbers(data, "[x, y]", 2));

    /// <summary>
    /// The added 0 serves as z when two numbers are given: [1, 2] becomes 1, 2, 0. After three
    /// numbers it is a fourth that goes unused.
    /// </summary>
    private static Vector3 ReadVector3(Data data) => new([.. Numbers(data, "[x, y] or [x, y, z]", 2, 3), 0]);

    private static Rect ReadRect(Data data)
    {
        var numbers = Numbers(data, "[x, y, width, height]", 4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    private static Color ReadColor(Data data)
    {
        const string notation = "a colour such as \"#ffd166\", white, black, clear or [r, g, b, a]";
        if (data is not DataText { Text: var text })
        {
            // The added 1 makes [r, g, b] opaque; after four channels it is left over.
            float[] channels = [.. Numbers(data, notation, 3, 4), 1];
            return new Color(channels[0], channels[1], channels[2], channels[3]);
        }

        return text switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "clear" => Color.Clear,
            _ => Color.TryParse(text, out var color) ? color : throw data.Expected(notation),
        };
    }

    private static object ReadEnum(Data data, Type type)
    {
        var (name, names) = (data.AsText(), Enum.GetNames(type));
        var alike = names.Where(each => each.Equals(name, StringComparison.OrdinalIgnoreCase)).ToList();
        // Case is ignored unless several members differ only by case; then the exact name is
        // needed. A member's number is refused, as it matches no name.
        return alike.Count == 1 || alike.Contains(name)
            ? Enum.Parse(type, alike.Count == 1 ? alike[0] : name)
            : throw data.Source.Unknown($"member of {type.Name}", name, names);
    }

    private static object ReadPrimitive(Data data, Type type)
    {
        // AsNumber also refuses infinity and NaN.
        if (type == typeof(float)) return data.AsNumber();
        try
        {
            return Convert.ChangeType(data.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw data.Expected(type == typeof(bool) ? "true or false" : "a whole number");
        }
    }

    /// <summary>
    /// The type must be readable as itself: a class that merely inherits the notation of its base
    /// does not count, since reading it would yield the base type.
    /// </summary>
    private static bool IsReadable(Type type) => Array.Exists(type.GetInterfaces(), each =>
        each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IReadable<>)
        && each.GenericTypeArguments[0] == type);

    private object? Read(Data data, Type type, Func<object?>? present = null)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return data.IsNone ? null : Read(data, underlying);

        if (type == typeof(string)) return data.AsText();
        if (type.IsEnum) return ReadEnum(data, type);
        if (type.IsPrimitive) return ReadPrimitive(data, type);
        if (type == typeof(Vector2)) return ReadVector2(data);
        if (type == typeof(Vector3)) return ReadVector3(data);
        if (type == typeof(Color)) return ReadColor(data);
        if (type == typeof(Rect)) return ReadRect(data);
        // Strings must be handled before this, being enumerable too. Collections come before the
        // test for none, so an empty value gives an empty dictionary, not null.
        if (type.IsAssignableTo(typeof(IEnumerable))) return ReadCollection(data, type);
        if (!type.IsValueType && data.IsNone) return null;

        // A text is a path even for an asset with its own notation; only a list or map is read as
        // the asset itself.
        if (type.IsAssignableTo(typeof(Asset)) && (data is DataText || !IsReadable(type))) return ReadAsset(data, type);
        if (IsReadable(type)) return ReadOwnNotation(data, type);
        if (type.IsAssignableTo(typeof(Delegate))) return ReadBindings(data, type);
        if (type.IsAssignableTo(typeof(Entity)) || type.IsInterface) return ReadReference(data, type);
        return Fill(present?.Invoke() ?? Make(data, type), data.AsMap());
    }

    private static object Make(Data data, Type type) => type.IsValueType || type.GetConstructor([]) is not null
        ? Activator.CreateInstance(type)!
        : throw data.Error($"a {type.Name} cannot be written in content");

    /// <summary>
    /// A static interface method can only be called through a type parameter, hence the generic
    /// ReadAs. Unwrapped exceptions let a ContentException arrive with its place intact.
    /// </summary>
    private object? ReadOwnNotation(Data data, Type type) => typeof(DataBinder)
        .GetMethod(nameof(ReadAs), BindingFlags.Instance | BindingFlags.NonPublic)!
        .MakeGenericMethod(type)
        .Invoke(this, BindingFlags.DoNotWrapExceptions, null, [data], null);

    private T ReadAs<T>(Data data) where T : IReadable<T> => T.Read(data, this);

    private object ReadCollection(Data data, Type type)
    {
        if (type.GenericTypeArguments is [var keyType, var valueType])
        {
            var map = (IDictionary)Make(data, typeof(Dictionary<,>).MakeGenericType(keyType, valueType));
            // Different texts can read as one key, such as "Red" and "red" for an enum; the later
            // entry then wins.
            foreach (var (key, value) in data.AsMap().Entries) map[Read(key, keyType)!] = Read(value, valueType);
            return map;
        }

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // AsItems would make an empty value a list of one empty item, so it is refused first; any
        // other single value does become a list of one.
        var items = data is DataText { Text: "", IsQuoted: false } ? throw data.Expected("a list") : data.AsItems();
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(Read(items[i], itemType), i);
        // The brackets pass the array as one constructor argument instead of spreading its items
        // over several.
        return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType), [array])!;
    }
}
