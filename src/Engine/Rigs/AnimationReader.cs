/*
 * Turns a map of settings and tracks into a RigAnimation. Read settles the length and usual easing
 * first, because the curves need both. ReadTracks then splits each key into parts, channel and
 * easing, and yields one track per part. Curve places the keys in time and calls back to ReadValue
 * for each value.
 */
namespace Starwick.Engine;

/// <summary>Reads an animation: a few settings, and tracks with keys such as "earL+earR.turn outBack".</summary>
internal sealed class AnimationReader(PartReader parts, DataBinder binder)
{
    private const float UsualLength = 1;

    private static readonly string[] Settings = ["length", "loop", "ease"];

    private static readonly Dictionary<string, Channel> Channels = Enum.GetValues<Channel>()
        .ToDictionary(channel => char.ToLowerInvariant($"{channel}"[0]) + $"{channel}"[1..]);

    public RigAnimation Read(string name, DataMap map)
    {
        var tracks = map.Entries.Where(entry => !Settings.Contains(entry.Key.Text)).ToList();
        // Only tracks written as maps of times count here, since a list gives 0. Maps ending at
        // 0.4 and 1.2 make the length 1.2; lists alone leave the usual 1.
        var lastKey = tracks.Select(track => Curve.LastTime(track.Value)).DefaultIfEmpty().Max();
        var length = map["length"]?.AsNumber() ?? (lastKey > 0 ? lastKey : UsualLength);
        if (length <= 0) throw map.Require("length").Expected("more than 0 seconds");

        var ease = map["ease"] is { } named ? binder.Read<Ease>(named) : Ease.InOutSine;
        return new RigAnimation(name, length, ReadTimes(map["loop"]),
            [.. tracks.SelectMany(track => ReadTracks(track.Key, track.Value, length, ease))]);
    }

    private static int ReadTimes(Data? loop) => loop?.AsText() switch
    {
        null or "false" => 1,
        "true" => Rig.Endless,
        var text => int.TryParse(text, out var times) && times > 0 ? times : throw loop.Expected("true or a count"),
    };

    private IEnumerable<RigAnimation.Track> ReadTracks(DataText key, Data keys, float length, Ease usualEase)
    {
        // "earL+earR.turn outBack" gives the word "turn" and two parts; plain "turn" has no dot
        // and goes to part 0.
        var target = key.Text.Split(' ')[0];
        var dot = target.LastIndexOf('.');
        var word = target[(dot + 1)..];
        if (!Channels.TryGetValue(word, out var channel))
            throw key.Source.Unknown("key", word, dot < 0 ? [.. Settings, .. Channels.Keys] : Channels.Keys);

        // Without an easing, values jump and a list's last one gets its share: three over 0.6
        // seconds start at 0, 0.2 and 0.4.
        Ease? ease = channel == Channel.Show ? null : Curve.EaseAfter(key, binder) ?? usualEase;
        foreach (var index in dot < 0 ? [0] : target[..dot].Split('+').Select(name => parts.IndexOf(name, key.Source)))
        {
            var part = parts.Parts[index];
            var notation = new Curve.Notation(
                value => ReadValue(value, channel, part), part.Rest.Unchanged(channel), length, ease);
            yield return new RigAnimation.Track(index, channel, Curve.Read(keys, binder, notation));
        }
    }

    /// <summary>
    /// A tint's own alpha is dropped for 1.
    /// </summary>
    private Vector4 ReadValue(Data value, Channel channel, RigPart part) => channel switch
    {
        // Read as two keys, "move: [1, 2]" would slide along the diagonal.
        Channel.Move when value is DataText => throw value.Expected("[x, y] for each key"),
        Channel.Move or Channel.Scale => new Vector4(binder.Read<Vector2>(value), 0, 0),
        Channel.Tint when binder.Read<Color>(value) is var color => new Vector4(color.R, color.G, color.B, 1),
        Channel.Show => new Vector4(parts.ReadShown(part.Name, value)),
        _ => new Vector4(value.AsNumber()),
    };
}
