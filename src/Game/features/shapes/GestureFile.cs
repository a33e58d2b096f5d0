using System.Globalization;
using System.Xml;

namespace Starwick.Game;

/// <summary>Reads a stored shape: a "Gesture" with a "Name", of "Stroke"s of "Point"s with an "X" and a "Y".</summary>
internal static class GestureFile
{
    /// <exception cref="XmlException">It is no gesture, or has a DTD.</exception>
    public static Gesture Read(byte[] xml)
    {
        using var reader = XmlReader.Create(
            new MemoryStream(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
        if (!reader.IsStartElement("Gesture")) throw new XmlException("Expected a Gesture.");

        var (name, stroke) = (reader.GetAttribute("Name") ?? "", -1);
        List<GesturePoint> points = [];
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.Name == "Stroke") stroke++;
            if (reader.Name == "Point") points.Add(new GesturePoint(new Vector2(Number("X"), Number("Y")), stroke));
        }

        return Gesture.From(points, name) ?? throw new XmlException("Expected a stroke of some length.");

        float Number(string attribute) =>
            float.TryParse(reader.GetAttribute(attribute), CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number * number)
                ? number
                : throw new XmlException($"Expected a number for the {attribute} of a Point.");
    }
}
