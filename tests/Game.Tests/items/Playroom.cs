using System.Text.RegularExpressions;

namespace Starwick.Game.Tests.Items;

/// <summary>A bare room, one screen wide, that a test furnishes; and the moves that the tests of items share.</summary>
internal static class Playroom
{
    public const SceneNameType Here = SceneNameType.School;
    public const SceneNameType NextDoor = SceneNameType.MagicStation;
    public const float Floor = -2.8f;

    /// <summary>The game in a room that holds a list of nodes, with a second such room next door.</summary>
    public static Play With(string nodes = "", string nextDoor = "") => Play.In(
        Here, host => host with { Content = host.Content.With([Room(Here, nodes), Room(NextDoor, nextDoor)]) });

    /// <summary>Picks an item up, and holds it with its origin at a point until it has grown.</summary>
    public static Play Hold(this Play game, Goods item, Vector2 at, int finger = 0)
    {
        game.Press(item, finger);
        Assert.True(item.FingerID == finger, $"A finger on {item.Node.Path} did not take it.");
        return game.Move(at - item.offset.XY, finger, 0.2f).Frames(3);
    }

    public static Play Drop(this Play game, Goods item, Vector2 at) => game.Hold(item, at).Release();

    /// <summary>Drops an item and waits for it to come to rest.</summary>
    public static Play Put(this Play game, Goods item, Vector2 at) => game.Drop(item, at).Wait(1.5f);

    public static Play Put(this Play game, string item, float x, float y) => game.Put(game.Get<Goods>(item), new(x, y));

    /// <summary>Lets an item go with its middle on a node.</summary>
    public static Play Give(this Play game, string item, string to)
    {
        var goods = game.Get<Goods>(item);
        var middle = goods.Require<BoxCollider>().Offset * MyConst.dragScale;
        return game.Drop(goods, game[to].XY - middle).Wait(0.5f);
    }

    /// <summary>Stands a character on the floor, sparing the test the drawer.</summary>
    public static Character Stand(this Play game, string name, float x)
    {
        var character = game.Get<Character>(name);
        character.PutInScene(new Vector3(x, Floor, 0), parentVessel: null);
        game.Wait(0.5f);
        return character;
    }

    public static Play LeaveAndReturn(this Play game)
    {
        var room = MyGlobal.Instance.ActiveScene_Enum;
        return game.Room(SceneNameType.SelectRoom).Room(room);
    }

    public static List<UndressedClothes> Garments() => Scenes.GetAll<UndressedClothes>();

    public static int Playing(SoundType sound) => AudioManager.Instance.SourceItems.Count(item => item.Holds(sound));

    public static void AssertAt(float x, float y, Node node) =>
        Assert.True(Vector2.Distance(new(x, y), node.XY) < 0.02f, $"{node.Path} is at {node.XY}, not at {x}, {y}.");

    public static void AssertAngle(float degrees, Node node) =>
        Assert.Equal(0, Maths.ShortestTurn(degrees, node.LocalAngle), 0.1f);

    private static ContentFile Room(SceneNameType name, string nodes) => new($"SceneObjs/{name}.yaml", $$"""
        name: {{name}}
        use: rooms/room
        children:
          - { name: Left }
        {{Regex.Replace(nodes, "(?m)^", "  ")}}
        """);
}
