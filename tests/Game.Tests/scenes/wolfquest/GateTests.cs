/*
 * Plays the Home room's key-and-gate story, from the drop of the key to the end of the comic, and
 * then the gate's later life: taps, a room change, a restart, and a save whose friends were freed
 * beforehand. The nested helper drops the key and stamps the time, and its At method then steps
 * frames up to an offset from that stamp, so a test reads as one timeline. Time runs forward, so
 * the offsets have to rise. The static properties read the running game and need one to be started
 * first.
 */
using Starwick.Game.Tests.Features;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;

namespace Starwick.Game.Tests.WolfQuest;

public sealed class GateTests
{
    private static readonly string[] Friends = ["Lu", "Yang", "Kaola", "Songshu"];

    /// <summary>
    /// Indexed like the list of comic panels, so panel One belongs to the first corner and panel
    /// Four to the last.
    /// </summary>
    private static readonly Vector2[] Corners = [new(-30, 20), new(30, 20), new(-30, -30), new(30, -30)];

    /// <summary>
    /// Looked up again at each read, so after a restart it gives the gate of the new game and not a
    /// node of the old one.
    /// </summary>
    private static Node Gate => Scenes.Get<TieMen>()!.Node;

    private static Node Comic => Scenes.Get<OpenTheDoor>()!.UnlockAnim;

    /// <summary>
    /// All three must be on. A false result therefore shows that at least one is off, not that all
    /// are.
    /// </summary>
    private static bool PlayIsOn =>
        TouchFrame.Instance.Enabled && BanShi.Instance.Node.Active && MyGlobal.Instance.UiCanvasMy.Node.Active;

    /// <summary>The key is dropped into the keyhole; the times are counted from the frame of the drop.</summary>
    private sealed class Opening(Play game)
    {
        private double dropped;

        public Play Game => game;

        public static Opening Start() => new Opening(Play.In(SceneNameType.Home)).Drop();

        public Opening Drop()
        {
            // The key is held over the keyhole before the clock is read, and let go after, so any
            // frames spent in the release count towards the offsets.
            game.Look("Cell/Gate").Give(yaoshi).Pull(yaoshi).Move("Cell/Gate/Keyhole");
            dropped = Time.Now;
            game.Release();
            return this;
        }

        /// <summary>
        /// Stops at the first frame at or past the offset, and returns at once when that moment has
        /// already gone by.
        /// </summary>
        public Opening At(float seconds)
        {
            while (Time.Now - dropped < seconds) game.Frames();
            return this;
        }
    }

    [Fact]
    public void The_key_lifts_the_gate_plays_the_comic_and_stands_the_friends_on_their_plinths()
    {
        var opening = Opening.Start();
        using var game = opening.Game;
        var stones = Friends.Select(name => game.Get<Rig>($"Cell/{name}_R/Stone")).ToList();
        var panels = new[] { "One", "Two", "Three", "Four" }.Select(name => game[$"Cell/Comic/UnlockAnim/{name}"]).ToList();
        Assert.False(PlayIsOn);

        // Nothing answers a touch from the drop on, not even the way back.
        game.Tap("Back_Btn").Tap("Cell/Gate");
        opening.At(0.75f);
        // The change of pose is caught between two looks: nanguo at 0.75 s and guocheng at 0.85 s,
        // so it has to fall in that tenth of a second.
        Assert.All(stones, stone => Assert.Equal("nanguo", stone.Current));
        Assert.Equal(-0.35f, Gate.LocalY, 0.01f);

        opening.At(0.85f);
        Assert.All(stones, stone => Assert.Equal("guocheng", stone.Current));
        Assert.Contains("yaoshiunlock", Sandbox.Sounds);

        opening.At(1.75f);
        // Just before the gate is up the key still counts as in use. A tenth of a second later it
        // is stored as used and the comic covers the play.
        Assert.Equal((LToolStatesEnum.IsUsing, false), (yaoshi.State, Comic.Active));

        opening.At(1.85f);
        Assert.Equal(TieMen.OpenY, Gate.LocalY, 0.01f);
        Assert.Equal((int)LToolStatesEnum.WasUsed, (int)Sandbox.Stored["LToolItemInfos"]!["yaoshi"]!);
        Assert.True(Comic.Active && !BanShi.Instance.Node.Active);
        // At least 1 unit from its corner shows that panel One is already flying, while the other
        // panels are still to wait.
        Assert.InRange(Vector2.Distance(panels[0].XY, Corners[0]), 1, 30);
        Assert.Single(Sandbox.Reports, report => report.Name == "完成救出小伙伴任务");
        // The twelve ids run from 101 to 112, and their order counts too.
        Assert.Equal(Enumerable.Range(101, 12), BigmapManager.RandomRoleIds);

        opening.At(2.7f);
        Assert.All(stones, stone => Assert.True(stone.Node.Active));
        opening.At(2.8f);
        Assert.All(stones, stone => Assert.False(stone.Node.Active));

        // Each panel waits in its corner of the world until its turn, and then flies in.
        foreach (var (panel, start) in new[] { (1, 4.3f), (2, 6.8f), (3, 9.3f) })
        {
            // Looks just before and just after each start. Panel Two, due at 4.3 s, is still in
            // its corner at 4.25 s and has left it by 4.4 s.
            opening.At(start - 0.05f);
            Assert.Equal(Corners[panel], panels[panel].XY);
            opening.At(start + 0.1f);
            Assert.NotEqual(Corners[panel], panels[panel].XY);
            // The sound belongs to panel Three's start: it must be missing at panel Two and
            // present at Three. Nothing is asked of it at panel Four.
            if (panel < 3) Assert.Equal(panel == 2, Sandbox.Sounds.Contains("SiGeManHua"));
        }

        opening.At(10);
        Assert.Contains("ZhangSheng", Sandbox.Sounds);
        opening.At(12.85f);
        Assert.False(PlayIsOn);

        opening.At(12.95f);
        Assert.True(PlayIsOn);
        Assert.False(Comic.Active);
        foreach (var name in Friends)
        {
            var (friend, plinth) = (game.Get<Character>(name), game[$"Cell/{name}_R"]);
            Assert.Equal(plinth, friend.Node.Parent);
            Assert.Equal(plinth.Child("charaPoint").LocalPosition, friend.Node.LocalPosition);
            Assert.Equal((-5, false), (friend.ThisSortingOrder, friend.IsInDrawer));
        }

        // This comic is not the opening one, which a fresh save still has to see.
        Assert.False((bool)Sandbox.Stored["watchedOPAnim"]!);
    }

    [Fact]
    public void The_open_gate_toggles_on_taps_and_after_a_restart_starts_shut_without_keyhole_or_stone()
    {
        var opening = Opening.Start().At(13);
        using var game = opening.Game;

        // The second tap comes while the gate is still moving and must not turn it round: 0.5 +
        // 0.51 = 1.01 s after the first tap it is shut.
        game.Tap("Cell/Gate").Wait(0.5f).Tap("Cell/Gate").Wait(0.51f);
        Assert.Equal(TieMen.ShutY, Gate.LocalY, 0.01f);
        game.Tap(Gate).Wait(1.01f);
        Assert.Equal(TieMen.OpenY, Gate.LocalY, 0.01f);

        // The friends stay where the child leaves them.
        var deer = game.Get<Character>("Lu");
        game.Drag(deer, game["Cell/Sill"].XY + new Vector2(-4, -1.5f), 0.5f).Wait(1);
        var left = deer.Node.Position;
        game.Room(SceneNameType.School).Room(SceneNameType.Home);
        Assert.Equal(left, deer.Node.Position);
        Assert.NotEqual(Ho_Charapoint.Instance.thisVessel, deer.parentVessel);

        // Up, the gate lets a visitor into the cell.
        game.Look("Cell/Gate").Tap("Open_Btn").Wait(1);
        game.Drag("Mao", game["Cell/Floor"].XY + new Vector2(0, 1.5f), 0.5f).Wait(1.5f);
        Assert.Equal(game.Get<Vessel>("Cell/Floor"), game.Get<Character>("Mao").parentVessel);

        // The used key survives in the save, which hides the keyhole and the stones, but the
        // gate's position does not, nor the places of the friends, who are back in the drawer.
        game.Restart().Room(SceneNameType.Home).Look("Cell/Gate");
        Assert.False(game["Cell/Gate/Keyhole"].Active || game["Cell/Gate/YaoShiBg"].Active);
        Assert.All(Friends, name => Assert.False(game[$"Cell/{name}_R/Stone"].Active));
        Assert.Equal(TieMen.ShutY, Gate.LocalY, 0.01f);
        game.Tap("Cell/Gate").Wait(1.01f);
        Assert.Equal(TieMen.OpenY, Gate.LocalY, 0.01f);
        Assert.All(Friends, name => Assert.True(game.Get<Character>(name).IsInDrawer));
    }

    [Fact]
    public void After_the_books_rescue_and_a_restart_the_key_still_opens_the_gate_and_gives_the_game_back()
    {
        using var game = Play.In(SceneNameType.Home);
        // The friends are freed and the save is written before the restart, so that the new game
        // begins with them already free.
        SaveReadInfo.Instance.DataInfo.unlockChara = true;
        Ho_RockChara.FreeRockCharas(Scenes.GetAll<Ho_RockChara>());
        SaveReadInfo.Instance.CreateJson();
        game.Restart().Room(SceneNameType.Home);

        // The book takes its freed friends' plinths away at its start, so the key has none to free them onto.
        Assert.Empty(Scenes.GetAll<Ho_RockChara>());
        // Built on the game at hand, because Start would begin another one without this save.
        new Opening(game).Drop().At(13);

        Assert.True(PlayIsOn);
        Assert.Equal(TieMen.OpenY, Gate.LocalY, 0.01f);
        Assert.All(Friends, name => Assert.True(game.Get<Character>(name).IsInDrawer));
        // One line for each of the four friends shows that every missing plinth was passed over
        // and the sequence still ran to its end.
        Assert.Equal(4, game.Logged().Count(line => line.EndsWith("is not freed: no plinth of that name.")));
    }
}
