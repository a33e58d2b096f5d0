/*
 * Reads a file from top to bottom into drafts and builds a SoundRecipe from each. A draft already
 * has its inherited keys and layers merged in, so a chain of "like" needs no recursion. It is
 * stored only once it is complete, which is why "like" can name just a sound further up.
 */
namespace Starwick.Engine;

/// <summary>A file of effects: a map from the name of each clip to its recipe.</summary>
public sealed class SoundBank : Asset, IBank
{
    private static readonly string[] Keys = ["like", "layers", "add", .. SoundRecipe.Keys, .. SoundLayer.Keys];

    private readonly OrderedDictionary<string, Asset> clips = [];

    internal SoundBank(ContentFile file) : base(file.Name)
    {
        var drafts = new Dictionary<string, Draft>();
        foreach (var (name, value) in file.ReadData().AsMap().Entries)
        {
            var draft = drafts[name.Text] = ReadDraft(value.AsMap().Only(Keys), drafts);
            clips.Add(name.Text, new SoundRecipe(name.Text, draft.Map, draft.Layers));
        }
    }

    IReadOnlyDictionary<string, Asset> IBank.Parts => clips;

    private static Draft ReadDraft(DataMap map, Dictionary<string, Draft> above)
    {
        var model = map["like"] is { } like
            ? above.GetValueOrDefault(like.AsText())
                ?? throw like.Source.Unknown("sound above this one", like.AsText(), above.Keys)
            : null;

        // The argument of ChangedBy wins. A sound's own layer overrides the sound's keys, whereas
        // an inherited layer is overridden by them; with neither, the map itself is the single
        // layer.
        var layers = map["layers"] is { } own
            ? LayersIn(own).Select(layer => map.ChangedBy(layer))
            : model?.Layers.Select(layer => layer.ChangedBy(map)) ?? [map];
        // Added layers are taken as written, without the sound's own keys.
        return new Draft(model?.Map.ChangedBy(map) ?? map, [.. layers, .. LayersIn(map["add"])]);
    }

    private static IEnumerable<DataMap> LayersIn(Data? list) =>
        list?.AsItems().Select(layer => layer.AsMap().Only(SoundLayer.Keys)) ?? [];

    /// <summary>A recipe's keys and layers, with all that it takes from another filled in.</summary>
    private sealed record Draft(DataMap Map, DataMap[] Layers);
}
