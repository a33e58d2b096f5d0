using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Starwick.Game.Tests;

/// <summary>The plum outline promises a child that a thing answers a touch.</summary>
public sealed partial class TouchOutlineTests
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    [Fact]
    public void Every_picture_in_a_room_that_has_the_plum_outline_answers_a_touch()
    {
        using var game = Play.Start();
        var outlined = OutlinedPictures(ShippedContent.Library);
        var dead = new List<string>();
        for (var room = SceneNameType.MagicShop; room <= SceneNameType.Home; room++)
        {
            game.Room(room);
            var root = MyGlobal.Instance.ActiveScene_Tf!;
            var answering = root.GetAllInChildren<Collider>()
                .Where(collider => IsAnswering(collider.Node))
                .ToList();
            dead.AddRange(root.GetAllInChildren<Renderer>(includeInactive: true)
                .Select(looks => (looks, shown: Shown(looks).FirstOrDefault(outlined.Contains)))
                .Where(each => each.shown is not null && !Answers(each.looks, answering))
                .Select(each => $"{each.looks.Node.Path} ({each.shown!.Name})"));
        }

        Assert.True(dead.Count == 0, string.Join('\n', dead));
    }

    /// <summary>
    /// Furniture that opens at a tap, or at its key, is drawn with the outline like everything else that answers; what
    /// lies within it and answers on its own, such as a tool in a cabinet, does not lend it one.
    /// </summary>
    [Theory]
    [InlineData(SceneNameType.Home, "Fireside/Wardrobe/Closed")]
    [InlineData(SceneNameType.Home, "Fireside/Wardrobe/Opened")]
    [InlineData(SceneNameType.DarkMagic, "Workshop/MoonCabinet")]
    [InlineData(SceneNameType.DarkMagic, "Workshop/StarCabinet")]
    [InlineData(SceneNameType.DarkMagic, "Workshop/SunCabinet")]
    [InlineData(SceneNameType.MagicShop, "FittingRoom/FeatherCase/Closed")]
    [InlineData(SceneNameType.MagicShop, "FittingRoom/FeatherCase/Opened")]
    [InlineData(SceneNameType.DarkMagic, "Chamber/ChalkBoard")]
    [InlineData(SceneNameType.DarkMagic, "Chamber/CatBasket")]
    [InlineData(SceneNameType.DarkMagic, "Chamber/MagicCircle/TB0")]
    [InlineData(SceneNameType.DarkMagic, "Den/WolfBed")]
    [InlineData(SceneNameType.Home, "Fireside/Hook")]
    [InlineData(SceneNameType.WonderRoom, "Stable/Spring")]
    [InlineData(SceneNameType.MiniWorld, "PumpkinYard/Garage")]
    [InlineData(SceneNameType.HugeWorld, "Playground/Pad")]
    [InlineData(SceneNameType.MagicShop, "Stage/Fire/Acts/Left")]
    [InlineData(SceneNameType.MagicStation, "Arcade/Dance/Floor")]
    [InlineData(SceneNameType.MagicShop, "Workshop/BroomRack/LeftPeg")]
    [InlineData(SceneNameType.DarkMagic, "Workshop/MaskHook")]
    [InlineData(SceneNameType.DarkMagic, "Workshop/DollShelf/keyShelf/MoonHook")]
    [InlineData(SceneNameType.School, "Hall/CloudPlush")]
    [InlineData(SceneNameType.MagicShop, "Stage/Magic")]
    [InlineData(SceneNameType.WonderRoom, "Stable/Cloud/starSugar")]
    [InlineData(SceneNameType.MagicStation, "Arcade/Basketball/BasketVessel")]
    [InlineData(SceneNameType.DarkMagic, "Tarot/Candle3")]
    [InlineData(SceneNameType.DarkMagic, "Tarot/Candle4")]
    [InlineData(SceneNameType.DarkMagic, "Tarot/Candle5")]
    [InlineData(SceneNameType.MagicShop, "FittingRoom/SchoolDoor")]
    [InlineData(SceneNameType.HugeWorld, "Garden/HomeDoor")]
    [InlineData(SceneNameType.Home, "LivingRoom/GardenDoor")]
    [InlineData(SceneNameType.WonderRoom, "Parlour/LittleDoor")]
    public void What_opens_at_a_touch_has_the_plum_outline(SceneNameType room, string path)
    {
        using var game = Play.In(room);
        var thing = game[path];
        Assert.True(IsAnswering(thing), $"{path} does not answer a touch");
        var own = thing.GetAllInChildren<Renderer>(includeInactive: true)
            .Where(looks => NearestAnswering(looks.Node) == thing);
        Assert.Contains(own.SelectMany(Shown), OutlinedPictures(ShippedContent.Library).Contains);

        static Node? NearestAnswering(Node? node)
        {
            while (node is not null && !IsAnswering(node)) node = node.Parent;
            return node;
        }
    }

    /// <summary>A sheet that draws with the outline's class and never defines it draws those things without one.</summary>
    [Fact]
    public void Every_sheet_that_draws_with_the_outline_class_defines_it()
    {
        var undefined = ShippedContent.Library.Files
            .Where(file => file.Path.EndsWith(".svg", StringComparison.Ordinal))
            .Where(file =>
            {
                var root = XElement.Parse(file.ReadText());
                return root.Descendants().Any(element => element.Attribute("class")?.Value.Split(' ').Contains("touch") ?? false)
                    && !OutlineClasses(root).Contains("touch");
            })
            .Select(file => file.Path);

        Assert.Empty(undefined);
    }

    [Fact]
    public void No_plum_outlined_thing_is_hidden_behind_what_does_not_answer()
    {
        using var game = Play.Start();
        var outlined = OutlinedPictures(ShippedContent.Library);
        var pixels = new Dictionary<Picture, Texture>();
        var hidden = new List<string>();
        try
        {
            for (var room = SceneNameType.MagicShop; room <= SceneNameType.Home; room++)
            {
                game.Room(room);
                var root = MyGlobal.Instance.ActiveScene_Tf!;
                var shown = root.GetAllInChildren<Sprite>()
                    .Where(sprite => sprite.Enabled && sprite.Picture is not null && sprite.Alpha > 0.5f)
                    .ToList();
                var scenery = shown.Where(sprite => !TakesTouches(sprite.Node)).ToList();
                foreach (var thing in shown.Where(sprite => outlined.Contains(sprite.Picture!)))
                {
                    var probes = Probes(thing, pixels).ToList();
                    var isHidden = probes.All(point => scenery.Any(cover => Covers(cover, thing, point, pixels)));
                    if (probes.Count > 0 && isHidden) hidden.Add($"{thing.Node.Path} ({thing.Picture!.Name})");
                }
            }
        }
        finally
        {
            foreach (var texture in pixels.Values) texture.Dispose();
        }

        Assert.True(hidden.Count == 0, string.Join('\n', hidden));
    }

    /// <summary>
    /// The corner controls are over every room, so a thing that they cover even in part, at the best view of it
    /// that the room allows, is cut off, and a press there goes to the control.
    /// </summary>
    [Fact]
    public void No_thing_that_answers_a_touch_lies_under_a_control_where_the_room_shows_it_best()
    {
        using var game = Play.Start();
        var under = new List<string>();
        for (var room = SceneNameType.MagicShop; room <= SceneNameType.Home; room++)
        {
            game.Room(room);
            var answering = MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<Collider>()
                .Where(collider => !collider.IsTrigger && IsAnswering(collider.Node) && !IsTraffic(collider.Node))
                .ToList();
            foreach (var thing in answering)
            {
                game.Look(thing.Node);
                var box = thing.Bounds;
                var covered = Enumerable.Range(1, 7)
                    .SelectMany(across => Enumerable.Range(1, 7).Select(up =>
                        box.Min + (box.Size * new Vector2(across, up) / 8)))
                    .Where(point => thing.Contains(point))
                    .Select(point => ((Target)point).OnScreen)
                    .Count(pixel => Screen.Bounds.Contains(pixel) && DontDestory.IsPointerHitUI(pixel));
                if (covered > 0) under.Add($"{thing.Node.Path}: {covered} of 49 points");
            }
        }

        Assert.True(under.Count == 0, string.Join('\n', under));
    }

    /// <summary>
    /// A story area is first seen as a whole screen, the view stopping at the room's ends, and a child does not think
    /// to pan away from a puzzle to reach what lies under a control at the screen's edge. So every thing that shows
    /// at such a view, the train in the station's too, lies clear of the controls there, and within the room's limits.
    /// The station's other two stations show only once the train has brought the view there, each with its two screens.
    /// </summary>
    [Fact]
    public void No_thing_of_a_story_area_lies_under_a_control_or_past_the_room_as_the_area_is_shown()
    {
        using var game = Play.Start();
        var under = new List<string>();
        foreach (var (room, areas) in StoryAreas)
        {
            game.Room(room);
            var root = MyGlobal.Instance.ActiveScene_Tf!;
            var range = MyGlobal.Instance.PanRange!.Value;
            foreach (var view in areas.Select(name => range.Clamp(root.FindDeep(name)!.XY.X)).Distinct())
                under.AddRange(UnderAt(game, view));
        }

        game.Room(SceneNameType.MagicStation);
        foreach (var station in new[] { "Snowfall", "Moonbeam" })
        {
            game.Look(TrainLever).Tap($"Train/Engine/Signs/{station}Sign").Wait(4.5f).Tap(TrainLever).Wait(7);
            Assert.Same(game.Get<St_StationItem>(station), MagicStation.Instance.nowState);
            var range = MyGlobal.Instance.PanRange!.Value;
            under.AddRange([.. UnderAt(game, range.Min), .. UnderAt(game, range.Max)]);
        }

        Assert.True(under.Count == 0, string.Join('\n', under));
    }

    /// <summary>Every thing of the room that shows at a view and lies under a control there, or past the room's ends.</summary>
    private static List<string> UnderAt(Play game, float view)
    {
        var under = new List<string>();
        game.Look(new Vector2(view, 0));
        var range = MyGlobal.Instance.PanRange!.Value;
        var half = SceneProperty.Instance.HalfScreenWidth_World;
        var things = MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<Collider>()
            .Where(collider => !collider.IsTrigger && IsAnswering(collider.Node) && !IsTraffic(collider.Node))
            .Where(thing => MathF.Abs(thing.Bounds.Center.X - view) < half);
        foreach (var thing in things)
        {
            var covered = Probes(thing).Select(point => ((Target)point).OnScreen)
                .Count(pixel => Screen.Bounds.Contains(pixel) && DontDestory.IsPointerHitUI(pixel));
            var looks = thing.Node.GetAllInChildren<Renderer>()
                .Where(renderer => renderer.Masked == MaskMode.None)
                .Select(renderer => renderer.Bounds)
                .ToList();
            var past = looks.Exists(box => box.Min.X < range.Min - half + EdgeRoom || box.Max.X > range.Max + half - EdgeRoom);
            if (covered > 0 || past)
                under.Add($"{thing.Node.Path} at {view}: {covered} of 49 points under{(past ? ", cut off" : "")}");
        }

        return under;
    }

    /// <summary>How far within the room's ends a thing's pictures stay, so that none reads as cut off by the edge.</summary>
    private const float EdgeRoom = 0.1f;

    private const string TrainLever = "Train/Engine/Lever";

    /// <summary>The story areas of each room, by their nodes.</summary>
    private static readonly (SceneNameType Room, string[] Areas)[] StoryAreas =
    [
        (SceneNameType.Home, ["Study", "Fireside"]),
        (SceneNameType.WonderRoom, ["Stable"]),
        (SceneNameType.HugeWorld, ["Hollow", "Brewery", "Picnic", "Playground"]),
        (SceneNameType.School, ["PaintCorner", "Hall", "YardGate", "YardRides"]),
        (SceneNameType.MagicShop, ["Workshop", "Loft", "Stage"]),
        (SceneNameType.MiniWorld, ["ToyStreet", "ClockCorner", "PumpkinYard"]),
        (SceneNameType.DarkMagic, ["Den", "Workshop", "Chamber", "Tarot"]),
        (SceneNameType.MagicStation, ["Track", "Arcade"]),
    ];

    /// <summary>Seven by seven points of a collider's box that lie within it.</summary>
    private static IEnumerable<Vector2> Probes(Collider thing)
    {
        var box = thing.Bounds;
        return Enumerable.Range(1, 7)
            .SelectMany(across => Enumerable.Range(1, 7).Select(up => box.Min + (box.Size * new Vector2(across, up) / 8)))
            .Where(thing.Contains);
    }

    /// <summary>The toy town's cars and walkers go where they will, and stop half out of sight at the room's ends.</summary>
    private static bool IsTraffic(Node node) => node.GetInParents<MW_RoadVessel>() != null;

    [Theory]
    [InlineData("""<path stroke="#4a2c4f" stroke-width="5"/>""", true)]
    [InlineData("""<g stroke-width="6"><path stroke="#4A2C4F"/></g>""", true)]
    [InlineData("""<path class="round edge"/>""", true)]
    [InlineData("""<path style="stroke:#4a2c4f;stroke-width:5.5"/>""", true)]
    [InlineData("""<path stroke="#4a2c4f" stroke-width="2.5"/>""", false)]
    [InlineData("""<path fill="#4a2c4f"/>""", false)]
    [InlineData("""<path class="fine"/>""", false)]
    public void The_outline_is_told_from_plum_details_by_its_width(string element, bool isOutline)
    {
        var sheet = XElement.Parse($"""
            <svg xmlns="http://www.w3.org/2000/svg">
              <style>.touch, .edge {"{"} stroke: #4a2c4f; stroke-width: 5 {"}"}</style>
              <style>.fine {"{"} stroke: #4a2c4f; stroke-width: 2 {"}"}</style>
              <g id="thing">{element}</g>
            </svg>
            """);

        Assert.Equal(isOutline, HasOutline(sheet.Element(Svg + "g")!, OutlineClasses(sheet)));
    }

    /// <summary>
    /// The thing itself takes a touch, or what carries it, or a part of it such as a drawer or a lid, or else something
    /// that lies over its middle, such as the seat on an animal's back.
    /// </summary>
    private static bool Answers(Renderer looks, List<Collider> answering)
    {
        if (TakesTouches(looks.Node)) return true;
        var middle = looks.Bounds.Center;
        return looks.Node.GetAllInChildren<Collider>(includeInactive: true).Any(collider => IsAnswering(collider.Node))
            || answering.Any(collider => collider.Bounds.Contains(middle));
    }

    /// <summary>The node or one that carries it answers.</summary>
    private static bool TakesTouches(Node? node)
    {
        for (; node is not null && node.Get<MyGlobal>() is null; node = node.Parent)
        {
            if (IsAnswering(node)) return true;
        }

        return false;
    }

    /// <summary>A few points of a picture where it is solid: its middle, and halfway from there to its sides.</summary>
    private static IEnumerable<Vector2> Probes(Sprite sprite, Dictionary<Picture, Texture> pixels)
    {
        var box = sprite.Bounds;
        return new[] { Vector2.Zero, -Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY, Vector2.UnitY }
            .Select(toward => box.Center + (toward * box.Size / 4))
            .Where(point => IsSolid(sprite, point, pixels));
    }

    /// <summary>Something in front of a thing, neither a part of it nor what carries it, is solid at a point.</summary>
    private static bool Covers(Sprite cover, Sprite thing, Vector2 point, Dictionary<Picture, Texture> pixels) =>
        cover != thing && !cover.Node.IsWithin(thing.Node) && !thing.Node.IsWithin(cover.Node)
        && cover.Bounds.Contains(point) && DrawOrder.FrontFirst(cover.Node, thing.Node) < 0
        && IsSolid(cover, point, pixels);

    private static bool IsSolid(Sprite sprite, Vector2 point, Dictionary<Picture, Texture> pixels)
    {
        var picture = sprite.Picture!;
        if (!pixels.TryGetValue(picture, out var texture)) pixels[picture] = texture = Texture.From(picture);
        var local = sprite.Node.ToLocal(point) * new Vector2(sprite.FlipX ? -1 : 1, sprite.FlipY ? -1 : 1);
        var at = (local - picture.Bounds.Min) * Screen.PixelsPerUnit;
        return texture[(int)at.X, (int)at.Y].A > 0.5f;
    }

    private static IEnumerable<Picture> Shown(Renderer looks) => looks switch
    {
        Sprite sprite => sprite.Picture is { } picture ? [picture] : [],
        Rig rig => rig.Design?.Pictures ?? [],
        _ => [],
    };

    /// <summary>
    /// A collider that something hears, or a button on a canvas. A shelf does not answer for what stands on it.
    /// </summary>
    private static bool IsAnswering(Node node) => node.Get<UiButton>() is not null
        || (node.Get<Collider>() is not null && node.Components.Any(component =>
            component is MyCollButton or TouchItem or IPressable or (Vessel and not Surface)));

    private static HashSet<Picture> OutlinedPictures(ContentLibrary library)
    {
        var outlined = new HashSet<Picture>();
        foreach (var file in library.Files.Where(file => file.Path.EndsWith(".svg", StringComparison.Ordinal)))
        {
            var root = XElement.Parse(file.ReadText());
            var classes = OutlineClasses(root);
            var sheet = library.Find<Sheet>(file.ResourcePath)!;
            foreach (var group in root.Elements(Svg + "g").Where(group => HasOutline(group, classes)))
            {
                if (sheet.Find(group.Attribute("id")?.Value ?? "") is { } picture) outlined.Add(picture);
            }
        }

        return outlined;
    }

    private static bool HasOutline(XElement group, HashSet<string> outlineClasses) =>
        Drawn(group, group.AncestorsAndSelf().Last(), 0).Any(element =>
            (element.Attribute("class")?.Value.Split(' ').Any(outlineClasses.Contains) ?? false)
            || (IsPlum(Property(element, "stroke"))
                && IsOutlineWidth(Property(element.AncestorsAndSelf(), "stroke-width"))));

    /// <summary>What draws a picture: its elements, and those of the shared parts that it uses, such as a door's leaf.</summary>
    private static IEnumerable<XElement> Drawn(XElement group, XElement root, int depth)
    {
        foreach (var element in group.DescendantsAndSelf())
        {
            yield return element;
            var href = element.Name == Svg + "use" ? element.Attribute("href")?.Value : null;
            if (depth >= 8 || href is not ['#', .. var id]) continue;
            var shared = root.Descendants().FirstOrDefault(each => each.Attribute("id")?.Value == id);
            if (shared is null) continue;
            foreach (var inner in Drawn(shared, root, depth + 1)) yield return inner;
        }
    }

    /// <summary>The classes of the sheet's style whose stroke is the outline.</summary>
    private static HashSet<string> OutlineClasses(XElement root) =>
    [
        .. root.Descendants(Svg + "style").SelectMany(style => StyleRule().Matches(style.Value))
            .Where(rule => IsPlum(Declared(rule.Groups[2].Value, "stroke"))
                && IsOutlineWidth(Declared(rule.Groups[2].Value, "stroke-width")))
            .SelectMany(rule => rule.Groups[1].Value.Split(',').Select(name => name.Trim().TrimStart('.'))),
    ];

    private static string? Property(XElement element, string name) =>
        Declared(element.Attribute("style")?.Value ?? "", name) ?? element.Attribute(name)?.Value;

    private static string? Property(IEnumerable<XElement> fromNearest, string name) =>
        fromNearest.Select(element => Property(element, name)).FirstOrDefault(value => value is not null);

    private static string? Declared(string declarations, string name) => declarations.Split(';')
        .Select(declaration => declaration.Split(':', 2))
        .Where(pair => pair.Length == 2 && pair[0].Trim() == name)
        .Select(pair => pair[1].Trim())
        .LastOrDefault();

    /// <summary>Five to six pixels; thinner plum lines are details, such as eyes.</summary>
    private static bool IsOutlineWidth(string? width) =>
        float.TryParse(width, CultureInfo.InvariantCulture, out var pixels) && pixels is >= 4.5f and <= 6.5f;

    private static bool IsPlum(string? colour) => string.Equals(colour, "#4a2c4f", StringComparison.OrdinalIgnoreCase);

    [GeneratedRegex(@"([^{}]+)\{([^}]*)\}")]
    private static partial Regex StyleRule();
}
