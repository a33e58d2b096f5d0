/*
 * Gives the town tests a common vocabulary for reading the running map and acting on it. The
 * accessors keep no state and look up the game's singletons at each call, so they need an open
 * game and follow it when it changes. The actions return the Play they ran on, which lets a test
 * chain them.
 */
using com.mirelunda.apps.GUI;
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Bigmap;

/// <summary>The shipped map, with bare rooms behind its doors.</summary>
internal static class Town
{
    public static BigmapManager Map => BigmapManager.Instance;

    public static Node Player => Map.Player.NodeRoot;

    public static Vector2 MapView => Map.MapCamera.Node.LocalXY;

    public static MapEntityNPC[] People => [.. Map.MapNpc.Values];

    public static UIPanelID TopPanel => GameCore.Modules.GuiModule.CurShowPanelID;

    public static bool StepsAreHeard =>
        GameCore.Modules.AudioModule.AudioDict.Keys.Any(sound => sound.AudioCfgID == UIBigmap.WALK_AUDIO_ID);

    public static Play Open() => Sandbox.In(SceneNameType.SelectRoom);

    /// <summary>With nobody about who could stop the apprentice for a talk.</summary>
    public static Play Deserted()
    {
        // The room must be open before the event is raised, for the people it clears come with the
        // map.
        var game = Open();
        Raise(ZQDGameEvent.CLEAR_ALL_NPC);
        return game.Frames();
    }

    public static Node House(string name) => Map.HouseRoot.Child(name);

    public static void Raise(EventKey id, object? data = null) => GameEventDispatcher.Instance.dispatch(id, data);

    public static Play PutPlayer(this Play game, float x, float y)
    {
        // Sets the position outright instead of walking there, then runs two frames before
        // anything is read.
        Player.Require<RoleMoveController>().ChangePos(x, y, 0);
        return game.Frames(2);
    }

    /// <summary>Takes the joystick, pulls it by some pixels and holds on.</summary>
    public static Play Pull(this Play game, float x, float y) =>
        game.Press(Target.Pixel(540, 300)).Move(Target.Pixel(540 + x, 300 + y));

    /// <summary>
    /// Measures the straight distance, so the tolerance is a radius around the point and not a
    /// margin for each axis.
    /// </summary>
    public static void AssertNear(float x, float y, Vector2 actual, float within = 0.01f) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) <= within, $"Expected {x}, {y} but found {actual}.");
}
