using Starwick.Tables;

namespace Starwick.Workbench;

/// <summary>The repository's own content folder, read in place so that an edit needs no build.</summary>
public static class ShippedContent
{
    private static readonly Lazy<ContentLibrary> Shared =
        new(() => TableSource.Compile(Boot.Content(Path.Combine(RepositoryFolder, "content"))));

    public static ContentLibrary Library => Shared.Value;

    /// <summary>Reads all of a library to the end, by the engine's rules and the game's.</summary>
    public static ContentCheck Check(ContentLibrary library)
    {
        var check = new ContentCheck(library, ContentRules.CheckComponent, ContentRules.CheckTable);
        TableRules.Check(check);
        return check;
    }

    /// <summary>
    /// The game's component types that no template holds, neither themselves nor through a derived kind, and that its
    /// code never adds.
    /// </summary>
    public static IEnumerable<Type> Unplaced(ContentCheck check)
    {
        var made = MadeByCode.In(typeof(Boot).Assembly);
        return typeof(Boot).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .Where(type => !check.Placed.Any(type.IsAssignableFrom) && !made.Any(type.IsAssignableFrom))
            .OrderBy(type => type.Name, StringComparer.Ordinal);
    }

    /// <summary>The repository that the workbench was built in.</summary>
    public static string RepositoryFolder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Starwick.slnx"))) return folder.FullName;
            }

            throw new WorkbenchException("The workbench runs only from within the repository.");
        }
    }
}
