/*
 * Checks how bites are cut out of a sprite's picture and how the uneaten share is counted. One
 * test bites a plain white texture twice and resets it; the other looks at how a drawn picture is
 * centred and which pixels count.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class SpriteStampTests
{
    [Fact]
    public void Bites_add_up_in_one_copy_and_a_reset_brings_the_food_back()
    {
        using var game = Sandbox.Bare();
        using var cake = new Texture(200, 100);
        cake.Fill(Color.White);
        var sprite = Sandbox.Make<Sprite>(sprite => sprite.Picture = cake);
        (sprite.Node.XY, sprite.Node.Scale) = (new Vector2(5, 3), new Vector2(2));
        var stamp = new HW_SpriteStamp(sprite);
        Assert.Equal((20000, 1, null), (stamp.totalPixels, stamp.GetStampProgress(), stamp.originTex));

        stamp.StampAtPos(new Vector2(4, 3.5f));
        var (bitten, bite) = (stamp.originTex!, 1 - stamp.GetStampProgress());
        // The sprite's centre is pixel (100, 50). At scale 2 the bite lies 50 pixels left and 25
        // up, so row 75 crosses its middle and shows the full width of 36, twice the radius of 18.
        Assert.Equal(36, Enumerable.Range(0, 200).Count(x => bitten[x, 75].A == 0), 1.0);
        Assert.InRange(bite * 20000 / (MathF.PI * 18 * 18), 0.7f, 0.9f);

        // Only a quarter of a bite at the corner meets the cake.
        stamp.StampAtPos(sprite.Bounds.Min);
        Assert.Equal(1 - 1.25f * bite, stamp.GetStampProgress(), 0.002);
        Assert.Same(bitten, sprite.Picture);
        Assert.Equal(Color.White, cake[0, 0]);

        stamp.ResetStamp();
        Assert.Equal((1, Color.White), (stamp.GetStampProgress(), ((Texture)sprite.Picture!)[0, 0]));
    }

    [Fact]
    public void A_drawn_picture_is_centred_and_only_its_ink_counts()
    {
        using var game = Sandbox.Bare();
        var ball = Resources.Load<Picture>("rooms/school/drawnThings#beachBall");
        var stamp = new HW_SpriteStamp(Sandbox.Make<Sprite>(sprite => sprite.Picture = ball));
        Assert.Equal(Vector2.Zero, stamp.SR.Bounds.Center);
        // A disc fills π/4 of its bounding square, so counting the transparent corners would give
        // 1 instead.
        Assert.Equal(MathF.PI / 4, stamp.totalPixels / (stamp.uv_size.X * stamp.uv_size.Y), 0.04);
    }
}
