/*
 * Follows the magic painting through its whole sequence in one test, since each stage is reached
 * only by finishing the one before. The stone walks along movePoints and is collected, and then
 * the things in throwObjs appear one at a time, walk the same points and jump to the floor. Step
 * does the walking for both. Most waits are built from the constants of Sc_Paint_StoneMove, so
 * they follow when those change.
 */
namespace Starwick.Game.Tests.School;

public sealed class MagicPaintingTests
{
    private const string Painting = "PaintCorner/MagicPainting";

    private static Vector2 Above(Node node) => node.XY + new Vector2(0, 0.3f);

    /// <summary>Taps the walker and lets it finish its step; a second tap on the way does nothing.</summary>
    private static void Step(Play game, Node walker, Node to)
    {
        game.Tap(Above(walker)).Wait(0.1f).Tap(Above(walker));
        // The distance is used as seconds, so the walker must cover at least about one unit a
        // second: with 1.5 units left the wait is 1.7 s. It is measured after the first 0.1 s,
        // from where the walker then is.
        game.Wait(Vector2.Distance(walker.XY, to.XY) + 0.2f);
        Assert.Equal(to.XY, walker.XY, (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    [Fact]
    public void The_stone_walks_out_tap_by_tap_and_then_each_painted_thing_walks_out_and_jumps_onto_the_floor_once()
    {
        using var game = Play.In(SceneNameType.School).Look(Painting);
        var painting = game.Get<Sc_Paint_StoneMove>(Painting);
        var points = painting.movePoints;
        var stone = painting.stone_TC;
        Assert.Equal(points[0].XY, stone.Node.XY);

        // Starts at 1 because the stone already stands on points[0]. Reaching the last point makes
        // it ready to take, and the tap after that collects it.
        for (var i = 1; i < points.Count; i++) Step(game, stone.Node, points[i]);
        Assert.Equal(LToolStatesEnum.ToUse, LToolsEnum.rainStone.State);

        game.Tap(Above(stone.Node));
        Assert.Equal(LToolStatesEnum.IsUsing, LToolsEnum.rainStone.State);
        Assert.Equal(MaskMode.None, stone.Require<Sprite>().Masked);

        var floor = painting.Node.Children[0];
        var seen = new List<string>();
        for (var round = 0; round < painting.throwObjs.Count; round++)
        {
            // It rises into the painting and only then answers.
            // The first comes 3 s after the tap that sent the stone off; the others while the last one lands.
            if (round == 0)
            {
                // Brackets the delay: nothing has come 0.1 s before it ends, and something is
                // there 0.2 s after.
                game.Wait(Sc_Paint_StoneMove.NextThingSeconds - 0.1f);
                Assert.Null(painting.throwObj);
                game.Wait(0.3f);
            }
            else
            {
                var last = painting.throwObj;
                // A changed throwObj is the sign that the next thing has come; the wait gives up
                // after 3 s.
                game.Until(() => painting.throwObj != last, 3).Frames(2);
            }

            var thing = painting.throwObj!;
            Assert.True(thing.Y < points[0].Y - 0.1f);
            Assert.False(thing.Require<MyCollButton>().canClick);
            game.Wait(Sc_Paint_StoneMove.RiseSeconds);
            Assert.Equal(points[0].Y, thing.Y, 0.01);
            Assert.Equal(MaskMode.Inside, thing.Require<Sprite>().Masked);
            seen.Add(thing.Name);

            for (var i = 1; i < points.Count; i++) Step(game, thing, points[i]);
            // From the last point until it has landed the thing cannot be picked up.
            Assert.False(thing.Require<TouchItem>().canTouch);

            // It is still on its way 0.6 s after the delay and lies on the floor by 1.1 s, within
            // one unit of the floor's centre to either side.
            game.Wait(Sc_Paint_StoneMove.ThrowDelay + 0.6f);
            Assert.False(thing.Require<TouchItem>().canTouch);
            game.Wait(0.5f);
            Assert.InRange(thing.X, floor.X - 1, floor.X + 1);
            Assert.Equal(floor.Y, thing.Y, 0.01);
            Assert.True(thing.Require<TouchItem>().canTouch);
            Assert.Equal(MaskMode.None, thing.Require<Sprite>().Masked);
        }

        // As many different names as there are things means that none came twice.
        Assert.Equal(painting.throwObjs.Count, seen.Distinct().Count());

        game.Restart().Room(SceneNameType.School).Look(Painting);
        painting = game.Get<Sc_Paint_StoneMove>(Painting);
        // In a new session a thing is already standing on the first point and answers at once,
        // with no rise to wait for.
        Assert.NotNull(painting.throwObj);
        Assert.Equal(painting.movePoints[0].XY, painting.throwObj!.XY);
        Assert.True(painting.throwObj.Require<MyCollButton>().canClick);
    }
}
