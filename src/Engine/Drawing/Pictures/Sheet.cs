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
    private readonly OrderedDictionary<string, Asset> parts = [];
    private readonly Lock documentGate = new();

    /// <summary>Which pictures have had their own document written out of the sheet's.</summary>
    private readonly bool[] written;

    /// <summary>
    /// The parsed sheet, held until every picture has been written out of it; the recordings then serve. A sheet that
    /// lends pictures to others keeps it, since they may ask at any time: those are few and small.
    /// </summary>
    private Document? document;

    private bool lends;

    internal Sheet(ContentFile file, ContentLibrary library) : base(file.Name)
    {
        (this.file, this.library) = (file, library);
        document = Read();

        Pictures = [.. document.Root.Elements(Svg + "g").Where(group => group.Attribute("id") is not null)
            .Select((group, index) => ToPicture(group.Attribute("id")!.Value, index, SourceOf(group)))];
        foreach (var picture in Pictures) parts.Add(picture.Name, picture);
        written = new bool[Pictures.Count];
        if (Pictures.Count == 0) document = null;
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
            var documents = Volatile.Read(ref document) is null ? 0 : 1;
            return new PictureMemory(0, 0, documents, recorded.Count, recorded.Sum(static picture => picture.RecordedBytes));
        }
    }

    [GeneratedRegex("""url\(\s*['"]?#([^)\s'"]+)['"]?\s*\)""")]
    private static partial Regex UrlReference { get; }

    /// <summary>The picture with an id, or none.</summary>
    public Picture? Find(string id) => parts.GetValueOrDefault(id) as Picture;

    internal override void Verify(ContentCheck check)
    {
        foreach (var element in Parsed.Root.Descendants().Where(element => element.Name.Namespace == Svg))
            check.At(SourceOf(element), () => SvgSlips.Check(element, check));
    }

    private protected override void OnPrepare() => Pages.Keep();

    /// <summary>The parsed sheet, read again if it has been let go.</summary>
    private Document Parsed
    {
        get
        {
            lock (documentGate) return document ?? Read();
        }
    }

    /// <summary>The parsed sheet, for another that borrows from it: from now on it is kept.</summary>
    private Document ParsedToLend
    {
        get
        {
            lock (documentGate)
            {
                lends = true;
                return document ??= Read();
            }
        }
    }

    /// <summary>Parses the file and readies its tree for extracts, or says what is wrong with it.</summary>
    private Document Read()
    {
        var read = new Document(Parse(file), []);
        foreach (var element in read.Root.Descendants()) Index(read, element);
        foreach (var matrix in read.Root.Descendants(Svg + "feColorMatrix")) ShrinkOffsets(matrix);
        foreach (var group in read.Root.Elements(Svg + "g")) group.Attribute("transform")?.Remove();
        return read;
    }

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

    private void Index(Document read, XElement element)
    {
        if (element.Name.LocalName is "text" or "image")
            throw SourceOf(element).Error($"expected paths and shapes, found <{element.Name.LocalName}>");
        if (element.Attribute("id")?.Value is { } id && !read.ById.TryAdd(id, element))
            throw SourceOf(element).Error($"the id \"{id}\" occurs twice");
    }

    private Picture ToPicture(string id, int index, Source source) =>
        new SheetPicture(id, this, index, source, () => DocumentFor(id, index));

    /// <summary>
    /// An SVG document of one group and only what it needs, which is far quicker to read than the sheet. Once every
    /// picture has had its own, the sheet's is let go.
    /// </summary>
    private string DocumentFor(string id, int index)
    {
        var parsed = Parsed;
        var extract = Extract(parsed, [parsed.ById[id]], borrowers: []);
        var text = new XElement(parsed.Root.Name,
            parsed.Root.Attributes().Where(attribute => attribute.Name.LocalName is not ("width" or "height" or "viewBox")),
            new XAttribute("width", SheetPicture.Reach * 2),
            new XAttribute("height", SheetPicture.Reach * 2),
            new XElement(Svg + "defs", extract.Skip(1)),
            new XElement(
                Svg + "g",
                new XAttribute("transform", $"translate({SheetPicture.Reach} {SheetPicture.Reach})"),
                extract[0]))
            .ToString(SaveOptions.DisableFormatting);

        lock (documentGate)
        {
            written[index] = true;
            if (!lends && Array.TrueForAll(written, static done => done)) document = null;
        }

        return text;
    }

    /// <summary>Copies of some groups, and after them of all that they need, from this sheet or from others.</summary>
    private List<XElement> Extract(Document parsed, List<XElement> groups, Sheet[] borrowers)
    {
        var needed = new List<XElement>(groups);
        foreach (var group in groups) AddNeeds(parsed, group, needed);
        foreach (var style in parsed.Root.Descendants(Svg + "style"))
        {
            needed.AddRange(UrlReference.Matches(style.Value)
                .Select(match => Named(parsed, match.Groups[1].Value, style)));
        }

        var originals = needed.Distinct().Where(each => !each.Ancestors().Any(needed.Contains))
            .Concat(parsed.Root.Descendants(Svg + "style")).ToList();
        var copies = originals.ConvertAll(original => new XElement(original));
        return [.. copies, .. Borrow(originals, copies, [.. borrowers, this])];
    }

    private void AddNeeds(Document parsed, XElement user, List<XElement> needed)
    {
        foreach (var element in user.DescendantsAndSelf())
        {
            foreach (var target in IdsNamedBy(element).Select(id => Named(parsed, id, element)))
            {
                if (needed.Contains(target)) continue;
                needed.Add(target);
                AddNeeds(parsed, target, needed);
            }
        }
    }

    private XElement Named(Document parsed, string id, XElement user) =>
        parsed.ById.GetValueOrDefault(id) ?? throw SourceOf(user).Unknown("id", id, parsed.ById.Keys);

    /// <summary>A sheet's SVG, parsed, and its elements by id.</summary>
    private sealed record Document(XElement Root, Dictionary<string, XElement> ById);
}
