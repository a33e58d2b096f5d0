using System.Globalization;

namespace Starwick.Game;

// Vectors and colours as tables and saves write them: "1.50;2.00", with a point in every country.
public static partial class Extensions
{
    public const string VECTOR_SEP = ";";
    public const string DECIMAL_FORMAT = "F{0}";

    public static string Vector2ConfigVal(this Vector2 vector, int _decimal) => Join(_decimal, vector.X, vector.Y);

    public static string Vector2ConfigVal(this Vector3 vector, int _decimal) =>
        Join(_decimal, vector.X, vector.Y, vector.Z);

    /// <summary>Zero for an empty text. Too few parts, or one that is no number, is an error.</summary>
    public static Vector2 String2Vec2(this string? text) => new(Split(text, 2));

    /// <inheritdoc cref="String2Vec2"/>
    public static Vector3 String2Vec3(this string? text) => new(Split(text, 3));

    /// <inheritdoc cref="String2Vec2"/>
    public static Color String2Color(this string? text)
    {
        var channels = Split(text, 4);
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    private static string Join(int decimals, params float[] numbers)
    {
        var format = string.Format(CultureInfo.InvariantCulture, DECIMAL_FORMAT, decimals);
        return string.Join(VECTOR_SEP, numbers.Select(number => number.ToString(format, CultureInfo.InvariantCulture)));
    }

    private static float[] Split(string? text, int count) => string.IsNullOrEmpty(text)
        ? new float[count]
        : [.. text.Split(VECTOR_SEP)[..count].Select(Number)];

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
