namespace Starwick.Game;

/// <summary>
/// Reads the shapes of a magic circle from its text: two header lines, then a line a shape, its name, a comma and
/// its strokes, each two point digits, joined by "-" ("Ball,02-23-30"). A line that is not of that form is left out.
/// </summary>
public static class MagicCircleShapes
{
    private const int HeaderLines = 2;

    /// <summary>The shapes in the order of their lines, and a note for each line that was left out.</summary>
    public static (List<DM_MagicCircle.CircleData> Shapes, List<string> Faults) Read(string text)
    {
        var (shapes, faults) = (new List<DM_MagicCircle.CircleData>(), new List<string>());
        var lines = text.Split('\n');
        for (var i = HeaderLines; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var line = lines[i].Trim('\r');
            if (TryRead(line) is { } shape) shapes.Add(shape);
            else faults.Add($"line {i + 1}, \"{line}\", is not a name, a comma and strokes such as 01-12-20");
        }

        return (shapes, faults);
    }

    private static DM_MagicCircle.CircleData? TryRead(string line)
    {
        var fields = line.Split(',');
        if (fields.Length < 2 || fields[0].Trim().Length == 0 || fields[1].Length == 0) return null;

        var strokes = new List<Int2>();
        foreach (var token in fields[1].Split('-'))
        {
            // Only the first two characters count; what follows them is ignored.
            if (token.Length < 2 || !char.IsAsciiDigit(token[0]) || !char.IsAsciiDigit(token[1])) return null;
            strokes.Add(new Int2(token[0] - '0', token[1] - '0'));
        }

        return new DM_MagicCircle.CircleData { circleName = fields[0], indexPoints = strokes };
    }
}
