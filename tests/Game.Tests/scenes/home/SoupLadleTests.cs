namespace Starwick.Game.Tests.MagicHouse;

public sealed class SoupLadleTests
{
    private const string Pot = "Kitchen/Hearth/SoupPot";

    [Fact]
    public void The_ladle_feeds_by_its_bowl_and_fills_only_from_soup_that_stays_under_it()
    {
        using var game = Bar.InCottage();
        var cat = game.InviteCat();
        var ladle = game.Get<Ho_Spoon>("Kitchen/Hearth/LadleHook/Ladle");
        var mouth = cat.Node.GetInChildren<CharaMouthVessel>()!.HitPointTf.XY;

        // The handle at the mouth feeds nobody.
        game.Press(ladle).Move(mouth - new Vector2(0, 1.1f)).Frames(2);
        Assert.False(ladle.isEmpty);
        game.Move(mouth - new Vector2(0, 0.3f)).Frames(2);
        Assert.Equal((true, CharacterFace.chi), (ladle.isEmpty, cat.GetNowFace()));

        // The finger holds the ladle by the foot of its bowl: that is where it meets the soup.
        game.Look(Pot);
        var surface = game[$"{Pot}/Broth"].XY - new Vector2(0, 0.35f);
        var above = surface + new Vector2(0, 1.5f);
        game.Move(above, seconds: 0.5f);

        // Quick dips, each shorter than the time between two looks and far enough from the next that no two looks in
        // a row find soup; one look or another falls into a dip all the same.
        for (var dip = 0; dip < 4; dip++) game.Move(surface).Frames(8).Move(above).Frames(20);
        Assert.True(ladle.isEmpty);

        var soup = game.Get<ColorSoupVessel>($"{Pot}/Soup");
        soup.soupColor = new Color(0.5f, 0.8f, 0.3f);
        game.Move(surface, seconds: 0.2f).Until(() => !ladle.isEmpty, withinSeconds: 0.65f);
        Assert.Equal((soup.soupColor, true), (ladle.SoupSprite.Color, ladle.SoupSprite.Node.Active));
    }

    [Fact]
    public void Stood_in_its_pot_the_ladle_shows_soup_in_the_soup_colour_and_takes_the_colour_of_what_melts_in()
    {
        using var game = Bar.InCottage().Look(Pot);
        var ladle = game.Get<Ho_Spoon>("Kitchen/Hearth/LadleHook/Ladle");
        var rest = game.Get<Ho_GuoVessel>($"{Pot}/LadleRest");
        var soup = game.Get<ColorSoupVessel>($"{Pot}/Soup");

        ladle.ChangeCupState(null);
        game.Drag(ladle, rest.Node.Children[0], seconds: 0.4f).Wait(1);
        Assert.Equal((rest, false, soup.soupColor), (ladle.parentVessel, ladle.isEmpty, ladle.SoupSprite.Color));

        var (tomato, golden) = (game.Get<Food>("Kitchen/Larder/TopShelf/Tomato"), soup.soupColor);
        game.Press(tomato).Move(game.Get<Collider>($"{Pot}/Soup").Bounds.Center, seconds: 0.4f)
            .Frames().Release().Wait(1.5f);
        Assert.NotEqual(golden, soup.soupColor);
        Assert.Equal(soup.soupColor, ladle.SoupSprite.Color);
    }
}
