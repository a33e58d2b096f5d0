using System.Text;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Starwick.Engine;

/// <summary>A ".json", ".xml", ".txt", ".table.yaml" or ".bytes" file, for the game to make sense of.</summary>
public sealed class TextAsset(string name, byte[] bytes) : Asset(name)
{
    private static readonly JsonDocumentOptions Lenient =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>They are shared: never change them.</summary>
    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Throws unless the text is what the ending of its file promises.</summary>
    internal void RequireWellFormed(ContentFile file)
    {
        try
        {
            if (file.Kind?.Ending == ".json") JsonDocument.Parse(Text, Lenient).Dispose();
            if (file.Kind?.Ending == ".xml") XDocument.Parse(Text);
        }
        catch (JsonException fault)
        {
            var line = (int)(fault.LineNumber ?? 0) + 1;
            throw new Source(file, line).Error($"expected well-formed JSON: {fault.Message}");
        }
        catch (XmlException fault)
        {
            throw new Source(file, fault.LineNumber).Error($"expected well-formed XML: {fault.Message}");
        }
    }
}
