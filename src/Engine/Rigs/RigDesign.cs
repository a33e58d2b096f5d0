namespace Starwick.Engine;

/// <summary>The parts and animations that any number of <see cref="Rig"/>s share.</summary>
/// <remarks>The notation is taught in docs/rigs-and-effects.md.</remarks>
public sealed class RigDesign : Asset, IReadable<RigDesign>
{
    private readonly OrderedDictionary<string, RigAnimation> animations = [];

    internal RigDesign(string name, Data data, DataBinder binder) : base(name)
    {
        var own = data.AsMap().Only("like", "sheet", "parts", "animations");
        var models = own["like"]?.AsItems() ?? [];
        Layers = [.. models.SelectMany(like => LayersOf(like, binder.Library)).DistinctBy(layer => layer.Source), own];

        var reader = new PartReader(Layers, binder);
        Parts = reader.Parts;
        ParentsFirst = reader.ParentsFirst;

        foreach (var (key, value) in Layers.SelectMany(layer => layer["animations"]?.AsMap().Entries ?? []))
            animations[key.Text] = new AnimationReader(reader, binder).Read(key.Text, value.AsMap());
    }

    /// <summary>The names of its animations, in the order of the file.</summary>
    public IReadOnlyList<string> Animations => animations.Keys;

    /// <summary>Every picture that any of its parts can show.</summary>
    public IEnumerable<Picture> Pictures => Parts.SelectMany(part => part.Pictures).OfType<Picture>().Distinct();

    /// <summary>Back to front, beginning with <see cref="RigPart.Whole"/>.</summary>
    internal RigPart[] Parts { get; }

    /// <summary>The indexes of the parts, each after that of the part that carries it.</summary>
    internal int[] ParentsFirst { get; }

    /// <summary>What the designs that it is like say, each once, and last what it says itself.</summary>
    private IReadOnlyList<DataMap> Layers { get; }

    static RigDesign IReadable<RigDesign>.Read(Data data, DataBinder binder) => new($"{data.Source}", data, binder);

    internal RigAnimation? Find(string animation) => animations.GetValueOrDefault(animation);

    /// <summary>−1 if it has no such part.</summary>
    internal int IndexOf(string part)
    {
        var index = Parts.Length - 1;
        while (index >= 0 && Parts[index].Name != part) index--;
        return index;
    }

    private static IReadOnlyList<DataMap> LayersOf(Data like, ContentLibrary library)
    {
        try
        {
            // With a binder of its own, the model's pictures are not readied for a design that replaces them.
            return new DataBinder(library).Read<RigDesign?>(like)?.Layers ?? [];
        }
        catch (InvalidOperationException)
        {
            // The library refuses to read a file that it is in the middle of reading.
            throw like.Error($"{like} leads back to this design");
        }
    }
}
