namespace com.mirelunda.apps.Assetbundle;

/// <summary>Which bundles there are. Its text has a line for each: "name", or "name: needed, also/needed".</summary>
public sealed class AssetBundleManifest
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    private readonly Dictionary<string, string[]> needs = [];

    public static AssetBundleManifest? Parse(TextAsset? file)
    {
        if (file is null) return null;
        var manifest = new AssetBundleManifest();
        foreach (var line in file.Text.Split('\n'))
        {
            if (line.Split([':', ','], Tidy) is [var name, .. var needed]) manifest.needs[name] = needed;
        }

        return manifest;
    }

    /// <summary>Every bundle once, after those that it needs unless they need each other.</summary>
    public List<string> DependenciesFirst()
    {
        var (visited, order) = (new HashSet<string>(), new List<string>());
        foreach (var name in needs.Keys) Visit(name);
        return order;

        void Visit(string name)
        {
            if (!visited.Add(name)) return;
            foreach (var needed in needs.GetValueOrDefault(name, [])) Visit(needed);
            order.Add(name);
        }
    }
}
