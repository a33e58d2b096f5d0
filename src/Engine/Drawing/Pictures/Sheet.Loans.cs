using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Starwick.Engine;

// A "use" may name a picture of another sheet, as "folder/sheet#id". Its shapes are then drawn into this one.
public sealed partial class Sheet
{
    [GeneratedRegex(@"(?<=\.)(?=[A-Za-z_][^{}]*\{)")]
    private static partial Regex StartOfSelectedClass { get; }

    [GeneratedRegex(@"(?<=^|\s)(?=\S)")]
    private static partial Regex StartOfWord { get; }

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
    private List<XElement> Borrow(List<XElement> originals, List<XElement> copies, XElement[] borrowers)
    {
        var fetched = new List<XElement>();
        var loans = LoansIn(originals).Zip(LoansIn(copies)).GroupBy(pair => pair.First.Value).ToList();
        foreach (var (index, loan) in loans.Index())
        {
            var (source, prefix) = (SourceOf(loan.First().First.Parent!), $"loan{index}-");
            if (library.Find<Picture>(loan.Key) is not SheetPicture picture)
                throw source.Error($"expected a picture of another sheet, found \"{loan.Key}\"");

            var group = picture.Sheet.elementsById[picture.Name];
            if (borrowers.Contains(group)) throw source.Error($"\"{loan.Key}\" is drawn from itself");

            var (drawing, needs) = picture.Sheet.Extract(group, borrowers);
            needs.Add(drawing);
            foreach (var element in needs.DescendantsAndSelf().ToList()) Rename(element, prefix);
            foreach (var (_, copy) in loan) copy.Value = $"#{prefix}{picture.Name}";
            fetched.AddRange(needs);
        }

        return fetched;
    }
}
