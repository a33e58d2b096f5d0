/*
 * Feeds an apple to a mouth built from a small fixture and follows one meal through: the mouth
 * shuts, its rainbow grows, the apple comes back, and after a while the mouth opens for another.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.WonderRoom;

public sealed class HorseMouthTests
{
    /// <summary>
    /// The rainbow starts hidden with a height of 0, so its growth can be read from its Y scale
    /// alone. The apple may rebuild, which lets the same one be fed again.
    /// </summary>
    private const string Fixture = """
        - name: Muzzle
          at: [3, -1]
          collider: [-0.7, -0.7, 1.4, 1.4]
          HorseMouth: { Mytitle: food, CaiHong: Rainbow }
          children:
            - { name: Lips, at: [0, 0.1] }
            - { name: Rainbow, picture: rooms/wonderroom/stable#rosette, at: [0, 1], scale: [1, 0], active: false }
        - { name: Apple, use: Food/apple, at: [-3, -3.5], Food: { canRebuild: true } }
        """;

    [Fact]
    public void It_eats_grows_its_rainbow_refuses_food_meanwhile_and_takes_more_about_nine_seconds_after_a_drop()
    {
        using var game = With(Fixture);
        var mouth = game.Get<HorseMouth>("Muzzle");
        var (apple, rainbow, box) = (game.Get<Food>("Apple"), game["Muzzle/Rainbow"], mouth.Require<BoxCollider>());

        game.Drop(apple, mouth.Node.XY);
        Assert.Equal((mouth, false, true, false), (apple.parentVessel, box.Enabled, rainbow.Active, apple.canTouch));

        game.Wait(0.25f);
        Assert.Equal(0, rainbow.Scale.Y, 0.001f);
        // 0.25 + 2.05 = 2.3 s after the drop the rainbow is part grown. At 5.0 s it is full.
        game.Wait(2.05f);
        Assert.InRange(rainbow.Scale.Y, 0.5f, 0.99f);

        game.Wait(2.7f);
        Assert.Equal(1, rainbow.Scale.Y, 0.001f);
        Assert.True(apple.canTouch && apple.Node.Parent != mouth.Node, "The apple grew back where it began.");
        // The apple is back before the mouth is ready, so this drop has to be refused.
        game.Drop(apple, mouth.Node.XY).Wait(1.5f);
        Assert.NotEqual(mouth, apple.parentVessel);

        // About 6.5 s have passed since the first drop, so the mouth has until about 12.5 s to
        // open.
        game.Until(() => box.Enabled, withinSeconds: 6);
        Assert.False(rainbow.Active);
        game.Wait(1.5f).Drop(apple, mouth.Node.XY);
        Assert.Equal((mouth, true), (apple.parentVessel, rainbow.Active));
    }
}
