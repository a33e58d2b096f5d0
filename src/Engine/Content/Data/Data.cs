using System.Globalization;

namespace Starwick.Engine;

/// <summary>A value of a content file, which remembers where it was written: a text, a list or a map.</summary>
public abstract class Data(Source source)
{
    public Source Source { get; } = source;

    /// <summary>Whether it is left empty or is the bare word "none".</summary>
    public bool IsNone => this is DataText { IsQuoted: false, Text: "" or "none" };

    public string AsText() => (this as DataText)?.Text ?? throw Expected("a text");

    public float AsNumber() =>
        float.TryParse((this as DataText)?.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && float.IsFinite(number) ? number : throw Expected("a number");

    public DataList AsList() => this as DataList ?? throw Expected("a list");

    /// <summary>The items of a list; anything else counts as a list of one.</summary>
    public IReadOnlyList<Data> AsItems() => (this as DataList)?.Items ?? [this];

    /// <summary>A value that is left empty counts as an empty map.</summary>
    public DataMap AsMap() => this switch
    {
        DataMap map => map,
        DataText { IsQuoted: false, Text: "" } => new DataMap(Source, []),
        _ => throw Expected("a map of keys and values"),
    };

    public ContentException Error(string message) => Source.Error(message);

    public ContentException Expected(string what) => Error($"expected {what}, found {this}");
}

public sealed class DataText(Source source, string text, bool isQuoted = false) : Data(source)
{
    public string Text { get; } = text;

    public bool IsQuoted { get; } = isQuoted;

    /// <inheritdoc cref="Source.Unknown"/>
    public ContentException Unknown(string what, IEnumerable<string> known) => Source.Unknown(what, Text, known);

    public override string ToString() => Text == "" ? "nothing (a bare # begins a comment)" : $"\"{Text}\"";
}

public sealed class DataList(Source source, IReadOnlyList<Data> items) : Data(source)
{
    public IReadOnlyList<Data> Items { get; } = items;

    public override string ToString() => $"a list of {Items.Count}";
}

public sealed class DataMap(Source source, IReadOnlyList<(DataText Key, Data Value)> entries) : Data(source)
{
    /// <summary>In the order of the file; no key occurs twice.</summary>
    public IReadOnlyList<(DataText Key, Data Value)> Entries { get; } = entries;

    public Data? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    public Data Require(string key) => this[key] ?? throw Error($"expected the key \"{key}\"");

    /// <summary>Throws for the first key that is none of these.</summary>
    public DataMap Only(params IReadOnlyList<string> keys)
    {
        foreach (var (key, _) in Entries)
        {
            if (!keys.Contains(key.Text)) throw key.Unknown("key", keys);
        }

        return this;
    }

    public override string ToString() => "a map";
}
