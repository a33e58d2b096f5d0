using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class WardrobeTests
{
    private const string Wardrobe = "Fireside/Wardrobe";
    private const string Bell = $"{Wardrobe}/Bell";
    private const string Shelf = $"{Wardrobe}/Opened/Inside/Shelf";

    /// <summary>Long enough for the bell's swing to end, so that it answers again.</summary>
    private const float RingSeconds = 1;

    private static Play AtWardrobe() => Play.In(SceneNameType.Home).Look("Fireside/Hearth").Wait(0.5f);

    private static Play Open(Play game) => game.Tap($"{Wardrobe}/Closed").Wait(0.5f);

    private static Play Ring(Play game) => game.Tap(Bell).Wait(RingSeconds);

    /// <summary>The names of the things on the shelf, in order, after checking that only the first shows.</summary>
    private static string[] Queue(Ho_ClothesShelf shelf)
    {
        Assert.True(shelf.stuffs[0].Active, $"{shelf.stuffs[0].Name} is in front but hidden");
        Assert.All(shelf.stuffs.Skip(1), stuff => Assert.False(stuff.Active, $"{stuff.Name} shows from behind"));
        Assert.Equal(0, shelf.stuffs[0].LocalX, 0.01f);
        return [.. shelf.stuffs.Select(stuff => stuff.Name)];
    }

    [Fact]
    public void The_bell_opens_a_shut_wardrobe_after_a_moment_and_then_brings_the_things_round_in_turn()
    {
        using var game = AtWardrobe();
        var (wardrobe, shelf) = (game.Get<OpenCloseShelf>(Wardrobe), game.Get<Ho_ClothesShelf>(Shelf));

        game.Tap(Bell).Wait(Ho_ClothesShelf.OpenDelay - 0.05f);
        Assert.False(wardrobe.isOpened);
        Assert.False(shelf.bellBtn.canClick);
        game.Wait(0.1f);
        Assert.True(wardrobe.isOpened);
        game.Wait(RingSeconds);
        Assert.Equal(["SunHat", "WizardHat", "Dressed"], Queue(shelf));
        Assert.Equal(MaskMode.Inside, game.Get<Sprite>($"{Shelf}/SunHat").Masked);

        // Each ring sends the front one off to the left and slides the next in; after three the first is back.
        string[][] turns = [["WizardHat", "Dressed", "SunHat"], ["Dressed", "SunHat", "WizardHat"], ["SunHat", "WizardHat", "Dressed"]];
        foreach (var turn in turns)
        {
            Ring(game);
            Assert.Equal(turn, Queue(shelf));
        }
    }

    [Fact]
    public void An_outfit_taken_off_a_stored_mannequin_goes_and_put_on_the_wardrobes_own_is_stored_in_front()
    {
        using var game = AtWardrobe();
        var shelf = game.Get<Ho_ClothesShelf>(Shelf);
        var model = shelf.wClothesModel;
        Ring(Ring(Open(game)));
        var dressed = shelf.stuffs[0];
        Assert.Equal("Dressed", dressed.Name);

        // Pressed, the stored mannequin hands its outfit to the finger and goes; the next thing slides in.
        game.Press(dressed.XY + new Vector2(0, 0.6f)).Frames(3);
        var garment = Assert.Single(Garments());
        game.Wait(Ho_ClothesShelf.SlideSeconds + 0.1f);
        Assert.True(dressed.IsDestroyed);
        Assert.Equal(["SunHat", "WizardHat"], Queue(shelf));

        // Put on the wardrobe's own mannequin, the outfit is stored on a dressed copy in front, and the mannequin is bare.
        game.Move(model.Setclothes.forHitPoint.XY, 0, 0.3f).Frames(3).Release().Wait(Ho_ClothesShelf.SlideSeconds + 0.1f);
        Assert.False(model.haveClothes);
        Assert.Empty(Garments());
        var copy = shelf.stuffs[0];
        Assert.Equal(["SunHat", "WizardHat"], Queue(shelf)[1..]);
        Assert.True(copy.Require<WardrobeClothes_CharacterLike>().haveClothes);
        Assert.Equal("wizard", copy.Require<SetClothes>().clothesName);
        AssertAt(model.Node.X, model.Node.Y, copy);

        // Pressed in its turn, the copy gives the outfit back and is gone.
        game.Press(copy.XY + new Vector2(0, 0.6f)).Frames(3).Move(Target.World(57.6f + 6, -3.5f), 0, 0.3f).Release();
        game.Wait(Ho_ClothesShelf.SlideSeconds + 0.1f);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(["SunHat", "WizardHat"], Queue(shelf));
    }

    [Fact]
    public void Only_head_wear_goes_onto_the_shelf_where_it_is_shown_in_front()
    {
        using var game = AtWardrobe();
        var shelf = game.Get<Ho_ClothesShelf>(Shelf);
        Open(game);
        var soup = game.Get<Goods>("Fireside/PotStand/Top/MagicSoup");
        game.Drop(soup, shelf.Node.XY + new Vector2(0, 1)).Wait(1.5f);
        Assert.NotEqual(shelf, soup.parentVessel);

        // The hat taken out, the next one comes in; dropped back, the hat is in front again.
        var hat = game.Get<Goods>($"{Shelf}/SunHat");
        game.Drop(hat, new(57.6f + 6, -3.5f)).Wait(1);
        Assert.Equal(["WizardHat", "Dressed"], Queue(shelf));
        Assert.Equal(MaskMode.None, hat.Require<Sprite>().Masked);
        game.Drop(hat, shelf.Node.XY + new Vector2(0, 1)).Wait(1);
        Assert.Equal((shelf, MaskMode.Inside), (hat.parentVessel, hat.Require<Sprite>().Masked));
        Assert.Equal(["SunHat", "WizardHat", "Dressed"], Queue(shelf));
    }

    [Fact]
    public void A_hat_burnt_in_the_hearth_comes_back_in_front_and_shows_only_within_the_window()
    {
        using var game = AtWardrobe();
        var shelf = game.Get<Ho_ClothesShelf>(Shelf);
        var hat = game.Get<Goods>($"{Shelf}/SunHat");
        Open(game).Drag(hat, "Fireside/Hearth/Firebox").Wait(5);

        Assert.Equal(shelf, hat.parentVessel);
        Assert.Equal(["SunHat", "WizardHat", "Dressed"], Queue(shelf));
        Assert.Equal(MaskMode.Inside, hat.Require<Sprite>().Masked);
    }
}
