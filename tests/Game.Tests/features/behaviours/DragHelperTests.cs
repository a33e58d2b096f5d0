/*
 * Drives real rooms and small sandboxes with a simulated finger and checks what the scene holds
 * afterwards. A case sets up its game, puts the objects in known places, presses, moves or taps
 * while game time runs, then compares counts, angles and positions. The game is disposed at the
 * end of the method, so objects fetched from it belong to that one case.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class DragHelperTests
{
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(1.2f, 2)]
    public void A_pour_reaches_only_what_stays_under_it(float seconds, int expected)
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var (packet, hits) = (game.Get<Topple>("TulipSeeds"), 0);
        packet.onHitIn += _ => hits++;
        var patch = game["LeftPatch"];
        // The patch starts one unit below the packet, so the hits made while holding count: none
        // by 0.4 s, two by 1.2 s. Once it is moved 5 units aside, another second of pouring must
        // add nothing to that number.
        patch.XY = packet.Node.XY + new Vector2(0.3f, -1);

        game.Press(packet).Wait(seconds);
        Assert.Equal((true, true), (packet.effect!.Active, Sandbox.Sounds.Contains("dropWater")));
        patch.X += 5;
        game.Wait(1).Release().Wait(0.3f);

        Assert.Equal((expected, false, 0), (hits, packet.effect.Active, packet.dragRotateTf!.LocalAngle));
        Assert.DoesNotContain("dropWater", Sandbox.Sounds);
    }

    [Theory]
    [InlineData(false, 0, 90)]
    [InlineData(true, 0, -90)]
    [InlineData(true, 30, -30)]
    public void The_pinwheel_turns_with_the_finger_and_the_view_stays(bool reverse, float limit, float expected)
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        // A limit of 0 becomes the range -0 to 0 and must leave the turn free, while 30 stops the
        // reversed turn at -30 instead of -90.
        var wheel = game.Get<DragRotate>("Pinwheel");
        (wheel.Node.Angle, wheel.reverse, wheel.leftRotate, wheel.rightRotate) = (0, reverse, -limit, limit);

        // Moving from the wheel's right side to its top is a quarter turn anticlockwise, hence 90,
        // or -90 when reversed.
        game.Press(wheel.Node.XY + new Vector2(0.6f, 0)).Move(wheel.Node.XY + new Vector2(0, 0.6f), 0, 0.3f).Release();

        Assert.Equal(0, Maths.ShortestTurn(expected, wheel.Node.Angle), 0.1f);
        Assert.Equal((0, true), (Sandbox.View.X, MoveCam.Instance.canUse));
    }

    [Fact]
    public void A_pile_that_is_let_go_before_its_item_has_begun_drops_it()
    {
        using var game = Sandbox.In(Sandbox.Wide);
        var pile = game.Place<DragToCreateSth>(setUp: it => it.toCreate_Obj = Resources.Load<Template>("Food/apple")!);
        Goods? made = null;
        pile.onJustCreateSth += goods => made = goods;

        game.Press(pile);
        TouchFrame.Instance.ForceUpAllFinger();
        game.Wait(2);

        Assert.Equal((-1, false), (made!.FingerID, made.canRebuild));
        Assert.Equal(-2.8f, made.Node.Y, 0.01f);
    }

    [Fact]
    public void A_narrow_room_is_widened_and_gives_little_only_while_it_is_on()
    {
        var shop = new ContentFile($"SceneObjs/{Sandbox.Narrow}.yaml", """
            use: rooms/room
            FitLeftRightPoint: {}
            children: [{ name: Left, at: [-3, 0] }, { name: Right, at: [3, -4.9] }]
            """);
        using var game = Sandbox.Start(content: Sandbox.Content.With([shop])).Room(Sandbox.Narrow);
        Assert.Equal(-9.6f, MyGlobal.Instance.leftRange!.X, 0.001f);
        Assert.Equal(9.6f, MyGlobal.Instance.rightDownRange!.X, 0.001f);

        // The narrow room is already on, so the loop leaves it and comes back: the give must
        // return to 1 in the wide room and drop to 0.1 again on re-entry.
        foreach (var (room, give) in new[] { (Sandbox.Wide, 1), (Sandbox.Narrow, 0.1f) })
        {
            game.Room(room);
            Assert.Equal(give, MoveCam.Instance.smothDis);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_nightfall_the_fireflies_gather_in_their_jar(bool inTheJarsSpace)
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var swarm = game.Get<ParMove>("Homecoming");
        if (inTheJarsSpace) swarm.SetTarget(swarm.target!);

        game.Tap("SunTrack/Body").Wait(0.9f);
        Assert.True(Farthest() > 3);
        game.Wait(1.9f);
        Assert.True(Farthest() < 0.5f);
        game.Wait(0.5f);
        Assert.False(swarm.Node.Active);

        // Particle positions are taken to world space first, so the same distances hold whichever
        // space the swarm uses. Max throws on an empty sequence, so at least one firefly must
        // still be live at both checks.
        float Farthest() => swarm.par!.Live.ToArray()
            .Max(fly => Vector2.Distance(Vector2.Transform(fly.Position, swarm.par.SpaceToWorld), swarm.target!.XY));
    }
}
