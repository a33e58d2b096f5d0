/*
 * Copying takes two passes. CopyStructure builds the nodes and components and records each source
 * with its copy; CopyFields then fills in the data, and CopyValue looks references up in that
 * record. With the whole tree built first, a reference to a later sibling also lands on its copy.
 * The new root has no scene, so no hook runs until the caller awakens it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Starwick.Engine;

/// <summary>Makes a dormant copy of a subtree.</summary>
/// <remarks>
/// Of a component it copies the data: public fields and what stands behind publicly settable auto-properties. Lists
/// and plain records are copied deeply, assets are shared, and handles such as tweens and routines stay behind, as do
/// all listeners but those that content bound. No setter runs.
/// </remarks>
internal sealed class Copier(Predicate<Component>? keeps)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = [];

    /// <summary>
    /// Keyed by identity, so two records that are equal by value still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    public static Node Copy(Node source, Predicate<Component>? keeps = null)
    {
        var copier = new Copier(keeps);
        var root = copier.CopyStructure(source, null);
        foreach (var (original, copy) in copier.components) copier.CopyFields(original, copy);
        return root;
    }

    /// <summary>
    /// Stops at Component, so its own state, such as the serial, is not carried over. Each base is
    /// asked in turn because reflection does not list inherited private fields.
    /// </summary>
    private static FieldInfo[] DataFieldsOf(Type type) => Fields.GetOrAdd(type, static type =>
    {
        if (type == typeof(Component) || type.BaseType is null) return [];
        return [.. DataFieldsOf(type.BaseType), .. type.GetFields(Declared).Where(IsData)];
    });

    /// <summary>
    /// A struct counts whole, private fields included. An event's backing field is known by bearing
    /// the event's name.
    /// </summary>
    private static bool IsData(FieldInfo field)
    {
        var owner = field.DeclaringType!;
        if (owner.IsValueType || owner.GetEvent(field.Name, Declared) is not null) return true;
        if (field.IsPublic) return !field.IsInitOnly;

        // The backing field of a property Speed splits into "", "Speed" and "k__BackingField"; a
        // plain private field stays in one piece and is refused.
        var propertyName = field.Name.Split('<', '>') is ["", var name, "k__BackingField"] ? name : null;
        return propertyName is not null && owner.GetProperty(propertyName, Declared)?.SetMethod?.IsPublic == true;
    }

    private Node CopyStructure(Node source, Node? parent)
    {
        var node = Node.Dormant(source.Name, parent);
        (node.Tag, node.Layer, node.Active) = (source.Tag, source.Layer, source.Active);
        (node.LocalPosition, node.LocalAngles, node.Scale) = (source.LocalPosition, source.LocalAngles, source.Scale);
        copies[source] = node;

        foreach (var component in source.Components)
        {
            // Without a filter this compares null with false, so the component is kept. One left
            // out is not recorded, and references to it still point at the source's.
            if (keeps?.Invoke(component) == false) continue;
            var copy = node.Add(component.GetType());
            copy.Enabled = component.Enabled;
            copies[component] = copy;
            components.Add((component, copy));
        }

        foreach (var child in source.Children) CopyStructure(child, node);
        return node;
    }

    private object CopyFields(object source, object copy)
    {
        foreach (var field in DataFieldsOf(source.GetType()))
        {
            // A null made from a real value means it stays behind: the field keeps what
            // construction gave it. A null in the source is written.
            var value = field.GetValue(source);
            var copied = CopyValue(value);
            if (copied is not null || value is null) field.SetValue(copy, copied);
        }

        return copy;
    }

    /// <summary>
    /// Order matters: recorded copies go before outsiders, and arrays before lists, as an array is
    /// an IList too. A plain record is recorded before its fields are filled, so a cycle ends at
    /// the copy already made.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or Enum or Asset or Curve or Vector2 or Vector3 or Color or Rect => value,
        _ when value.GetType().IsPrimitive => value,
        _ when copies.TryGetValue(value, out var known) => known,
        Entity outsider => outsider,
        Delegate listeners => Binding.Copy(listeners, CopyValue),
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary map => CopyMap(map),
        ValueType => CopyFields(value, RuntimeHelpers.GetUninitializedObject(value.GetType())),
        _ when value.GetType().GetConstructor([]) is { } make => CopyFields(value, copies[value] = make.Invoke(null)),
        _ => null,
    };

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        if (source.Rank != 1) return copy;
        for (var i = 0; i < source.Length; i++) copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source) copy.Add(CopyValue(item));
        return copy;
    }

    /// <summary>
    /// A key that yields no copy is used itself, since a null key would throw.
    /// </summary>
    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source) copy[CopyValue(entry.Key) ?? entry.Key] = CopyValue(entry.Value);
        return copy;
    }
}
