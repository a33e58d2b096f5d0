using System.Xml;

namespace Starwick.Game;

/// <summary>Gathers what is drawn on the shape pad, and tells how like a stored shape it is.</summary>
/// <remarks>The shapes are the texts of "GestureSet", and then the XML files of the data folder.</remarks>
public sealed class Demo1 : Component
{
    internal const string Folder = "GestureSet";

    private readonly Dictionary<string, Gesture> trainingSet = [];
    private readonly List<GesturePoint> drawn = [];

    /// <summary>All that was drawn since the last clearing.</summary>
    public ListView<GesturePoint> points => new(drawn);

    public int strokeId { get; private set; } = -1;

    /// <summary>Shapes are stored with y downward.</summary>
    public void AddPoint(Vector2 screenPos) =>
        drawn.Add(new GesturePoint(screenPos with { Y = -screenPos.Y }, strokeId));

    public void AddStrokeId() => strokeId++;

    /// <summary>Scores the drawing from 0 to 1. An unknown shape, or a drawing of no length, scores 0.</summary>
    public void RecognizeClick(string name, Action<float>? onRecognized = null)
    {
        var (match, score) =
            trainingSet.GetValueOrDefault(name) is { Name: not "" } shape && Gesture.From(drawn) is { } drawing
                ? (shape.Name, PointCloudRecognizer.Score(drawing, shape))
                : ("No match", 0);

        Log.Info($"{match} {score}");
        onRecognized?.Invoke(score);
    }

    public void ClearClick()
    {
        strokeId = -1;
        drawn.Clear();
    }

    /// <summary>"star-2" is a "star".</summary>
    internal static string KeyOf(string name) => name.Split('-')[0];

    protected override void OnBegin()
    {
        foreach (var text in Resources.LoadAll<TextAsset>(Folder)) Learn(text.Name, text.Bytes);
        foreach (var file in Files.List(".xml"))
        {
            if (Files.TryReadBytes(file, out var bytes) && bytes is not null)
                Learn(Path.GetFileNameWithoutExtension(file), bytes);
        }
    }

    private void Learn(string name, byte[] xml)
    {
        try
        {
            trainingSet.TryAdd(KeyOf(name), GestureFile.Read(xml));
        }
        catch (XmlException mistake)
        {
            Log.Warning($"\"{name}\" is no gesture: {mistake.Message}");
        }
    }
}
