/*
 * Walks the parser's events once, from front to back, and builds a tree of Data. ReadDocument
 * calls ReadValue, which hands lists and maps to ReadList and ReadMap, and these call it again for
 * what they contain. The parser only moves forward, so each instance serves for one Parse.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Starwick.Engine;

/// <summary>Turns a YAML file into <see cref="Data"/>.</summary>
internal sealed class Yaml(ContentFile file)
{
    private readonly Parser parser = new(new StringReader(file.ReadText()));
    private readonly Dictionary<AnchorName, Data> anchors = [];
    private int line = 1;

    public static Data Parse(ContentFile file) => new Yaml(file).ReadDocument();

    private Data ReadDocument()
    {
        try
        {
            parser.Consume<StreamStart>();
            // A file without any document counts as an empty map.
            if (!parser.TryConsume<DocumentStart>(out _)) return new DataMap(new Source(file, 1), []);
            var data = ReadValue();
            parser.Consume<DocumentEnd>();
            // A second document in the file fails here.
            parser.Consume<StreamEnd>();
            return data;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            // Errors without a position of their own get the line of the value begun last. A
            // ContentException is not caught and keeps its message.
            throw new Source(file, (int?)(exception as YamlException)?.Start.Line ?? line)
                .Error($"expected well-formed YAML: {exception.Message}");
        }
    }

    private Data ReadValue()
    {
        var next = parser.Consume<ParsingEvent>();
        var source = new Source(file, line = (int)next.Start.Line);
        var value = next switch
        {
            Scalar scalar => new DataText(source, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(source),
            MappingStart => ReadMap(source),
            AnchorAlias alias when anchors.TryGetValue(alias.Value, out var known) => known,
            _ => throw source.Error("expected a value"),
        };

        // Stored only once the value is complete, so an alias inside its own anchor is refused and
        // no cycle can arise.
        if (next is NodeEvent { Anchor.IsEmpty: false } anchored) anchors[anchored.Anchor] = value;
        return value;
    }

    private DataList ReadList(Source source)
    {
        var items = new List<Data>();
        while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadValue());
        return new DataList(source, items);
    }

    private DataMap ReadMap(Source source)
    {
        var entries = new List<(DataText Key, Data Value)>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadValue() as DataText ?? throw source.Error("expected a word as a key");
            // Keys are compared with case, before the value is read.
            if (entries.Exists(entry => entry.Key.Text == key.Text)) throw key.Error($"the key {key} occurs twice");
            entries.Add((key, ReadValue()));
        }

        return new DataMap(source, entries);
    }
}
