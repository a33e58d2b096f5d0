using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Starwick.Engine;

/// <summary>
/// An SVG file whose top-level groups with an id are pictures. A group's origin is the picture's pivot.
/// </summary>
/// <remarks>The transform of such a group only lays the sheet out for whoever opens it; the game ignores it.</remarks>
public sealed partial class Sheet : Asset, IBank
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly ContentFile file;
    private readonly ContentLibrary library;
    private readonly XElement root;
    private readonly Dictionary<string, XElement> elementsById = [];
    private readonly OrderedDictionary<string, Asset> parts = [];

    internal Sheet(ContentFile file, ContentLibrary library) : base(file.Name)
    {
        (this.file, this.library) = (file, library);
        root = Parse(file);
        foreach (var element in root.Descendants()) Index(element);
        foreach (var matrix in root.Descendants(Svg + "feColorMatrix")) ShrinkOffsets(matrix);

        Pictures = [.. root.Elements(Svg + "g").Where(group => group.Attribute("id") is not null).Select(ToPicture)];
        foreach (var picture in Pictures) parts.Add(picture.Name, picture);
        Pages = new SheetPages(library.Atlas, [.. Pictures.Cast<SheetPicture>()]);
    }

    public IReadOnlyList<Picture> Pictures { get; }

    IReadOnlyDictionary<string, Asset> IBank.Parts => parts;

    internal SheetPages Pages { get; }

    /// <summary>Its document and recordings; its pages are the atlas's to count.</summary>
    internal PictureMemory Memory
    {
        get
        {
            var recorded = Pictures.Cast<SheetPicture>().Where(static picture => picture.IsRecorded).ToList();
            return new PictureMemory(0, 0, 1, recorded.Count, recorded.Sum(static picture => picture.RecordedBytes));
        }
    }

    [GeneratedRegex("""url\(\s*['"]?#([^)\s'"]+)['"]?\s*\)""")]
    private static partial Regex UrlReference { get; }

    /// <summary>The picture with an id, or none.</summary>
    public Picture? Find(string id) => parts.GetValueOrDefault(id) as Picture;

    internal override void Verify(ContentCheck check)
    {
        foreach (var element in root.Descendants().Where(element => element.Name.Namespace == Svg))
            check.At(SourceOf(element), () => SvgSlips.Check(element, check));
    }

    private protected override void OnPrepare() => Pages.Keep();

    private static XElement Parse(ContentFile file)
    {
        try
        {
            var root = XElement.Parse(file.ReadText(), LoadOptions.SetLineInfo);
            return root.Name == Svg + "svg" ? root : throw new Source(file, 1).Error($"expected <svg xmlns=\"{Svg}\">");
        }
        catch (XmlException exception)
        {
            throw new Source(file, exception.LineNumber).Error($"expected well-formed SVG: {exception.Message}");
        }
    }

    /// <summary>The SVG library multiplies a colour matrix's last column by 255, but Skia counts to 1.</summary>
    private void ShrinkOffsets(XElement matrix)
    {
        const int rows = 4, columns = 5;
        if (matrix.Attribute("type")?.Value is not (null or "matrix") || matrix.Attribute("values") is not { } values)
            return;

        var numbers = values.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => new DataText(SourceOf(matrix), word).AsNumber())
            .Select((number, index) => index % columns == columns - 1 ? number / byte.MaxValue : number)
            .ToList();
        if (numbers.Count != rows * columns) throw SourceOf(matrix).Error($"expected {rows * columns} values");
        values.Value = string.Join(' ', numbers.Select(number => number.ToString("F9", CultureInfo.InvariantCulture)));
    }

    private static IEnumerable<string> IdsNamedBy(XElement element) => element.Attributes().SelectMany(attribute =>
        attribute.Name.LocalName == "href"
            ? IsLoan(attribute) ? [] : [attribute.Value.TrimStart('#')]
            : UrlReference.Matches(attribute.Value).Select(match => match.Groups[1].Value));

    private Source SourceOf(XElement element) => new(file, ((IXmlLineInfo)element).LineNumber);

    private void Index(XElement element)
    {
        if (element.Name.LocalName is "text" or "image")
            throw SourceOf(element).Error($"expected paths and shapes, found <{element.Name.LocalName}>");
        if (element.Attribute("id")?.Value is { } id && !elementsById.TryAdd(id, element))
            throw SourceOf(element).Error($"the id \"{id}\" occurs twice");
    }

    private Picture ToPicture(XElement group, int index)
    {
        group.Attribute("transform")?.Remove();
        return new SheetPicture(group.Attribute("id")!.Value, this, index, SourceOf(group), () => DocumentFor(group));
    }

    /// <summary>
    /// An SVG document of one group and only what it needs, which is far quicker to read than the sheet.
    /// </summary>
    private string DocumentFor(XElement group)
    {
        var extract = Extract([group], borrowers: []);
        return new XElement(root.Name,
            root.Attributes().Where(attribute => attribute.Name.LocalName is not ("width" or "height" or "viewBox")),
            new XAttribute("width", SheetPicture.Reach * 2),
            new XAttribute("height", SheetPicture.Reach * 2),
            new XElement(Svg + "defs", extract.Skip(1)),
            new XElement(
                Svg + "g",
                new XAttribute("transform", $"translate({SheetPicture.Reach} {SheetPicture.Reach})"),
                extract[0]))
            .ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Copies of some groups, and after them of all that they need, from this sheet or from others.</summary>
    private List<XElement> Extract(List<XElement> groups, Sheet[] borrowers)
    {
        var needed = new List<XElement>(groups);
        foreach (var group in groups) AddNeeds(group, needed);
        foreach (var style in root.Descendants(Svg + "style"))
            needed.AddRange(UrlReference.Matches(style.Value).Select(match => Named(match.Groups[1].Value, style)));

        var originals = needed.Distinct().Where(each => !each.Ancestors().Any(needed.Contains))
            .Concat(root.Descendants(Svg + "style")).ToList();
        var copies = originals.ConvertAll(original => new XElement(original));
        return [.. copies, .. Borrow(originals, copies, [.. borrowers, this])];
    }

    private void AddNeeds(XElement user, List<XElement> needed)
    {
        foreach (var element in user.DescendantsAndSelf())
        {
            foreach (var target in IdsNamedBy(element).Select(id => Named(id, element)))
            {
                if (needed.Contains(target)) continue;
                needed.Add(target);
                AddNeeds(target, needed);
            }
        }
    }

    private XElement Named(string id, XElement user) =>
        elementsById.GetValueOrDefault(id) ?? throw SourceOf(user).Unknown("id", id, elementsById.Keys);
}
