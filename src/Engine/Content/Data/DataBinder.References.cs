/*
 * Resolves names written in content to things that exist: assets in the library, nodes and
 * components of a template's tree, and operations for events to call. Read chooses ReadAsset,
 * ReadReference or ReadBindings by the target type, and ReadBinding goes back to Read for its
 * arguments. Node paths need Origin to be set first; asset paths need only the Library.
 */
using System.Reflection;

namespace Starwick.Engine;

public sealed partial class DataBinder
{
    /// <summary>
    /// Holds each asset once, in order of first use; ContentLibrary.Read gives it to the finished
    /// asset as its Dependencies.
    /// </summary>
    private readonly List<Asset> named = [];

    /// <summary>The node from which paths in the tree start; none outside a template.</summary>
    internal Node? Origin { get; set; }

    /// <summary>The assets that have been read through this binder.</summary>
    internal IReadOnlyList<Asset> Named => named;

    /// <summary>Makes a path that starts with "./" or "../" start at the content folder, as all others do.</summary>
    private static string FromRoot(string path, ContentFile writer)
    {
        if (!path.StartsWith('.')) return path;
        // Starts from the writer's folder: in "ships/fighter/hull", "../laser" drops "fighter" and
        // gives "ships/laser". A ".." beyond the content folder has no effect.
        var names = new Stack<string>(writer.ResourcePath.Split('/')[..^1]);
        foreach (var name in path.Split('/'))
        {
            if (name == "..") names.TryPop(out _);
            else if (name != ".") names.Push(name);
        }

        return string.Join('/', names.Reverse());
    }

    private Asset ReadAsset(Data data, Type type)
    {
        var path = FromRoot(data.AsText(), data.Source.File);

        // A bare name is a part of the bank that is named like the file that uses it.
        var beside = data.Source.File.ResourcePath;
        // In "sounds/ui", the name "click" becomes "sounds/ui#click" if a bank for this type has
        // that same path, and is then not looked for as a file.
        if (!data.AsText().ContainsAny('/', '#') && Library.BankAt(beside, type) is not null) path = $"{beside}#{path}";

        var asset = Library.Find(path, type) ?? throw Missing(data, path, type);
        if (!named.Contains(asset)) named.Add(asset);
        return asset;
    }

    private ContentException Missing(Data data, string path, Type type)
    {
        var kind = type.Name.ToLowerInvariant();
        // For a part of a known bank the message suggests that bank's parts, otherwise the paths
        // of files that suit the type.
        return path.Split('#') is [var file, var part] && Library.BankAt(file, type) is { } bank
            ? data.Source.Unknown($"{kind} of {file}", part, bank.Parts.Keys)
            : data.Source.Unknown(kind, path, Library.PathsOf(type));
    }

    private object ReadReference(Data data, Type type)
    {
        var node = NodeAt(data.AsText(), data.Source);
        // The node itself is preferred; otherwise its first component that fits is taken.
        if (type.IsInstanceOfType(node)) return node;
        return node.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw data.Error($"expected {node} to have a {type.Name}");
    }

    private Node NodeAt(string path, Source source)
    {
        var node = Origin ?? throw source.Error("only a template can refer to a node");
        foreach (var name in path.Split('/'))
            node = node.Find(name) ?? throw source.Unknown($"child of {node}", name, node.Children.Select(c => c.Name));
        return node;
    }

    /// <summary>
    /// Handlers are combined in the order written; an empty list gives null.
    /// </summary>
    private Delegate? ReadBindings(Data data, Type eventType) =>
        Delegate.Combine([.. data.AsItems().Select(item => ReadBinding(item).As(eventType))]);

    private Binding ReadBinding(Data data)
    {
        var map = (data as DataMap)?.Only("call", "with");
        var call = map?.Require("call") ?? data;
        var arguments = map?["with"]?.AsItems() ?? [];
        // "door:Animator.Play" splits into the path "door", the owner "Animator" and the name
        // "Play"; a second colon, or a second dot after the colon, is refused.
        if (call.AsText().Split(':') is not [var path, var member] || member.Split('.') is not [var owner, var name])
            throw call.Expected("an operation written as \"path:Component.Operation\"");

        var node = NodeAt(path, call.Source);
        Entity[] candidates = [node, .. node.Components];
        var target = Array.Find(candidates, each => each.GetType().Name == owner)
            ?? throw call.Source.Unknown($"component of {node}", owner, candidates.Select(each => each.GetType().Name));

        // Dropping "set_" lets content set a property by its plain name. Fewer parameters come
        // first, so one argument picks Play(x) over Play(x, y = 1).
        var operations = target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(method => Takes(method, arguments.Count) && !method.IsGenericMethod)
            .Where(method => !method.Name.StartsWith("get_", StringComparison.Ordinal))
            .OrderBy(method => method.GetParameters().Length)
            .ToLookup(method => method.Name.Replace("set_", "", StringComparison.Ordinal));
        var operation = operations[name].FirstOrDefault() ?? throw call.Source.Unknown(
            $"operation of {owner} with {arguments.Count} arguments", name, operations.Select(group => group.Key));

        // Arguments are read here, once, so a mistake in them shows on loading and not when the
        // event fires.
        return new Binding(target, operation, [.. operation.GetParameters().Select(Argument)]);

        object? Argument(ParameterInfo each) =>
            each.Position < arguments.Count ? Read(arguments[each.Position], each.ParameterType) : each.DefaultValue;
    }

    /// <summary>Arguments with defaults may be left out.</summary>
    private static bool Takes(MethodInfo method, int count) =>
        method.GetParameters() is var all && count <= all.Length && all.Skip(count).All(each => each.HasDefaultValue);
}
