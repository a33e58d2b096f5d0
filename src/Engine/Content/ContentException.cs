namespace Starwick.Engine;

/// <summary>A place in the content.</summary>
public readonly record struct Source(ContentFile File, int Line)
{
    public ContentException Error(string message) => new(this, message);

    /// <summary>The error for a name that is none of the known ones.</summary>
    public ContentException Unknown(string what, string name, IEnumerable<string> known)
    {
        const int mostListed = 12;
        var nearest = known.Distinct().OrderBy(other => Distance(name, other)).ToList();
        if (nearest.Count == 0) return Error($"unknown {what} \"{name}\"; there are none");

        var list = string.Join(", ", nearest.Take(mostListed)) + (nearest.Count > mostListed ? ", …" : "");
        return Error($"unknown {what} \"{name}\"; expected one of {list}");
    }

    public override string ToString() => $"{File}:{Line}";

    /// <summary>How many letters must be added, dropped or changed to turn one word into the other.</summary>
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var change = char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                (diagonal, row[j]) = (row[j], Math.Min(diagonal + change, Math.Min(row[j], row[j - 1]) + 1));
            }
        }

        return row[^1];
    }
}

/// <summary>A mistake in a content file. The message begins with the file and the line.</summary>
public sealed class ContentException(Source source, string message) : Exception($"{source}: {message}");
