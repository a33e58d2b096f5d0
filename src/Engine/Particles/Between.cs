namespace Starwick.Engine;

/// <summary>Limits from which a number is drawn by chance. Written as <c>[min, max]</c>, or as one number.</summary>
public readonly record struct Between(float Min, float Max) : IReadable<Between>
{
    public static implicit operator Between(float only) => new(only, only);

    static Between IReadable<Between>.Read(Data data, DataBinder binder) => data.AsItems() switch
    {
        [var only] => only.AsNumber(),
        [var min, var max] => new Between(min.AsNumber(), max.AsNumber()),
        _ => throw data.Expected("a number or [min, max]"),
    };

    internal float Roll() => float.Lerp(Min, Max, Rand.Looks.NextSingle());
}
