using System.Text;

namespace Starwick.Engine;

/// <summary>Breaks a paragraph into lines: Latin between words, Chinese between any two characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》〉」』】”’…,.;:?!)";
    private const string NeverLast = "（《〈「『【“‘(";

    /// <summary>The Chinese radicals; from here on come the scripts that are written without spaces.</summary>
    private const int FirstWide = 0x2e80;

    /// <summary>There is always a line, and none ends in a space. A word that is too long by itself is cut.</summary>
    public static IEnumerable<Glyph[]> Split(Glyph[] paragraph, float width)
    {
        var start = 0;
        do
        {
            var end = EndOfLine(paragraph, start, width);
            var last = end;
            while (last > start && IsSpace(paragraph[last - 1].Character)) last--;
            yield return paragraph[start..last];
            start = end;
        }
        while (start < paragraph.Length);
    }

    private static int EndOfLine(Glyph[] paragraph, int start, float width)
    {
        var (used, lastBreak) = (0f, (int?)null);
        for (var i = start; i < paragraph.Length; i++)
        {
            var character = paragraph[i].Character;
            if (i > start && MayBreak(paragraph[i - 1].Character, character)) lastBreak = i;
            used += paragraph[i].Advance;
            if (used > width && i > start && !IsSpace(character)) return lastBreak ?? i;
        }

        return paragraph.Length;
    }

    private static bool MayBreak(Rune before, Rune after) =>
        !IsSpace(after) && !IsAmong(after, NeverFirst) && !IsAmong(before, NeverLast)
        && (IsSpace(before) || before.Value is '-' or >= FirstWide || after.Value >= FirstWide);

    private static bool IsSpace(Rune character) => Rune.IsWhiteSpace(character) && character.Value != '\u00a0';

    private static bool IsAmong(Rune character, string set) => character.IsBmp && set.Contains((char)character.Value);
}
