namespace Starwick.Engine;

/// <summary>Reads the numbers of recipes and scores, each within the range in which it makes sense.</summary>
internal static class SoundKeys
{
    public static float Within(this Data data, float min, float max) =>
        data.AsNumber() is var number && number >= min && number <= max
            ? number
            : throw data.Expected(FormattableString.Invariant($"a number from {min} to {max}"));

    public static int WholeWithin(this Data data, int min, int max) =>
        data.Within(min, max) is var number && float.IsInteger(number)
            ? (int)number
            : throw data.Expected("a whole number");

    public static Contour AsContour(this Data data, Func<Data, float> readPoint) => data.AsItems().Count > 0
        ? new Contour([.. data.AsItems().Select(readPoint)])
        : throw data.Expected("a number or a list of numbers");

    /// <summary>A map with the entries of both; where both have a key, that of the changes.</summary>
    public static DataMap ChangedBy(this DataMap map, DataMap changes) =>
        new(changes.Source, [.. changes.Entries.UnionBy(map.Entries, entry => entry.Key.Text)]);
}
