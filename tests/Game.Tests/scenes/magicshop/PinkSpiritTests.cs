using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.MagicShop;

public sealed class PinkSpiritTests
{
    private const string Shelf = "Loft/SpiritShelf";

    private static (MS_PinkSpirit Spirit, MS_SpiriteShelf Shelf, WardrobeClothes_CharacterLike Mannequin) Parts(Play game) =>
        (game.Get<MS_PinkSpirit>("Loft/PinkSpirit"), game.Get<MS_SpiriteShelf>(Shelf),
            game.Get<WardrobeClothes_CharacterLike>($"{Shelf}/Mannequin"));

    private static bool DoorsOpen(Play game) => game[$"{Shelf}/lDoor"].Scale.X < 1e-3 && game[$"{Shelf}/rDoor"].Scale.X < 1e-3;

    private static bool DoorsShut(Play game) =>
        Math.Abs(game[$"{Shelf}/lDoor"].Scale.X - 1) < 1e-3 && Math.Abs(game[$"{Shelf}/rDoor"].Scale.X - 1) < 1e-3;

    [Fact]
    public void A_gift_opens_the_glass_doors_and_only_undressing_the_mannequin_gets_it_dressed_anew_behind_them()
    {
        using var game = Play.In(SceneNameType.MagicShop).Look("Loft/PinkSpirit").Wait(1);
        var (spirit, shelf, mannequin) = Parts(game);
        Assert.Same(spirit.bubbleHintSprs[1], spirit.bubbleHintSR.Picture);

        // Behind shut glass the mannequin is out of reach.
        game.Tap(mannequin).Wait(0.5f);
        Assert.Equal("wizard", mannequin.Setclothes.clothesName);

        var book = game.Get<Toys>("Loft/Trunk/Lid/SpellBook");
        var point = spirit.spiritVessel.point;
        game.Drag(book, spirit, 0.3f).Wait(0.6f);
        Assert.Equal(spirit.spiritVessel, book.parentVessel);
        Assert.False(book.CanTouch());
        Assert.False(spirit.spiritVessel.this_Coll2D!.Enabled);
        Assert.Equal(spirit.spiritVessel.startPosL_Point.Y - book.this_Coll2D.Bounds.Height / 2, point.LocalY, 0.05f);
        Assert.Equal(point.Y, book.Node.Y, 0.05f);

        // The doors open from 1 s, and the gift fades out from 2 s and then grows back at home, opaque again.
        game.Until(() => Sandbox.Sounds.Contains("openShelf"), withinSeconds: 1.5f).Wait(1.2f);
        Assert.True(DoorsOpen(game));
        game.Wait(2.5f);
        Assert.Equal(game.Get<Vessel>("Loft/Trunk/Lid"), book.parentVessel);
        Assert.All(book.Node.GetAllInChildren<Sprite>(), look => Assert.Equal(1, look.Alpha));

        // Dressing the mannequin while the doors are open changes nothing: they stay open and the spirit waits.
        mannequin.Setclothes.ChangeClothes("knight");
        game.Wait(4);
        Assert.True(DoorsOpen(game));
        Assert.False(spirit.spiritVessel.this_Coll2D!.Enabled);

        // Undressing it shuts the doors at 0.5 s and dresses it anew at 2.5 s, after which the spirit takes gifts again.
        game.Tap(mannequin);
        Assert.False(mannequin.Setclothes.IsDressed);
        Assert.False(mannequin.CanTouch());
        game.Wait(1.6f);
        Assert.True(DoorsShut(game));
        Assert.False(mannequin.Setclothes.IsDressed);
        game.Wait(1);
        Assert.True(mannequin.Setclothes.IsDressed);
        Assert.True(mannequin.CanTouch());
        Assert.True(spirit.spiritVessel.this_Coll2D!.Enabled);
        Assert.False(shelf.IsOpen);

        // Shut again, the glass keeps the new clothes on.
        var dressed = mannequin.Setclothes.clothesName;
        game.Tap(mannequin).Wait(0.5f);
        Assert.Equal(dressed, mannequin.Setclothes.clothesName);
    }

    [Fact]
    public void The_bubble_shows_its_pictures_in_turn_and_the_rainbow_stone_on_top_of_the_shelf_can_be_taken()
    {
        using var game = Play.In(SceneNameType.MagicShop).Look(Shelf).Wait(0.5f);
        var (spirit, _, _) = Parts(game);
        var shown = new List<Picture>();
        for (var turn = 0; turn < spirit.bubbleHintSprs.Count + 1; turn++)
        {
            shown.Add(spirit.bubbleHintSR.Picture!);
            spirit.SwitchBubbleHintSpr();
        }

        Assert.Equal([.. spirit.bubbleHintSprs.Skip(1), spirit.bubbleHintSprs[0], spirit.bubbleHintSprs[1]], shown);

        game.Tap($"{Shelf}/rainbowStone");
        Assert.Equal(LToolStatesEnum.IsUsing, LToolsEnum.rainbowStone.State);
    }
}
