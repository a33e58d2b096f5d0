namespace Starwick.Game.Tests;

/// <summary>Moves in the restaurant's kitchen. They look first, since a drag near an edge moves the view.</summary>
internal static class Kitchen
{
    public static Vector2 Floor => new(-0.3f, -3.6f);

    public static Play Open(Func<Host, Host>? change = null) => Play.In(SceneNameType.WonderRoom, change).Wait(1);

    public static Play Carry(this Play game, Target thing, Target to) =>
        game.Look(thing).Press(thing).Look(to).Move(to).Frames().Release();

    public static Play Put(this Play game, Target thing, Target to) => game.Carry(thing, to).Wait(1);

    public static Play ThrowAway(this Play game, Target thing) => game.Carry(thing, "Kitchen/Bin").Wait(3);

    public static Play BringOut(this Play game, string character, Target to) =>
        game.Tap("Open_Btn").Wait(1).Drag(character, to, 0.5f).Wait(1).Tap("Close_Btn").Wait(1);

    public static Food Food(this Play game, string name) => game.Get<Food>(name);

    public static bool Shows(this Play game, string path) => Scenes.Find(path) != null;

    /// <summary>
    /// Every vessel counts just the items that believe that they are in it, but those that burn or bin, and the coin
    /// slots, which go on counting every coin that they swallowed or refused.
    /// </summary>
    public static void AssertCountsAreTrue(this Play game)
    {
        var room = MyGlobal.Instance.ActiveScene_Tf!;
        var items = room.GetAllInChildren<Goods>(includeInactive: true);
        var vessels = room.GetAllInChildren<Vessel>(includeInactive: true);
        foreach (var vessel in vessels.Where(each => each is not (Trash or FireplaceVessel or XSaleDrinkVessel or CoinSlot)))
            Assert.True(items.Count(item => item.parentVessel == vessel) == vessel.itemCount, $"{vessel} miscounts");
    }
}
