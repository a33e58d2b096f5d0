/*
 * Pins down the small helpers for text, polygons, random draws, node trees, enums, colours, tables
 * and time. Most tests call a static helper and need no game; those that open a bare one close it
 * at the end of their scope. The expected numbers are exact results for small shapes and trees, so
 * each can be worked out by hand.
 */
using System.ComponentModel;
using System.Globalization;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class HelperTests
{
    /// <summary>
    /// The base lies on y = 0 from x = 0 to 4, and the tip is at (2, 4).
    /// </summary>
    private static readonly Vector3[] Triangle = [new(0, 0, 0), new(4, 0, 0), new(2, 4, 0)];

    private enum Fruit
    {
        [Description("A red one")]
        Apple = 3,
        /// <summary>
        /// Follows Apple, so its value is 4, and has no description, so its name is used.
        /// </summary>
        Pear,
    }

    [Fact]
    public void Vectors_are_written_and_read_with_a_point_in_every_country()
    {
        // The invariant culture is read-only; only a clone can be given a decimal comma.
        var (own, commas) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;
        try
        {
            Assert.Equal("1.00;2.50", new Vector2(1, 2.5f).Vector2ConfigVal(2));
            // The third number is ignored. Under the culture set above, a parser that followed it
            // would take the point for a group separator.
            Assert.Equal(new Vector2(1.5f, 2), "1.5;2;9".String2Vec2());
            Assert.Equal(Vector3.Zero, "".String2Vec3());
            Assert.Throws<FormatException>(() => "1,5;2".String2Vec2());
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // inherit the comma.
            CultureInfo.CurrentCulture = own;
        }
    }

    /// <summary>
    /// Counting only one of two opposite edges means that a point on the border between two stacked
    /// squares belongs to just one of them.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.5, true)]
    [InlineData(0.5, 1, true)]
    [InlineData(0.5, 0, false)]
    [InlineData(-0.1, 0.5, false)]
    public void A_square_holds_its_top_edge_but_not_its_bottom_one(float x, float y, bool inside) =>
        Assert.Equal(inside, MyHelper.IsInPolygon(new(x, y, 0), [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]));

    /// <summary>
    /// Here the returned bool is true for a point outside, the reverse of the overload tested
    /// above. At x = 1 the left side of the triangle is at height 2, so a point at 5 is above it
    /// and finds 2. A point at 1 is inside and finds the base, 0.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, 2)]
    [InlineData(1, false, false, 0)]
    public void Looking_down_finds_the_surface_below_a_point(float y, bool outside, bool above, float surface)
    {
        var result = MyHelper.IsInPolygon(new(1, y, 0), Triangle, out var isUp, out var hit);

        Assert.Equal((outside, above, surface), (result, isUp, hit.Y));
    }

    [Fact]
    public void A_polygon_gives_its_span_and_its_nearest_point()
    {
        var flat = Triangle.Select(corner => corner.XY).ToList();

        Assert.Equal(new Vector2(3, 0), MyHelper.pintoToPolygonMinDist(new(3, -5), flat));
        // At height 2 the sides are crossed at x = 1 and x = 3. The list started with 3 corners
        // and now has 4: the caller's own list gets changed, so do not pass one that must stay as
        // it is.
        MyHelper.FindMinMaxX(new(0, 2), flat, out var min, out var max);
        Assert.Equal((1, 3, 4), (min, max, flat.Count));
        MyHelper.FindGroundX(new(0, -9, 0), Triangle, out min, out max);
        // The ground's span is drawn in slightly from the base's ends at 0 and 4, by 0.005 on the
        // left and 0.015 on the right.
        Assert.Equal((0.005f, 3.985f), (MathF.Round(min, 3), MathF.Round(max, 3)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_shuffle_bag_gives_everything_once_in_each_round(int count)
    {
        using var game = Bare();
        var items = Enumerable.Range(0, count).ToList();
        var bag = new Random_Round<int>(items);

        // Sorting each round's draws shows that none is missing or repeated; the later rounds show
        // that the bag refills. One item is the smallest bag that can do so.
        for (var round = 0; round < 5; round++) Assert.Equal(items, items.Select(_ => bag.GetRandomItem()).Order());
    }

    [Fact]
    public void Walks_and_searches_visit_a_tree_in_order()
    {
        using var game = Bare();
        var root = new Node("root");
        // The deep b is reached before the direct one in a walk, because a is the root's first
        // child.
        var deep = new Node("b", new Node("a", root));
        var direct = new Node("b", root);

        Assert.Equal("root a b b", Walk(seen => root.TraverseChildrenToDo(Note, seen, ifparent: true)));
        Assert.Equal("a b", Walk(seen => root.TraverseChildrenToDo(Note, seen, node => node.Name == "a")));
        Assert.Equal("b b", Walk(seen => root.FindChildToDo((node, name) => node.Name == name, "b", Note, seen)));
        // A bare name finds the direct child, although a walk meets the deeper one first; reaching
        // that one takes a path.
        Assert.Equal((direct, deep), (FindHelper.FindChild(root, "b"), FindHelper.FindChild(root, "a/b")));

        static void Note(Node node, List<string> seen) => seen.Add(node.Name);

        static string Walk(Action<List<string>> walk)
        {
            var seen = new List<string>();
            walk(seen);
            return string.Join(' ', seen);
        }
    }

    [Fact]
    public void A_member_is_described_by_its_attribute_or_else_its_name()
    {
        Assert.Equal(new() { ["A red one"] = 3, ["Pear"] = 4 }, EnumHelper.GetNameAndValue(typeof(Fruit)));
        // A number without a member gives null instead of an exception.
        Assert.Null(EnumHelper.GetDescription(typeof(Fruit), 9));
        Assert.Null(((Fruit)9).GetSpecificAttrFromEnum<DescriptionAttribute>());
    }

    [Fact]
    public void A_colour_code_needs_no_hash() => Assert.Equal(new Color(1, 0, 0), MyUtil.TryParseHtmlString("ff0000"));

    [Fact]
    public void A_dictionary_of_dictionaries_grows_by_reading_but_not_by_asking()
    {
        var table = new MultiKeyDictionary<int, string, int>();
        // Reading the missing key 1 creates its inner table, which then takes the value. Asking
        // for key 2 creates nothing, so the count stays 1.
        table[1]["a"] = 5;

        Assert.Equal((true, false, 1), (table.ContainsKey(1, "a"), table.ContainsKey(2, "a"), table.Count));
    }

    [Fact]
    public void Times_are_counted_from_the_wall_clock()
    {
        using var game = Bare();
        var (now, later) = (TimeTool.GetNowTime(), TimeTool.GetFutureTime(seconds: 0, minutes: 60));

        // The second time is taken from the first, so a later second time gives a negative result.
        Assert.Equal(-3600, TimeTool.GetLeftTime(now, later, out _));
        Assert.Equal(3600, TimeTool.GetJianGeTime(now, later, out _));
    }

    [Fact]
    public void The_numbers_of_sounds_and_events_are_those_that_tables_and_saves_know()
    {
        // Saved data and tables hold these numbers, so a new member placed ahead of one of these
        // must not shift its value.
        Enum[] members =
        [
            SoundType.none, SoundType.SelectRoom_Bg, SoundType.yaziwanju, SoundType.guzhang,
            EGameEvent.ROLE_IS_DRAGGING, EGameEvent.LAST_EVENT_TAG, KRVGameEvent.Last,
            ZQDGameEvent.UPDATE_PLAYER_IF_FIRST_ENTER_SCENE,
        ];

        Assert.Equal([34, 66, 166, 183, 98, 121, 1143, 1305], members.Select(Convert.ToInt32));
    }
}
