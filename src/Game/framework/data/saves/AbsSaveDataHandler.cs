using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace com.mirelunda.apps.Save;

/// <summary>Keeps a root as compact JSON among the <see cref="Files"/>. An empty path means its own file.</summary>
/// <typeparam name="T1">The record.</typeparam>
/// <typeparam name="T2">The handler itself.</typeparam>
/// <typeparam name="T3">The root.</typeparam>
public abstract class AbsSaveDataHandler<T1, T2, T3>(string file, JsonTypeInfo<T3> json) : ISaveDataHandler<T1, T3>
    where T2 : AbsSaveDataHandler<T1, T2, T3>, new()
    where T3 : SaveDataBase<T1>
{
    /// <summary>From the data folder.</summary>
    public readonly string SAVEDATA_FILEPATH = file;

    public static T2 Instance { get; } = new();

    /// <exception cref="IOException">The file is missing, or cannot be read just now.</exception>
    /// <exception cref="JsonException">The file is damaged.</exception>
    public virtual T3 LoadDataFromFile(string? path = null)
    {
        path = OrOwn(path);
        Log.Error($"{Files.Location}/{path}");
        if (!Files.TryReadText(path, out var text) || text is null) throw new IOException($"Cannot read \"{path}\".");
        return JsonSerializer.Deserialize(text, json) ?? throw new JsonException($"\"{path}\" holds nothing.");
    }

    /// <summary>A write that fails is logged, and leaves the file as it was.</summary>
    public virtual void SaveToFile(T3? root, string? path = null)
    {
        if (root is not null) Files.WriteText(OrOwn(path), JsonSerializer.Serialize(root, json));
    }

    private string OrOwn(string? path) => string.IsNullOrEmpty(path) ? SAVEDATA_FILEPATH : path;
}
