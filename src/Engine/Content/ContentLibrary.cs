using System.Collections.Concurrent;
using System.Reflection;

namespace Starwick.Engine;

/// <summary>
/// The content files and the assets read from them so far. Any number of stages, one after another, share it.
/// </summary>
/// <remarks>The game goes through <see cref="Resources"/>, which logs what this class throws.</remarks>
public sealed class ContentLibrary
{
    /// <summary>Hidden files, such as file managers and editors leave about, are no content.</summary>
    private static readonly EnumerationOptions VisibleFiles = new() { RecurseSubdirectories = true };

    private readonly ILookup<string, ContentFile> byResourcePath;
    private readonly ConcurrentDictionary<ContentFile, Lazy<Asset>> assets = [];

    /// <param name="assemblies">Where the components that content names are found, besides the engine.</param>
    public ContentLibrary(IEnumerable<ContentFile> files, params IEnumerable<Assembly> assemblies)
        : this(files, new ComponentCatalog(assemblies))
    {
    }

    private ContentLibrary(IEnumerable<ContentFile> files, ComponentCatalog components)
    {
        Files = [.. files.OrderBy(file => file.Path, StringComparer.Ordinal)];
        Components = components;
        byResourcePath = Files.ToLookup(file => file.ResourcePath, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The content folder that is published with a program.</summary>
    public static string DirectoryBesideProgram => Path.Combine(AppContext.BaseDirectory, "content");

    public IReadOnlyList<ContentFile> Files { get; }

    internal ComponentCatalog Components { get; }

    internal Atlas Atlas { get; private init; } = new();

    /// <summary>The bytes that the rasterised pages of its pictures hold now.</summary>
    public long RasterBytes => Atlas.HeldBytes;

    public static ContentLibrary FromDirectory(string directory, params IEnumerable<Assembly> assemblies) => new(
        Directory.EnumerateFiles(directory, "*", VisibleFiles).Select(path =>
            new ContentFile(Path.GetRelativePath(directory, path).Replace('\\', '/'), () => File.ReadAllBytes(path))),
        assemblies);

    /// <summary>
    /// A library with further files, which replace any of the same path, and further component types.
    /// </summary>
    public ContentLibrary With(IEnumerable<ContentFile> files, params IEnumerable<Assembly> assemblies) =>
        new(files.UnionBy(Files, file => file.Path), Components.Assemblies.Concat(assemblies));

    /// <summary>A library that lacks the files at a resource path.</summary>
    public ContentLibrary Without(string resourcePath) => new(Files.Except(byResourcePath[resourcePath]), Components);

    /// <summary>The asset at a path, or none. Case matters only where it tells two candidates apart.</summary>
    /// <param name="path">"folder/file", or for a part of a bank "folder/file#name" or "folder/file/name".</param>
    /// <exception cref="ContentException">The file is there but is wrong.</exception>
    public T? Find<T>(string path) where T : Asset => (T?)Find(path, typeof(T));

    /// <summary>Every asset of a type in a folder and below it, or in a bank, in order of path.</summary>
    public IEnumerable<T> FindAll<T>(string folder) where T : Asset => AllIn<T>(
        Files.Where(file => $"{file.ResourcePath}/".StartsWith($"{folder}/", StringComparison.OrdinalIgnoreCase)));

    /// <summary>A library for files that arrive during a run: they come first, and share this atlas.</summary>
    internal ContentLibrary Beneath(IEnumerable<ContentFile> files) =>
        new(files.UnionBy(Files, file => file.Path), Components) { Atlas = Atlas };

    internal IEnumerable<T> AllIn<T>(IEnumerable<ContentFile> files) where T : Asset => files
        .Where(file => Gives(file, typeof(T)) || Holds(file, typeof(T)))
        .SelectMany(file => Gives(file, typeof(T)) ? [Read(file)] : ((IBank)Read(file)).Parts.Values)
        .OfType<T>();

    internal Asset? Find(string path, Type type)
    {
        var hash = path.IndexOf('#');
        if (hash < 0 && FileAt(path, file => Gives(file, type)) is { } whole) return Read(whole);

        var split = hash >= 0 ? hash : path.LastIndexOf('/');
        if (split < 0 || BankAt(path[..split], type) is not { } bank) return null;
        return Match(bank.Parts, part => part.Key, path[(split + 1)..]).Value;
    }

    internal IBank? BankAt(string path, Type partType) =>
        FileAt(path, file => Holds(file, partType)) is { } found ? (IBank)Read(found) : null;

    /// <summary>The paths of the files that are, or hold, assets of a type.</summary>
    internal IEnumerable<string> PathsOf(Type type) =>
        Files.Where(file => Gives(file, type) || Holds(file, type)).Select(file => file.ResourcePath);

    internal Asset Read(ContentFile file) => assets.GetOrAdd(file, _ => new Lazy<Asset>(() =>
    {
        var binder = new DataBinder(this);
        var asset = file.Kind!.Read(file, binder);
        asset.Dependencies = binder.Named;
        return asset;
    })).Value;

    private static bool Gives(ContentFile file, Type type) => type.IsAssignableFrom(file.Kind?.Type);

    private static bool Holds(ContentFile file, Type type) => type.IsAssignableFrom(file.Kind?.PartType);

    private static T? Match<T>(IEnumerable<T> candidates, Func<T, string> nameOf, string name)
    {
        var alike = candidates.Where(each => name.Equals(nameOf(each), StringComparison.OrdinalIgnoreCase)).ToList();
        return alike.Count == 1 ? alike[0] : alike.Find(each => nameOf(each) == name);
    }

    private ContentFile? FileAt(string path, Func<ContentFile, bool> suits) =>
        Match(byResourcePath[path].Where(suits), file => file.ResourcePath, path);
}
