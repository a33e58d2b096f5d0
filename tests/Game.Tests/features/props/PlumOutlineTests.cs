using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Starwick.Game.Tests.Features;

public sealed partial class PlumOutlineTests
{
    /// <summary>The outline that tells a child that a thing answers.</summary>
    private const string Plum = "4a2c4f";

    [Theory]
    [InlineData(SceneNameType.School)]
    [InlineData(SceneNameType.HugeWorld)]
    public void Whatever_has_the_plum_outline_answers_a_touch(SceneNameType room)
    {
        using var game = Play.In(room);
        var plum = PlumPictures();
        var deaf =
            from sprite in MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<Sprite>()
            where sprite.Picture is { } picture && plum.Contains(picture)
            where !Answers(sprite.Node)
            select $"{sprite.Node} ({sprite.Picture!.Name})";
        Assert.Empty(deaf);
    }

    /// <summary>
    /// It, what it belongs to or a part of it can be touched: a board's frame answers by its paper, a button by its
    /// look. Colliders that are off for now count.
    /// </summary>
    private static bool Answers(Node node)
    {
        for (var part = node; part != null && part != MyGlobal.Instance.ActiveScene_Tf; part = part.Parent)
        {
            if (part.Get<Collider>() != null || part.Get<UiGraphic>() is { CatchesPointer: true }) return true;
        }

        return node.GetInChildren<Collider>(includeInactive: true) != null;
    }

    /// <summary>The pictures that draw the plum outline, directly or by a class of their sheet.</summary>
    private static HashSet<Picture> PlumPictures()
    {
        var plum = new HashSet<Picture>();
        foreach (var file in ShippedContent.Library.Files.Where(file => file.Path.EndsWith(".svg")))
        {
            var sheet = XElement.Parse(file.ReadText());
            var styles = string.Concat(sheet.Descendants().Where(node => node.Name.LocalName == "style").Select(node => node.Value));
            var classes = PlumClass().Matches(styles).Select(match => match.Groups[1].Value).ToHashSet();
            foreach (var picture in sheet.Elements().Where(node => node.Name.LocalName == "g" && node.Attribute("id") != null))
            {
                var drawsPlum = picture.ToString().Contains(Plum, StringComparison.OrdinalIgnoreCase)
                    || picture.DescendantsAndSelf().Any(node =>
                        (node.Attribute("class")?.Value.Split(' ') ?? []).Any(classes.Contains));
                if (drawsPlum && Resources.Load<Sheet>(file.ResourcePath)?.Find(picture.Attribute("id")!.Value) is { } found)
                    plum.Add(found);
            }
        }

        return plum;
    }

    [GeneratedRegex($@"\.([\w-]+)\s*\{{[^}}]*#{Plum}", RegexOptions.IgnoreCase)]
    private static partial Regex PlumClass();
}
