/*
 * Shorthands that each pass straight to a node, rectangle, renderer or text and keep no state of
 * their own, so calls need no order.
 */
namespace Starwick.Game;

/// <summary>Small helpers of the rooms' scripts.</summary>
public static class MyUtil
{
    public static void SetX(this Node node, float value) => node.X = value;

    public static void SetY(this Node node, float value) => node.Y = value;

    public static void SetZ(this Node node, float value) => node.Z = value;

    public static void SetLocalX(this Node node, float value) => node.LocalX = value;

    public static void SetLocalY(this Node node, float value) => node.LocalY = value;

    public static void SetLocalZ(this Node node, float value) => node.LocalZ = value;

    public static void SetLocalEulerAngleZ(this Node node, float degrees) => node.LocalAngle = degrees;

    /// <summary>
    /// Scale is read, changed in X alone and written back whole, so Y keeps its value: (2, 3) set
    /// to 5 becomes (5, 3).
    /// </summary>
    public static void SetLocalScaleX(this Node node, float value) => node.Scale = node.Scale with { X = value };

    public static void SetLocalScaleY(this Node node, float value) => node.Scale = node.Scale with { Y = value };

    /// <summary>
    /// The pair given to At is a share of the width and height: half across, and the full height.
    /// </summary>
    public static Vector2 GetUpPoint(this Rect bounds) => bounds.At(new Vector2(0.5f, 1));

    public static Vector2 GetDownPoint(this Rect bounds) => bounds.At(new Vector2(0.5f, 0));

    public static bool Intersects_IgnoreZ(this Rect bounds, Rect target) => bounds.Overlaps(target);

    /// <summary>
    /// Only the point's X and Y are tested, so one at any depth can be inside.
    /// </summary>
    public static bool Contains_IgnoreZ(this Rect bounds, Vector3 point) => bounds.Contains(point.XY);

    public static void SetColorA(this Renderer renderer, float alpha) => renderer.Alpha = alpha;

    /// <summary>
    /// The invariant culture keeps a decimal point in every country: (1.5, 2) gives "x: 1.5  y: 2".
    /// </summary>
    public static string ToStr(this Vector2 vector) => FormattableString.Invariant($"x: {vector.X}  y: {vector.Y}");

    public static string ToStr(this Vector3 vector) =>
        FormattableString.Invariant($"{vector.XY.ToStr()}  z: {vector.Z}");

    public static T AddOrGetComponent_F<T>(this Node node) where T : Component, new() => node.GetOrAdd<T>();

    /// <summary>
    /// An existing component of a derived type also satisfies the search; a new one is added only
    /// when none matches.
    /// </summary>
    public static Component AddOrGetComponent_F(this Node node, Type type) => node.AddOrGetComponent(type);

    /// <summary>Whether a table's cell says nothing.</summary>
    public static bool IsNull(this string? text) =>
        string.IsNullOrWhiteSpace(text) || text is "None" or "none" or "null" or "Null";

    /// <summary>A colour code with or without its "#"; clear if it is none.</summary>
    public static Color TryParseHtmlString(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;
}
