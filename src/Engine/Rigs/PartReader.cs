/*
 * Merges the "parts" maps of the layers into one draft per part name, then turns the finished
 * drafts into an array of parts with the whole rig at index 0. Building waits until the last layer
 * is gathered, because a part may be carried by one that is written after it. The drafts stay, and
 * later lookups of parts and pictures by name go through them.
 */
namespace Starwick.Engine;

/// <summary>Reads the parts of a rig from the layers of its design; a later layer overrides key by key.</summary>
internal sealed class PartReader
{
    private static readonly string[] Keys =
        ["on", "before", "picture", "show", "at", "pivot", "angle", "scale", "alpha", "tint"];

    private readonly IReadOnlyList<DataMap> layers;
    private readonly DataBinder binder;
    /// <summary>
    /// Kept in drawing order. A draft's place here plus 1 is its index in Parts.
    /// </summary>
    private readonly OrderedDictionary<string, Draft> drafts = [];

    public PartReader(IReadOnlyList<DataMap> layers, DataBinder binder)
    {
        (this.layers, this.binder) = (layers, binder);
        for (var layer = 0; layer < layers.Count; layer++)
        {
            foreach (var (name, value) in layers[layer]["parts"]?.AsMap().Entries ?? [])
                Gather(name, value.AsMap().Only(Keys), layer);
        }

        if (drafts.Count == 0) throw layers[^1].Error("expected the key \"parts\" or \"like\"");
        Parts = [RigPart.Whole, .. drafts.Select(each => Build(each.Key, each.Value))];
        // Depth walks Parts, so this must follow their assignment. The sort is stable: parts of
        // equal depth keep their drawing order.
        ParentsFirst = [.. Enumerable.Range(0, Parts.Length).OrderBy(Depth)];
    }

    public RigPart[] Parts { get; }

    public int[] ParentsFirst { get; }

    public int IndexOf(string part, Source source) =>
        drafts.ContainsKey(part) ? drafts.IndexOf(part) + 1 : throw source.Unknown("part", part, drafts.Keys);

    /// <summary>A display index, written as a number, as the name of one of the part's pictures, or "none".</summary>
    public int ReadShown(string part, Data value)
    {
        if (value.IsNone) return RigPart.Hidden;
        var names = drafts.GetValueOrDefault(part)?.Pictures.Select(name => name.AsText()).ToList() ?? [];
        // A number counts as an index before it can count as a name. An unknown name gives −1 and
        // so fails the range check below.
        if (!int.TryParse(value.AsText(), out var index)) index = names.IndexOf(value.AsText());
        return index >= 0 && index < names.Count
            ? index
            : throw value.Source.Unknown($"picture of the part \"{part}\"", value.AsText(), names);
    }

    private void Gather(DataText name, DataMap map, int layer)
    {
        // A new part shows the picture of its own name until a layer lists others.
        if (!drafts.TryGetValue(name.Text, out var draft))
            drafts.Add(name.Text, draft = new Draft { Pictures = [name], PictureLayer = layer });

        foreach (var (key, value) in map.Entries) draft.Values[key.Text] = value;
        if (map["picture"] is { } pictures) (draft.Pictures, draft.PictureLayer) = (pictures.AsItems(), layer);
        if (map["before"] is not { } next) return;

        // Taken out first, so that the index is counted without it. With a, b, c and c before a:
        // a, b remain, IndexOf(a) is 1, and c goes in at 0. The part named must have been gathered
        // already.
        drafts.Remove(name.Text);
        drafts.Insert(IndexOf(next.AsText(), next.Source) - 1, name.Text, draft);
    }

    private RigPart Build(string name, Draft draft)
    {
        var tint = Value("tint", Color.White);
        var rest = new PartPose(
            Value("at", Vector2.Zero),
            Value("angle", 0f),
            Value("scale", Vector2.One),
            tint with { A = Value("alpha", tint.A) },
            draft.Values.TryGetValue("show", out var shown) ? ReadShown(name, shown) : 0);

        // "none" puts a part back on the whole rig, even if an earlier layer hung it on another.
        var parent = draft.Values.TryGetValue("on", out var on) && !on.IsNone ? IndexOf(on.AsText(), on.Source) : 0;
        return new RigPart(name, parent, Value("pivot", Vector2.Zero), rest,
            [.. draft.Pictures.Select(picture => FindPicture(picture, draft.PictureLayer))]);

        T Value<T>(string key, T otherwise) =>
            draft.Values.TryGetValue(key, out var value) ? binder.Read<T>(value) : otherwise;
    }

    /// <summary>Looks in the sheets of the designs, latest first, and then where any file's picture is found.</summary>
    private Picture? FindPicture(Data name, int writtenIn)
    {
        if (name.IsNone) return null;
        // Of three layers, pictures listed in layer 1 are sought in the sheets of 2, then 1, but
        // not of 0.
        foreach (var named in layers.Skip(writtenIn).Reverse().Select(layer => layer["sheet"]).OfType<Data>())
        {
            // What follows "#" is put before the picture's name: "town#door-" and "left" look for
            // "door-left".
            var words = named.AsText().Split('#', 2);
            var sheet = binder.Read<Sheet?>(new DataText(named.Source, words[0]));
            if (sheet?.Find(words.ElementAtOrDefault(1) + name.AsText()) is { } found) return found;
        }

        return binder.Read<Picture>(name);
    }

    private int Depth(int part)
    {
        var depth = 0;
        for (; part > 0; part = Parts[part].Parent)
        {
            // A sound chain has fewer steps than there are parts, so more steps mean a ring. By
            // then the walk is inside it, so the part named belongs to the ring and has an "on".
            if (++depth > Parts.Length)
                throw drafts[Parts[part].Name].Values["on"].Error($"the part \"{Parts[part].Name}\" carries itself");
        }

        return depth;
    }

    private sealed class Draft
    {
        public Dictionary<string, Data> Values { get; } = [];

        public required IReadOnlyList<Data> Pictures { get; set; }

        /// <summary>The layer that named the pictures. The sheets of earlier ones have no say in them.</summary>
        public required int PictureLayer { get; set; }
    }
}
