/*
 * Seats one character on the swing, drops another on the trampoline pad and stands a third nearby,
 * then saves one picture before and one after the sun is tapped; it asserts nothing itself.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.HugeWorld;

public sealed class PlaygroundLook
{
    [Fact]
    public void Look()
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look(Target.World(96, 0)).Wait(0.5f);
        var seat = game.Get<Vessel>("Playground/SwingSeat");
        var mao = game.Stand("Mao", 94);
        game.Drop(mao, seat.Node.XY + new Vector2(0, 0.3f)).Wait(1.2f);
        var gou = game.Stand("Gou", 93);
        game.Drop(gou, game["Playground/Pad"].XY + new Vector2(0, 0.3f)).Wait(0.9f);
        game.Stand("Huli", 97.5f);
        game.Wait(0.3f).Shot("/tmp/playground/g1.png");
        game.Tap("SunTrack/Body").Wait(3).Shot("/tmp/playground/g2.png");
    }
}
