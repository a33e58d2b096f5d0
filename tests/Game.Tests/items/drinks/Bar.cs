namespace Starwick.Game.Tests;

/// <summary>The places where drinks are made, and what the tests do in all of them.</summary>
internal static class Bar
{
    public static Play InCafe() => Play.In(SceneNameType.WonderRoom).Look("Cafe/BiscuitInlay").Wait(1);

    public static Play InCottage() => Play.In(SceneNameType.Home).Look("Kitchen/Worktop").Wait(1);

    public static float Level(this XCup cup) => cup.drink.Node.Scale.Y;

    /// <summary>Stands the cat on the floor, a little right of the middle of the view.</summary>
    public static Character InviteCat(this Play game)
    {
        game.Tap("Open_Btn").Wait(1).Drag("Mao", Target.Pixel(1060, 760), 0.5f).Wait(1).Tap("Close_Btn").Wait(1);
        return game.Get<Character>("Mao");
    }

    public static Play HoldAtMouth(this Play game, Goods goods, Character eater) => game.Press(goods)
        .Move(eater.Node.GetInChildren<CharaMouthVessel>()!.HitPointTf.XY - new Vector2(0, 0.3f)).Frames(2);

    public static Play HoldOver(this Play game, Component kettle, XCup cup) =>
        game.Press(kettle).Move(cup.Node.XY + new Vector2(0.7f, 1));

    public static Play LeaveAndReturn(this Play game, SceneNameType room) =>
        game.Room(SceneNameType.School).Wait(2).Room(room);
}
