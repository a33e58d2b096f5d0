using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Starwick.Game;

/// <summary>The toolbox of the module framework and the map.</summary>
public static partial class Extensions
{
    public static bool isNullOrDefault<T>([NotNullWhen(false)] this IEnumerable<T>? sequence) => sequence is null;

    public static bool isEmpty([NotNullWhen(false)] this IEnumerable? sequence) =>
        sequence is null || !sequence.Cast<object>().Any();

    public static bool isNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? sequence) =>
        sequence is null || !sequence.Any();

    /// <summary>Disposes every element, and then empties the list.</summary>
    public static void ContainerClear<T>(this IList<T>? list) where T : IDisposable?
    {
        foreach (var each in list ?? []) each?.Dispose();
        list?.Clear();
    }

    /// <summary>Disposes every value, and then empties the dictionary.</summary>
    public static void ContainerClear<TKey, T>(this IDictionary<TKey, T>? map) where T : IDisposable?
    {
        foreach (var each in map?.Values ?? []) each?.Dispose();
        map?.Clear();
    }

    /// <summary>The first attribute of a type on an enum's member; none if the value is no single member.</summary>
    public static T? GetSpecificAttrFromEnum<T>(this Enum value) where T : Attribute =>
        value.GetSpecificAttrsFromEnum<T>()?[0];

    /// <summary>All such attributes; none in place of an empty array.</summary>
    public static T[]? GetSpecificAttrsFromEnum<T>(this Enum value) where T : Attribute =>
        value.GetType().GetField(value.ToString())?.GetCustomAttributes<T>().ToArray() is [_, ..] found ? found : null;
}
