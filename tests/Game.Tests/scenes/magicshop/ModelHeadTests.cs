namespace Starwick.Game.Tests.MagicShop;

public sealed class ModelHeadTests
{
    private const string Crown = "Loft/ModelHead/Crown";

    [Fact]
    public void The_model_head_wears_head_wear_back_again_and_refuses_a_toy_and_a_hat_that_no_head_would_wear()
    {
        using var game = Play.In(SceneNameType.MagicShop).Look(Crown).Wait(1);
        var head = game.Get<ModelHeadVessel>(Crown);
        var hat = game.Get<TouShi>($"{Crown}/PartyHat");
        var book = game.Get<Toys>("Loft/Trunk/Lid/SpellBook");
        Assert.Equal(head, hat.parentVessel);

        // Full, it takes no second thing; emptied, it takes the hat back but never a toy.
        game.Drag(book, head, 0.3f).Wait(1.5f);
        Assert.NotEqual(head, book.parentVessel);
        game.Drag(hat, "Loft/Table/Top", 0.3f).Wait(1.5f);
        Assert.Equal(0, head.itemCount);
        game.Drag(book, head, 0.3f).Wait(1.5f);
        Assert.NotEqual(head, book.parentVessel);
        game.Drag(hat, head, 0.3f).Wait(1.5f);
        Assert.Equal(head, hat.parentVessel);

        // What a head would not wear it refuses, however its item is titled.
        game.Drag(hat, "Loft/Table/Top", 0.3f).Wait(1.5f);
        hat.hitCharaTitles.Remove(_MyTitleEnum.characters_Tou);
        Assert.Contains(_MyTitleEnum.hatShelf, hat.hitTitles);
        game.Drag(hat, head, 0.3f).Wait(1.5f);
        Assert.NotEqual(head, hat.parentVessel);
    }
}
