using System.Diagnostics.CodeAnalysis;

namespace Starwick.Engine;

/// <summary>Small saved texts by key, all in one file that is written at every change.</summary>
/// <remarks>
/// A change that cannot be saved answers false, holds for this run, and is saved with the next one that can. A damaged
/// file is set aside and the store starts with the texts that could still be read from it. A file that cannot be read
/// is left alone for this run.
/// </remarks>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static readonly PerRun<PrefsFile> Store = new(() => new PrefsFile(FileName));

    public static bool Has(string key) => Get(key) is not null;

    [return: NotNullIfNotNull(nameof(otherwise))]
    public static string? Get(string key, string? otherwise = null) => Store.Value.Get(key) ?? otherwise;

    public static bool Set(string key, string value) => Store.Value.Change(key, value);

    public static bool Delete(string key) => Store.Value.Change(key, null);
}
