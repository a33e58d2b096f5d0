/*
 * Checks one SVG element at a time, as Sheet's Verify walks its tree. Check first tests the
 * element's name against the accepted list, then looks through its attributes for hex colours and
 * path data, and reports each failure through the ContentCheck it is given.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Starwick.Engine;

/// <summary>Slips of the pen that SVG passes over in silence, drawing nothing, half a path or black.</summary>
internal static partial class SvgSlips
{
    private static readonly string[] Elements =
    [
        "g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use",
        "defs", "symbol", "style", "title", "desc", "metadata", "svg",
        "linearGradient", "radialGradient", "stop", "pattern", "clipPath", "mask", "marker",
        "filter", "feColorMatrix", "feComposite", "feDropShadow", "feFlood", "feGaussianBlur", "feMerge", "feMergeNode",
        "feMorphology", "feOffset",
    ];

    /// <summary>
    /// Three or four digits, six or eight: "#fd6" passes, "#ffd16" does not.
    /// </summary>
    [GeneratedRegex("^#([0-9a-fA-F]{3,4}|[0-9a-fA-F]{6}|[0-9a-fA-F]{8})$")]
    private static partial Regex HexColour { get; }

    public static void Check(XElement element, ContentCheck check)
    {
        var kind = element.Name.LocalName;
        check.Require(Elements.Contains(kind), $"<{kind}> is refused; expected a shape, a paint or a simple filter");

        foreach (var attribute in element.Attributes())
        {
            var (name, value) = (attribute.Name.LocalName, attribute.Value.Trim());
            // Only values that begin with a hash are tested, so "none" or "url(#glow)" passes
            // unexamined.
            if (IsColour(name) && value.StartsWith('#'))
                check.Require(HexColour.IsMatch(value), $"expected a colour such as \"#ffd166\", found \"{value}\"");
            if (name == "d") check.Require(IsPath(value), $"expected well-formed path data, found \"{value}\"");
        }
    }

    /// <summary>
    /// The ending also takes in names such as "stop-color" and "flood-color".
    /// </summary>
    private static bool IsColour(string attribute) =>
        attribute is "fill" or "stroke" || attribute.EndsWith("color", StringComparison.Ordinal);

    private static bool IsPath(string data)
    {
        // Skia's parser returns null for data it cannot read.
        using var path = SKPath.ParseSvgPathData(data);
        return path is not null;
    }
}
