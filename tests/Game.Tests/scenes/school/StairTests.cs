/*
 * Checks the hall's growing stairs, which join point A on the floor, B on the landing and C on the
 * gallery. Sc_Stair keeps the standing steps in wayPointsData: a thing landing on the first step
 * makes a way grow, and reaching its top folds the steps behind and starts the next way. Stair and
 * Steps read that state afresh on each use, so a value needed after a fold has to be stored
 * beforehand. The tests follow one climb in time, then check drawing order, folding and the layout
 * of the points.
 */
namespace Starwick.Game.Tests.School;

public sealed class StairTests
{
    private const string Stairs = "Hall/Stairs";

    private static Sc_Stair Stair => Scenes.Find(Stairs)!.Require<Sc_Stair>();

    /// <summary>
    /// Builds a new list on each read, which lets an Until condition see steps being added. Its
    /// indexes shift after a fold, when the former top becomes Steps[0].
    /// </summary>
    private static List<Vessel> Steps => [.. Stair.wayPointsData.Select(data => data.vessel)];

    [Fact]
    public void Stairs_grow_from_A_carry_a_character_up_fold_behind_it_and_grow_on_but_never_straight_back()
    {
        using var game = Play.In(SceneNameType.School).Look("Hall/Stairs/Ways/AB/P2");
        var plush = game.Get<Goods>("Hall/CloudPlush");
        var a = Stair.ABPoints[0];
        Assert.Equal([a.XY], Steps.Select(step => step.Node.XY));

        game.Drag(plush, OnStep(Steps[0])).Until(() => Steps.Count > 1, withinSeconds: 2);
        // Both are kept now because the fold replaces them. From A the stairs may take either way,
        // so the later checks depend on which one came.
        var (way, count) = (Stair.wayType, Steps.Count);
        Assert.Contains(way, new[] { StepWayEnum.AB, StepWayEnum.AC });
        Assert.Equal(plush.parentVessel, Steps[0]);
        Assert.Equal(Vector2.One, Steps[0].Node.Scale);

        // Step i is whole 0.2 i + 0.4 s after the landing, and not before.
        var last = count - 1;
        // With 7 steps, last is 6 and this waits 1.55 s, just short of the 1.6 s at which step 6
        // is whole; the 0.1 s below takes it past.
        game.Wait(0.2f * last + 0.35f);
        Assert.True(Steps[^1].Node.Scale.X < 1 && Steps[1].Node.Scale.X == 1);
        game.Wait(0.1f);
        Assert.All(Steps, step => Assert.Equal(Vector2.One, step.Node.Scale));

        game.Tap("Open_Btn").Wait(1);
        var mao = game.Get<Character>("Mao");
        game.Drag(mao, FeetOnStep(Steps[1]), 0.5f).Wait(1);
        // Mao already stands on step 1, and the top is left out because landing there starts the
        // fold. On the steps between, nothing folds and the plush keeps its place.
        for (var i = 2; i < last; i++)
        {
            game.Drag(mao, FeetOnStep(Steps[i]), 0.5f).Wait(1);
            Assert.Equal((Steps[i], plush.parentVessel, count), (mao.parentVessel, Steps[0], Steps.Count));
        }

        var (top, landed) = (Steps[^1], false);
        // Subscribed before the drag so that the landing cannot be missed. Until then stops right
        // at it, and the fold is timed from that moment.
        top.onChildAddedFin += _ => landed = true;
        game.Drag(mao, FeetOnStep(top), 0.5f).Until(() => landed, withinSeconds: 1.5f);
        Assert.NotEqual(Steps[0], plush.parentVessel);

        // From A's end each step shrinks in 0.4 s, 0.2 s after the one before; then the next way grows.
        game.Wait(0.2f + 0.2f * (last - 1) + 0.35f);
        Assert.Equal(count, Steps.Count);
        game.Wait(0.1f);
        Assert.Equal(top, Steps[0]);
        Assert.Equal(mao.parentVessel, top);
        // A climb over AB ends at B and goes on to C; one over AC ends at C and goes on to B.
        // Neither leads back to A.
        Assert.Equal(way == StepWayEnum.AB ? StepWayEnum.BC : StepWayEnum.CB, Stair.wayType);
        Assert.InRange(plush.Node.Y, -4.9f, -2.7f);

        game.Wait(2).Drag(mao, Target.World(mao.Node.X - 3, -3.6f), 0.5f).Wait(2.5f);
        // Once Mao has left, one step remains at the far end of the way: C for BC, and B for CB,
        // which is the last point of AB.
        var end = Stair.wayType == StepWayEnum.BC ? Stair.BCPoints[^1] : Stair.ABPoints[^1];
        Assert.Equal([end.XY], Steps.Select(step => step.Node.XY));
        Assert.All(Scenes.Find(Stairs)!.Children.Where(child => child.Name == "Step" && child.Active),
            step => Assert.Equal(Steps[0].Node, step));
    }

    [Fact]
    public void A_step_that_stands_lower_draws_in_front_and_folding_steps_take_nothing()
    {
        using var game = Play.In(SceneNameType.School).Look("Hall/Stairs/Ways/AB/P2");
        var plush = game.Get<Goods>("Hall/CloudPlush");
        game.Drag(plush, OnStep(Steps[0])).Until(() => Steps.Count > 1, withinSeconds: 2).Wait(2);

        var orders = Steps.Select(step => step.Require<SortingGroup>().Order).ToList();
        // The steps are listed from the bottom up, so their orders must fall along the list; equal
        // neighbours would pass.
        Assert.Equal(orders.OrderDescending(), orders);

        // Taking the plush away starts the fold. At 0.3 s the steps are still listed, but their
        // colliders are off, so nothing can land on them.
        game.Drag(plush, Target.World(plush.Node.X - 2.5f, -3.8f)).Wait(0.3f);
        Assert.All(Steps, step => Assert.False(step.this_Coll2D!.Enabled));
    }

    [Fact]
    public void The_ways_join_A_on_the_floor_B_on_the_landing_and_C_on_the_gallery_by_steps_about_a_unit_apart()
    {
        using var game = Play.In(SceneNameType.School).Look("Hall/Stairs/Ways/AB/P2");
        var (ab, bc, ac) = (Stair.ABPoints, Stair.BCPoints, Stair.ACPoints);
        // The ways share their end points: AB and AC start at the same A, BC starts where AB ends,
        // and BC and AC meet at C.
        Assert.Equal((ab[0], ab[^1], bc[^1]), (ac[0], bc[0], ac[^1]));
        var (a, b, c) = (ab[0].XY, ab[^1].XY, ac[^1].XY);

        Assert.InRange(a.Y, -4.9f, -2.8f);
        Assert.Equal(game["Hall/Landing"].XY, b);
        var gallery = game.Get<Vessel>("Hall/Gallery/Floor");
        Assert.Equal(gallery.Node.Y, c.Y);
        Assert.InRange(c.X, gallery.this_Coll2D!.Bounds.Min.X, gallery.this_Coll2D.Bounds.Max.X);
        Assert.All(ab.Concat(bc).Concat(ac), point => Assert.True(point.Y - game["Hall"].Y <= 2.5f, $"{point} is too high"));
        foreach (var way in new[] { ab, bc, ac })
        {
            for (var i = 1; i < way.Count; i++) Assert.InRange(Vector2.Distance(way[i - 1].XY, way[i].XY), 0.75f, 1.25f);
        }

        // The dusk stone waits on the gallery, a step beside the top of the stairs.
        var stone = game["Hall/duskStone"];
        Assert.Same(gallery, stone.Require<ToyCollectInScene>().parentVessel);
        Assert.Equal(c.Y, stone.Y, 0.2);
        Assert.InRange(stone.X - c.X, 0.5f, 1.2f);
    }

    /// <summary>
    /// Aims 0.3 above the step, so that what is let go there comes down onto it.
    /// </summary>
    private static Target OnStep(Vessel step) => Target.World(step.Node.X, step.Node.Y + 0.3f);

    /// <summary>A character is held by its middle, so its feet come down over the step.</summary>
    private static Target FeetOnStep(Vessel step) => Target.World(step.Node.X, step.Node.Y + 1.4f);
}
