using System.Collections.Concurrent;
using System.Reflection;

namespace Starwick.Engine;

/// <summary>A public field, settable property or event that content can name.</summary>
internal sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private static readonly ConcurrentDictionary<Type, DataMember[]> Known = [];

    /// <summary>The member that a key names. The case of the first letter need not match.</summary>
    public static DataMember Find(Type type, DataText key)
    {
        // Not all of its members: the runtime keeps each that it is asked for, and the methods of the kinds that content
        // names came to some 16,000, near 2 MB.
        var members = Known.GetOrAdd(type, static type =>
        [
            .. type.GetProperties(Public).Concat<MemberInfo>(type.GetEvents(Public)).Concat(type.GetFields(Public))
                .Select(From).OfType<DataMember>(),
        ]);

        return Array.Find(members, member => member.Name == key.Text)
            ?? Array.Find(members, member => Lowered(member.Name) == Lowered(key.Text))
            ?? throw key.Unknown($"field of {type.Name}", members.Select(member => Lowered(member.Name)));
    }

    private static string Lowered(string name) => name == "" ? name : char.ToLowerInvariant(name[0]) + name[1..];

    private static DataMember? From(MemberInfo member) => member switch
    {
        FieldInfo { IsInitOnly: false } field => new(field.Name, field.FieldType, field.GetValue, field.SetValue),
        PropertyInfo { SetMethod.IsPublic: true, CanRead: true } property when property.GetIndexParameters() is [] =>
            new(property.Name, property.PropertyType, property.GetValue, property.SetValue),
        EventInfo @event => new(@event.Name, @event.EventHandlerType!, _ => null,
            (owner, listener) => @event.AddEventHandler(owner, (Delegate?)listener)),
        _ => null,
    };
}
