using System.Text.Json;

namespace Kelu;

/// <summary>The promotion server's configuration for this run. It becomes ready at most once and stays so.</summary>
public sealed class Config
{
    private bool isReady;

    /// <summary>Raised once, when the configuration becomes ready.</summary>
    public event Action? OnReady;

    /// <summary>A configuration has been read that is not switched off.</summary>
    public bool IsReady => isReady;

    /// <summary>The last record read; empty until the first answer.</summary>
    public ConfigData config { get; private set; } = new();

    /// <summary>
    /// Reads an answer. One that does not parse, or whose lists name a place outside <c>games</c>, leaves the
    /// configuration not ready; so does "off".
    /// </summary>
    /// <returns>Whether the answer could be read; "off" and an empty answer read well.</returns>
    public bool Parse(string text)
    {
        if (string.IsNullOrEmpty(text)) return true;
        ConfigData data;
        try
        {
            data = JsonSerializer.Deserialize(text, KeluJson.Default.ConfigData) ?? throw new JsonException("null");
        }
        catch (JsonException)
        {
            return false;
        }

        config = data;
        if (data.status == "off") return true;
        if (!data.Parse()) return false;

        isReady = true;
        OnReady?.Invoke();
        return true;
    }
}
