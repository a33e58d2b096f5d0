using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Starwick.Workbench;

/// <summary>Finds things in the running game and describes them.</summary>
public static class Inspector
{
    private const BindingFlags AnyMember =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The node at a path that may start at any depth. One that is on is preferred.</summary>
    public static Node Find(string path) =>
        Scenes.Find(path) ?? Scenes.Find(path, includeInactive: true)
        ?? throw new WorkbenchException($"Nothing is at \"{path}\".");

    /// <summary>A line for each node at and below a path, or of all scenes.</summary>
    public static string Tree(string? path = null)
    {
        var text = new StringBuilder();
        foreach (var root in path is null ? Scenes.Loaded.SelectMany(scene => scene.Roots) : [Find(path)]) Add(root, 0);
        return text.ToString().TrimEnd();

        void Add(Node node, int depth)
        {
            text.Append(' ', 2 * depth).AppendLine(Describe(node));
            foreach (var child in node.Children) Add(child, depth + 1);
        }
    }

    /// <summary>The value of "PATH" or "PATH:Component.member", where the component may be "Node".</summary>
    public static string Print(string expression)
    {
        if (expression.Split(':', 2) is not [var path, var chain]) return Describe(Find(expression));

        var names = chain.Split('.');
        if (path == "") return Show(names[2..].Aggregate(Member(GameType(names[0]), names[1]), Next));

        var node = Find(path);
        object? value = node.Components.Prepend<Entity>(node)
            .FirstOrDefault(each => Lineage(each.GetType()).Any(type => type.Name == names[0]))
            ?? throw new WorkbenchException($"{node} has no {names[0]}.");
        return Show(names[1..].Aggregate<string, object?>(value, Next));

        static object? Next(object? owner, string name) => owner is null ? null : Member(owner, name);
    }

    /// <summary>A class of the game's, by its name, whose static members ":Class.member" reads.</summary>
    private static Type GameType(string name) =>
        typeof(Stage).Assembly.GetTypes().Concat(typeof(MyGlobal).Assembly.GetTypes())
            .FirstOrDefault(type => type.Name == name)
        ?? throw new WorkbenchException($"The game has no class {name}.");

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType) yield return type;
    }

    /// <summary>A member of an object, or of a class if the owner is its type.</summary>
    private static object? Member(object owner, string name)
    {
        var (type, instance) = owner is Type statics ? (statics, null) : (owner.GetType(), owner);
        return Lineage(type).SelectMany(each => each.GetMember(name, AnyMember)).FirstOrDefault() switch
        {
            FieldInfo field => field.GetValue(instance),
            PropertyInfo property => property.GetValue(instance),
            _ => throw new WorkbenchException($"{type.Name} has no field or property \"{name}\"."),
        };
    }

    private static string Describe(Node node) =>
        $"{node.Name}{(node.Active ? "" : " (off)")} at {Show(node.Position)} "
        + string.Join(' ', node.Components.Select(component => component.GetType().Name));

    private static string Show(object? value) => value switch
    {
        null or Entity { IsDestroyed: true } => "none",
        string text => text,
        bool flag => flag ? "true" : "false",
        float number => (MathF.Round(number, 3) + 0).ToString(CultureInfo.InvariantCulture),
        Vector2 vector => $"{Show(vector.X)},{Show(vector.Y)}",
        Vector3 vector => $"{Show(vector.XY)},{Show(vector.Z)}",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Show))}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
