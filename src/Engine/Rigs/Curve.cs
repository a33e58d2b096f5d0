namespace Starwick.Engine;

/// <summary>A value of up to four numbers that passes through keys as time goes by. It is immutable.</summary>
/// <remarks>
/// Written as one value, as a list that is spread evenly over the time, or as a map from times to values. An easing
/// after a time shapes the way to that key: <c>{ 0.2 outBack: 1, 1: 0 }</c>.
/// </remarks>
public sealed class Curve : IReadable<Curve>
{
    private readonly Key[] keys;

    private Curve(Key[] keys) => this.keys = keys;

    /// <summary>A curve of one number over the times 0 to 1, which is 1 until its keys say otherwise.</summary>
    static Curve IReadable<Curve>.Read(Data data, DataBinder binder) =>
        Read(data, binder, new Notation(value => new Vector4(value.AsNumber()), Vector4.One, 1, Ease.Linear));

    /// <summary>The first of its numbers at a time.</summary>
    public float At(float time) => AllAt(time).X;

    internal static Curve Read(Data data, DataBinder binder, Notation notation)
    {
        var keys = data is DataMap map ? Timed(map, binder, notation) : Even(data.AsItems(), notation);
        return keys.Count > 0 ? new Curve([.. keys]) : throw data.Expected("at least one key");
    }

    /// <summary>The last time that is written out; 0 if none is.</summary>
    internal static float LastTime(Data data) => data is DataMap { Entries: [.., var last] } ? TimeOf(last.Key) : 0;

    /// <summary>The easing that follows the first word of a key, if any does.</summary>
    internal static Ease? EaseAfter(DataText key, DataBinder binder) =>
        key.Text.Split(' ', 2) is [_, var word] ? binder.Read<Ease>(new DataText(key.Source, word)) : null;

    internal Vector4 AllAt(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time + Time.Tolerance) next++;
        if (next == 0) return keys[0].Value;

        var from = keys[next - 1];
        return next < keys.Length && keys[next] is { Ease: { } ease } to
            ? Vector4.Lerp(from.Value, to.Value, ease.At(Maths.Fraction(from.Time, to.Time, time)))
            : from.Value;
    }

    private static float TimeOf(DataText key) => new DataText(key.Source, key.Text.Split(' ')[0]).AsNumber();

    private static List<Key> Even(IReadOnlyList<Data> values, Notation notation)
    {
        // The last page of a flip book needs its share of the time too.
        var gaps = Math.Max(1, notation.Ease is null ? values.Count : values.Count - 1);
        var step = notation.Length / gaps;
        return [.. values.Select((value, i) => new Key(step * i, notation.Read(value), notation.Ease))];
    }

    private static List<Key> Timed(DataMap map, DataBinder binder, Notation notation)
    {
        var keys = new List<Key>();
        foreach (var (key, value) in map.Entries)
        {
            var time = TimeOf(key);
            if (time < 0 || time > notation.Length) throw key.Expected($"a time from 0 to {notation.Length}");
            if (keys is [.., var last] && time <= last.Time) throw key.Expected("a later time than the one before");

            if (keys is [] && time > 0) keys.Add(new Key(0, notation.Rest, null));
            var ease = notation.Ease is null ? null : EaseAfter(key, binder) ?? notation.Ease;
            keys.Add(new Key(time, notation.Read(value), ease));
        }

        return keys;
    }

    /// <param name="Rest">The value at time 0, unless a key is there.</param>
    /// <param name="Ease">Leads to the keys that name none. Without one, the value jumps from key to key.</param>
    internal sealed record Notation(Func<Data, Vector4> Read, Vector4 Rest, float Length, Ease? Ease);

    private readonly record struct Key(float Time, Vector4 Value, Ease? Ease);
}
