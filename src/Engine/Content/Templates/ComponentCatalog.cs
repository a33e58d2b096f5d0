using System.Reflection;

namespace Starwick.Engine;

/// <summary>The component types that content can name.</summary>
internal sealed class ComponentCatalog
{
    private readonly ILookup<string, Type> byName;

    public ComponentCatalog(IEnumerable<Assembly> assemblies)
    {
        Assemblies = [.. assemblies.Append(typeof(Component).Assembly).Distinct()];
        byName = Assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, IsGenericType: false })
            .ToLookup(type => type.Name);
    }

    public IReadOnlyList<Assembly> Assemblies { get; }

    /// <summary>
    /// The type of a name. Where two share one, the end of the namespace tells them apart: "GUI.Panel".
    /// </summary>
    public Type Find(string name, Source source)
    {
        var matches = byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => $".{type.FullName}".Replace('+', '.').EndsWith($".{name}", StringComparison.Ordinal))
            .ToList();

        return matches switch
        {
            [var only] => only,
            [] => throw source.Unknown("component", name, byName.Select(group => group.Key)),
            _ => throw source.Error($"\"{name}\" could be {string.Join(" or ", matches)}"),
        };
    }
}
