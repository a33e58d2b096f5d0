using System.Text.Json;
using System.Text.Json.Nodes;

namespace Starwick.Engine;

/// <summary>
/// The state behind <see cref="Prefs"/>: what the file holds, and the changes that have yet to reach it.
/// </summary>
internal sealed class PrefsFile(string name)
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    /// <summary>None stands for a deleted key.</summary>
    private readonly Dictionary<string, string?> unsaved = [];

    /// <summary>
    /// None if the file could be neither read nor set aside. It is then not written in this run, even if it comes free:
    /// the game has started from nothing, and would save that over real progress.
    /// </summary>
    private readonly Dictionary<string, string>? saved = Load(name);

    public string? Get(string key) => unsaved.TryGetValue(key, out var value) ? value : saved?.GetValueOrDefault(key);

    public bool Change(string key, string? value)
    {
        if (saved is not null && unsaved.Count == 0 && Get(key) == value) return true;
        unsaved[key] = value;
        return Save();
    }

    private static Dictionary<string, string>? Load(string name)
    {
        if (!Files.TryReadText(name, out var text)) return null;
        if (text is null) return [];
        if (Parse(text) is { } sound) return sound;

        var readable = Salvage(text);
        return Files.SetAside(name) ? readable : null;
    }

    /// <summary>
    /// The texts that a damaged file still holds. One that was cut keeps what it has: its reader knows what it needs.
    /// </summary>
    private static Dictionary<string, string> Salvage(string text)
    {
        Dictionary<string, string> readable = [];
        if (JsonSalvage.Read(text, keepCutText: true) is not JsonObject entries) return readable;

        foreach (var (key, value) in entries)
        {
            if (value is JsonValue each && each.TryGetValue<string>(out var read)) readable[key] = read;
        }

        return readable;
    }

    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool Save()
    {
        if (saved is null) return false;

        foreach (var (key, value) in unsaved)
        {
            if (value is null) saved.Remove(key);
            else saved[key] = value;
        }

        if (!Files.WriteText(name, JsonSerializer.Serialize(saved, Format))) return false;
        unsaved.Clear();
        return true;
    }
}
