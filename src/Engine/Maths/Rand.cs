namespace Starwick.Engine;

/// <summary>The game's dice. They follow from <see cref="Host.Seed"/>, so a run can be repeated.</summary>
public static class Rand
{
    private static readonly PerRun<Random> ForPlay = new(() => new Random(Stage.Current.Host.Seed));
    private static readonly PerRun<Random> ForLooks = new(() => new Random(~Stage.Current.Host.Seed));

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => ForPlay.Value.NextSingle();

    /// <summary>
    /// Dice for sparks and shakes, apart from the others so that a change of looks never changes play.
    /// </summary>
    internal static Random Looks => ForLooks.Value;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="limit"/>.</summary>
    public static int Range(int min, int limit) => limit <= min ? min : ForPlay.Value.Next(min, limit);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
