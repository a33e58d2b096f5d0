namespace Starwick.Engine;

/// <summary>
/// A kind of content file: its ending, the asset that it is, and for a bank the assets that it holds.
/// </summary>
internal sealed record AssetKind(
    string Ending, Type Type, Func<ContentFile, DataBinder, Asset> Read, Type? PartType = null)
{
    private static readonly AssetKind[] All =
    [
        new(".yaml", typeof(Template), (file, binder) => new Template(file, binder.Library)),
        new(".svg", typeof(Sheet), (file, binder) => new Sheet(file, binder.Library), typeof(Picture)),
        new(".rig.yaml", typeof(RigDesign), (file, binder) => new RigDesign(file.Name, file.ReadData(), binder)),
        new(".sounds.yaml", typeof(SoundBank), (file, _) => new SoundBank(file), typeof(SoundClip)),
        new(".tune.yaml", typeof(SoundClip), (file, _) => new Tune(file)),
        new(".ogg", typeof(SoundClip), (file, _) => new OggClip(file)),
        new(".ttf", typeof(Font), (file, _) => new Font(file)),
        new(".font.yaml", typeof(Font),
            (file, binder) => new Font(file.Name, binder.Read<Font.OfSystem>(file.ReadData()))),
        new(".json", typeof(TextAsset), ReadText),
        new(".xml", typeof(TextAsset), ReadText),
        new(".txt", typeof(TextAsset), ReadText),
        new(".table.yaml", typeof(TextAsset), ReadText),
        new(".bytes", typeof(TextAsset), ReadText),
    ];

    /// <summary>The kind with the longest ending that fits.</summary>
    public static AssetKind? Of(string path) =>
        All.Where(kind => path.EndsWith(kind.Ending, StringComparison.Ordinal)).MaxBy(kind => kind.Ending.Length);

    private static TextAsset ReadText(ContentFile file, DataBinder _) => new(file.Name, file.ReadBytes());
}
