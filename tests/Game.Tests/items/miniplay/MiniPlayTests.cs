/*
 * Plays with the tiny figures, foods and chairs of the MiniWorld room by a simulated finger, and
 * checks where each one comes to rest. xUnit builds a new instance for each test case, so the
 * field initialiser opens a fresh game before the body runs, and Dispose closes it. The tests find
 * a thing by name, drag it, wait until its motion has ended, and compare its vessel, place or
 * scale. Several change public fields first, to force a case such as a full vessel or a chosen
 * ease.
 */
namespace Starwick.Game.Tests;

public sealed class MiniPlayTests : IDisposable
{
    private readonly Play game = Play.In(SceneNameType.MiniWorld).Look("TeaGarden").Wait(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_range_is_convex_and_holds_its_anchor()
    {
        var room = ScenePlayItem.Instance!;
        Assert.NotEmpty(room.miniPlayRange);
        // The two lists run in parallel: an anchor belongs to the corners at the same index.
        foreach (var (anchor, corners) in room.miniPlayRangePar.Zip(room.miniPlayRange))
        {
            // Indices wrap round, so the last side leads back to the first corner. With 4 corners,
            // Side(3) runs from corner 3 to corner 0, and Side(4) is Side(0) again.
            Vector2 Side(int i) => corners[(i + 1) % corners.Count] - corners[i % corners.Count];
            // The sign of each cross product tells which way the outline turns at a corner. A
            // convex outline turns one way throughout; either winding will do, and the small
            // tolerance lets straight corners pass.
            var turns = corners.Select((_, i) => Vector2.Cross(Side(i), Side(i + 1)));
            Assert.True(turns.All(turn => turn >= -1e-5f) || turns.All(turn => turn <= 1e-5f), anchor.Path);
            Assert.True(MyHelper.IsInPolygon(anchor.Position, corners), anchor.Path);
        }
    }

    [Fact]
    public void A_figure_stops_at_the_edge_of_its_range_until_the_finger_is_in_another()
    {
        var gnome = game.Get<Chara_mini>("Gnome");
        var anchor = game["Downstairs/Range"].XY;

        // Taking off the offset aims the figure's origin, not the finger, at the point. That point
        // lies twice as far from the anchor as (2, -0.4), where the figure must stop: on the line
        // to the finger, at the edge.
        game.Press(gnome).Move(anchor + new Vector2(4, -0.8f) - gnome.offset.XY).Frames();
        Assert.True(Vector3.Distance((anchor + new Vector2(2, -0.4f)).WithZ(0), gnome.Node.Position) < 0.01f);
        Assert.Equal(ScenePlayItem.Instance!.dragInMiniSorting, gnome.ThisSortingOrder);

        game.Move(Target.World(0.4f, 1)).Frames().Release().Wait(1);
        Assert.Equal((2, "Lawn"), (gnome.p0Index, gnome.parentVessel!.Name));
    }

    [Fact]
    public void No_tiny_thing_is_lost_wherever_the_finger_lets_go()
    {
        // Only errors logged by the drags below may count, not what opening the room wrote.
        game.Log.Lines.Clear();
        foreach (var name in new[] { "Bee", "Jelly" })
        {
            var thing = game.Get<Goods>(name);
            foreach (var (x, y) in new[] { (-9f, -5f), (-6.4f, 1.1f), (-9, 3), (0, 0), (3, -2), (9, 5), (0, -5) })
            {
                // Each drag starts where the last one ended, so the thing must still be within
                // reach after every drop.
                game.Press(thing).Move(Target.World(x, y)).Frames().Release().Wait(2.5f);
                Assert.IsType<MiniPlayVessel>(thing.parentVessel, exactMatch: false);
                Assert.Equal(Vector2.One, thing.Node.Scale);
            }
        }

        Assert.DoesNotContain(game.Log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void What_no_vessel_takes_goes_back_where_it_was_at_its_own_size()
    {
        var cheese = game.Get<Food_mini>("Cheese");
        var place = cheese.Node.XY;
        // Without hit titles no vessel accepts the cheese, which forces the way back to its table.
        cheese.hitTitles.Clear();

        game.Drag(cheese, Target.World(-5.5f, -0.9f)).Wait(1);

        Assert.Equal("DownstairsTable", cheese.parentVessel!.Name);
        Assert.True(Vector2.Distance(place, cheese.Node.XY) < 0.01f);
        Assert.Equal(Vector2.One, cheese.Node.Scale);
    }

    [Theory]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.Unset)]
    public void A_figure_sits_lower_on_a_chair_than_the_landing_point(Ease ease)
    {
        var chair = game.Get<Chair_mini>("DownstairsRightChair");
        chair.putInEase = ease;

        // Centred, so that the finger stays clear of the screen's edges, where the view would follow it.
        game.Look(chair.Node.XY + new Vector2(3, 0)).Drag("Gnome", chair.Node.XY + new Vector2(0.2f, 1.2f)).Wait(1);

        // The chair's first child marks the landing point. The figure's origin must end
        // charaMoveDownY below it, so adding that much to its height has to give the child's
        // place, whichever ease is set.
        var hips = game["Gnome"].XY + new Vector2(0, chair.charaMoveDownY);
        Assert.True(Vector2.Distance(chair.Node.Children[0].XY, hips) < 0.01f);
    }

    [Fact]
    public void A_tiny_mouth_eats_a_food_which_then_grows_back_on_its_table_but_not_one_that_it_refuses()
    {
        var cake = game.Get<Food_mini>("Cupcake");
        var place = cake.Node.XY;

        game.Drag(cake, "Frog/Mouth").Wait(0.5f);
        // An eaten food is shrunk to nothing but kept, so the same object can grow back two
        // seconds later.
        Assert.Equal(Vector2.Zero, cake.Node.Scale);
        game.Wait(2);
        Assert.True(Vector2.Distance(place, cake.Node.XY) < 0.01f);
        // A count of 1 shows that the table has taken the cake back exactly once.
        Assert.Equal(1, game.Get<Vessel>("UpstairsTable").itemCount);

        // The mouth now refuses this type of food, so the same drag as before ends on the lawn.
        game["Frog/Mouth"].Add<CantEatTitle>().CantEat.Add(cake.FoodTitle.foodType);
        game.Drag(cake, "Frog/Mouth").Wait(0.5f);
        Assert.Equal("Lawn", cake.parentVessel!.Name);
    }

    [Theory]
    [InlineData(false, "Downstairs")]
    [InlineData(true, null)]
    public void The_hatch_hands_a_figure_on_or_else_lets_it_fall_to_the_ground(bool isFull, string? expected)
    {
        var below = game.Get<Vessel>("Downstairs");
        // Capping the room at what it already holds, and forbidding replacement, leaves no place
        // for the chick.
        if (isFull) (below.maxCount, below.canOverride) = (below.itemCount, false);

        game.Drag("Chick", Target.World(-4.7f, 1)).Wait(1.5f);

        Assert.Equal(expected, game.Get<Goods>("Chick").parentVessel?.Name);
        Assert.Equal(isFull ? -2.8f : -1.75f, game["Chick"].Y, 0.01f);
        // The hatch only passes things on, so it must count nothing in either case.
        Assert.Equal(0, game.Get<Vessel>("Hatch").itemCount);
    }

    [Fact]
    public void A_character_shrinks_to_sit_on_a_tiny_chair_and_grows_again_outside()
    {
        var cat = game.Get<Character>("Mao");
        game.Tap("Open_Btn").Wait(1).Drag(cat, Target.World(-6.55f, 1.6f), 0.6f).Wait(1).Tap("Close_Btn").Wait(1);
        Assert.Equal(("UpstairsRightChair", new Vector2(0.5f)), (cat.parentVessel!.Name, cat.Node.Scale));
        Assert.NotEqual(0, cat.RLeg.Node.LocalAngle, 1f);
        Assert.Equal("Mouth Wing", OpenParts());

        game.Drag(cat, Target.World(0, -2.5f)).Wait(1);
        Assert.Equal(Vector2.One, cat.Node.Scale);
        Assert.Equal("Head Body LArm RArm Mouth Wing", OpenParts());

        // Names come in the order of charaVessels, so the expected strings depend on that order as
        // well as on which parts are open.
        string OpenParts() =>
            string.Join(' ', cat.charaVessels.Where(part => part.canHitVessel).Select(part => part.Name));
    }
}
