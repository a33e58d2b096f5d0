using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Starwick.Engine;

/// <summary>What can still be read of a damaged JSON text: one cut short, or running into noise.</summary>
public static class JsonSalvage
{
    /// <summary>Deeper than any saved file goes; noise of brackets must not exhaust the stack.</summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// The values that stand whole before the text breaks off. An object or an array that breaks off keeps its whole
    /// members; a member that breaks off is dropped, except, with <paramref name="keepCutText"/>, a text, which keeps
    /// what it has so far.
    /// </summary>
    /// <returns>None where nothing could be read, or where the text reads as null.</returns>
    public static JsonNode? Read(string text, bool keepCutText = false) =>
        new Reader(text, keepCutText).Value(0) is ({ } value, _) ? value : null;

    /// <summary>
    /// Sets each property of <paramref name="target"/> for which <paramref name="fields"/> holds a sound value, one by
    /// one, so that a field of the wrong type costs only itself. An object that is not sound as a whole is filled the
    /// same way, where it can be made.
    /// </summary>
    /// <returns>How many properties were set.</returns>
    public static int Fill(JsonObject fields, object target, JsonTypeInfo info)
    {
        var read = 0;
        foreach (var property in info.Properties)
        {
            if (property.Set is null || !fields.TryGetPropertyValue(property.Name, out var field)) continue;

            var type = info.Options.GetTypeInfo(property.PropertyType);
            if (TryConvert(field, type, out var value))
            {
                property.Set(target, value);
                read++;
            }
            else if (field is JsonObject inner && type is { Kind: JsonTypeInfoKind.Object, CreateObject: { } create })
            {
                var made = create();
                Fill(inner, made, type);
                property.Set(target, made);
                read++;
            }
        }

        return read;
    }

    private static bool TryConvert(JsonNode? field, JsonTypeInfo type, out object? value)
    {
        try
        {
            value = JsonSerializer.Deserialize(field, type);
            return true;
        }
        catch (JsonException)
        {
            value = null;
            return false;
        }
    }

    /// <summary>Reads from the start; each value comes with whether it stands whole.</summary>
    private sealed class Reader(string text, bool keepCutText)
    {
        private int at;

        public (JsonNode? Value, bool Whole) Value(int depth)
        {
            SkipSpace();
            if (at >= text.Length || depth > MaxDepth) return (null, false);

            switch (text[at])
            {
                case '{':
                    return Object(depth);
                case '[':
                    return Array(depth);
                case '"':
                    var (read, whole) = Text();
                    return (read is null || !(whole || keepCutText) ? null : JsonValue.Create(read), whole);
                default:
                    return Literal();
            }
        }

        private (JsonNode?, bool) Object(int depth)
        {
            JsonObject members = [];
            at++;
            SkipSpace();
            if (Take('}')) return (members, true);

            while (true)
            {
                SkipSpace();
                if (at >= text.Length || text[at] != '"') return (members, false);
                var (name, named) = Text();
                SkipSpace();
                if (!named || !Take(':')) return (members, false);

                var (value, whole) = Value(depth + 1);
                if (whole || value is not null) members[name!] = value;
                if (!whole) return (members, false);

                SkipSpace();
                if (Take('}')) return (members, true);
                if (!Take(',')) return (members, false);
            }
        }

        private (JsonNode?, bool) Array(int depth)
        {
            JsonArray items = [];
            at++;
            SkipSpace();
            if (Take(']')) return (items, true);

            while (true)
            {
                var (value, whole) = Value(depth + 1);
                if (whole || value is not null) items.Add(value);
                if (!whole) return (items, false);

                SkipSpace();
                if (Take(']')) return (items, true);
                if (!Take(',')) return (items, false);
            }
        }

        /// <summary>A quoted text from its opening quote; what was read so far, if it breaks off.</summary>
        private (string?, bool) Text()
        {
            var read = new StringBuilder();
            at++;
            while (at < text.Length)
            {
                var each = text[at++];
                if (each == '"') return (read.ToString(), true);
                if (each < ' ') return (read.ToString(), false);
                if (each != '\\')
                {
                    read.Append(each);
                    continue;
                }

                if (at >= text.Length) break;
                var escaped = text[at++];
                switch (escaped)
                {
                    case '"' or '\\' or '/':
                        read.Append(escaped);
                        break;
                    case 'b':
                        read.Append('\b');
                        break;
                    case 'f':
                        read.Append('\f');
                        break;
                    case 'n':
                        read.Append('\n');
                        break;
                    case 'r':
                        read.Append('\r');
                        break;
                    case 't':
                        read.Append('\t');
                        break;
                    case 'u' when at + 4 <= text.Length && ushort.TryParse(
                        text.AsSpan(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture,
                        out var code):
                        read.Append((char)code);
                        at += 4;
                        break;
                    default:
                        return (read.ToString(), false);
                }
            }

            return (read.ToString(), false);
        }

        /// <summary>A number, true, false or null. One that reaches the end of the text may have been cut.</summary>
        private (JsonNode?, bool) Literal()
        {
            var start = at;
            while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] is '-' or '+' or '.')) at++;
            if (at == start || at >= text.Length) return (null, false);

            try
            {
                return (JsonNode.Parse(text.AsSpan(start, at - start).ToString()), true);
            }
            catch (JsonException)
            {
                return (null, false);
            }
        }

        private void SkipSpace()
        {
            while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r') at++;
        }

        private bool Take(char wanted)
        {
            if (at >= text.Length || text[at] != wanted) return false;
            at++;
            return true;
        }
    }
}
