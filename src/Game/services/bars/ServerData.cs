using System.Text.Json;
using System.Text.Json.Serialization;
using DufaFMK;

namespace Starwick.Game;

/// <summary>
/// What a promotion server sends an icon bar: the apps to show, and the badge drawn over each of them. Paths are
/// relative to <see cref="baseUrl"/>. What an answer lacks reads as empty, and keys it adds are ignored.
/// </summary>
public sealed class ServerData
{
    public string baseUrl = "";

    public List<app> apps = [];

    /// <summary>The badge's path: an invitation to see more apps.</summary>
    public string more = "";

    /// <summary>The list an answer gives; none if it is too long or does not parse as one.</summary>
    public static ServerData? Read(byte[] answer)
    {
        if (answer.Length > DufaFMKUtils.MaxAnswer) return null;
        try
        {
            var data = JsonSerializer.Deserialize(answer, BarJson.Default.ServerData);
            if (data is null) return null;
            data.baseUrl ??= "";
            data.more ??= "";
            data.apps = [.. (data.apps ?? []).OfType<app>()];
            foreach (var each in data.apps) (each.icon, each.link) = (each.icon ?? "", each.link ?? "");
            return data;
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>One promoted app: its icon's path and its store link.</summary>
#pragma warning disable CS8981 // The name the bars have always given an app.
    public sealed class app
#pragma warning restore CS8981
    {
        public string icon = "";

        public string link = "";
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ServerData))]
internal sealed partial class BarJson : JsonSerializerContext;
