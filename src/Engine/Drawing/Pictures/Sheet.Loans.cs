/*
 * Lets a sheet draw pictures that belong to other sheets. Extract hands Borrow its original
 * elements and their copies; Borrow resolves each loan through Lent, groups the loans by lending
 * sheet and calls that sheet's Extract, which may borrow in turn. What comes back is renamed with
 * a prefix for its lender, and the copies' links are pointed at the new names. Only copies are
 * changed, so the parsed sheets stay as they were read.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Starwick.Engine;

// A "use" may name a picture of another sheet, as "folder/sheet#id". Its shapes are then drawn into this one.
public sealed partial class Sheet
{
    /// <summary>
    /// Matches only where an opening brace comes before any closing one, so with "loan0-" the rule
    /// ".a{opacity:.5}" becomes ".loan0-a{opacity:.5}".
    /// </summary>
    [GeneratedRegex(@"(?<=\.)(?=[A-Za-z_][^{}]*\{)")]
    private static partial Regex StartOfSelectedClass { get; }

    [GeneratedRegex(@"(?<=^|\s)(?=\S)")]
    private static partial Regex StartOfWord { get; }

    /// <summary>
    /// "#id" has its hash at 0 and stays within the sheet; "folder/sheet#id" is a loan.
    /// </summary>
    private static bool IsLoan(XAttribute attribute) =>
        attribute.Name.LocalName == "href" && attribute.Value.IndexOf('#') > 0;

    private static IEnumerable<XAttribute> LoansIn(List<XElement> elements) =>
        elements.DescendantsAndSelf().Attributes().Where(IsLoan);

    /// <summary>Keeps a loan's ids and classes apart from those of the same name in the borrowing sheet.</summary>
    private static void Rename(XElement element, string prefix)
    {
        if (element.Name == Svg + "style")
            element.Value = WithUrls(StartOfSelectedClass.Replace(element.Value, prefix));

        foreach (var attribute in element.Attributes())
        {
            attribute.Value = attribute.Name.LocalName switch
            {
                "id" or "class" => StartOfWord.Replace(attribute.Value, prefix),
                "href" => $"#{prefix}{attribute.Value.TrimStart('#')}",
                _ => WithUrls(attribute.Value),
            };
        }

        string WithUrls(string text) => UrlReference.Replace(text, $"url(#{prefix}$1)");
    }

    /// <summary>Fetches what some elements take from other sheets, and points their copies at it.</summary>
    private List<XElement> Borrow(List<XElement> originals, List<XElement> copies, Sheet[] borrowers)
    {
        var fetched = new List<XElement>();
        // Originals and copies list their loans in the same order, so Zip pairs them; the original
        // supplies the line for errors.
        var lenders = LoansIn(originals)
            .Zip(LoansIn(copies), (original, copy) => (Picture: Lent(original, borrowers), Href: copy))
            .ToLookup(loan => loan.Picture.Sheet);
        foreach (var (index, loans) in lenders.Index())
        {
            var (lender, prefix) = (loans.Key, $"loan{index}-");
            var parsed = lender.ParsedToLend;
            var extract = lender.Extract(parsed, [.. loans.Select(loan => parsed.ById[loan.Picture.Name])], borrowers);
            // Setting a style's Value replaces its text nodes, so the tree is listed before it is
            // changed.
            foreach (var element in extract.DescendantsAndSelf().ToList()) Rename(element, prefix);
            foreach (var (picture, href) in loans) href.Value = $"#{prefix}{picture.Name}";
            fetched.AddRange(extract);
        }

        return fetched;
    }

    private SheetPicture Lent(XAttribute href, Sheet[] borrowers)
    {
        var source = SourceOf(href.Parent!);
        if (library.Find<Picture>(href.Value) is not SheetPicture picture)
            throw source.Error($"expected a picture of another sheet, found \"{href.Value}\"");
        // Extract has already added this sheet to the borrowers, so a loan from itself is refused
        // too.
        if (borrowers.Contains(picture.Sheet)) throw source.Error($"\"{href.Value}\" leads round in a ring");
        return picture;
    }
}
