/*
 * Converts points for the JSON types that GameJson lists, where it is registered as a converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starwick.Game;

/// <summary>A point as the tables write it: <c>{"x":1,"y":2}</c>.</summary>
internal sealed class Vector2Json : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Consumes the whole value, leaving the reader on its last token as a converter must.
        var point = JsonElement.ParseValue(ref reader);
        return new Vector2(Number("x"), Number("y"));

        // A missing coordinate counts as 0, so {"x":1} gives (1, 0).
        float Number(string name) => point.TryGetProperty(name, out var value) ? value.GetSingle() : 0;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
