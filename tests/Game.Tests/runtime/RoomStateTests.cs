/*
 * Checks what the rooms hold and what outlives a change between them: tunes, backdrops, first
 * views, darkness, reports, the rating request, drop limits and effects. Some tests walk through
 * the shipped rooms in one game, others use small rooms with known limits. Each enters a room,
 * lets game time pass and then reads shared objects such as MyGlobal and MyGlobalLight. The last
 * tests compare the bytes allocated by this thread before and after idle play, so whatever happens
 * on arrival must be over before they start to measure.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class RoomStateTests
{
    private static MyGlobalLight Light => MyGlobalLight.Instance;

    [Fact]
    public void Every_shipped_room_can_be_entered_and_plays_its_tune()
    {
        using var game = Play.Start();
        // Values below SelectRoom are not places to enter. The map itself is included, as it has a
        // tune too.
        foreach (var room in Enum.GetValues<SceneNameType>().Where(room => room >= SceneNameType.SelectRoom))
        {
            game.Room(room).Wait(0.6f);

            // Tunes are named after their rooms, except that MiniWorld shares the one of
            // DarkMagic.
            var tune = room == SceneNameType.MiniWorld ? "DarkMagic_Bg" : $"{room}_Bg";
            Assert.Equal((room, tune), (ActiveRoom, Audio.GetNowMusicClipName()));
            Assert.True(Audio.musicAudioSource.IsPlaying);
            // Rooms without a range cannot be panned. In the others the view must already lie
            // within it on arrival.
            if (MyGlobal.Instance.PanRange is { } range) Assert.Equal(range.Clamp(View.X), View.X, 1e-3);
        }
    }

    [Fact]
    public void Every_shipped_room_is_backed_beyond_its_limits_and_first_shows_its_left_end()
    {
        using var game = Play.Start();
        foreach (var room in Enum.GetValues<SceneNameType>().Where(room => room > SceneNameType.SelectRoom))
        {
            game.Room(room);
            var (rooms, half) = (MyGlobal.Instance, SceneProperty.Instance.HalfScreenWidth_World);
            var (left, right) = (rooms.leftRange!.X, rooms.rightDownRange!.X);
            // A room narrower than the screen is shown centred. Otherwise the view's left edge
            // meets the room's: a limit of -19.2 and a half width of 9.6 put the view at -9.6. Two
            // rooms open at a place of their own.
            var first = room switch
            {
                SceneNameType.MagicStation => 0,
                SceneNameType.DarkMagic => 7.9612,
                _ => right - left < 2 * half ? (left + right) / 2 : left + half,
            };
            Assert.Equal(first, View.X, 1e-3);

            // The rubber band shows 1 past either limit, and the open drawer lowers the view by 1.3.
            var backdrops = rooms.ActiveScene_Tf!.GetAllInChildren<Sprite>()
                .Where(sprite => sprite.Order <= -100).Select(sprite => sprite.Bounds).ToList();
            // The heights run from -6.7, which is the lower edge at -5.4 less the drawer's 1.3, up
            // to 5.4. A point is bare if no single backdrop holds it, and growing the boxes a
            // little forgives rounding where two of them meet.
            var bare = Spaced(left - 1, right + 1)
                .SelectMany(x => Spaced(-6.7f, 5.4f), (x, y) => new Vector2(x, y))
                .Where(point => !backdrops.Exists(box => box.Grown(1e-3f).Contains(point))).ToList();

            Assert.True(bare.Count == 0, $"{room} is bare at {string.Join(", ", bare.Take(5))}");

            // A camera path runs level with the room and covers every x that the view can reach.
            if (rooms.ActiveScene_Tf.Find("CamPath") is not { } path) continue;
            var xs = path.Children.Select(point => point.X).ToList();
            Assert.NotEmpty(xs);
            Assert.Equal(0, path.Y);
            // The points must be listed from left to right, which also makes the first and last of
            // them the ends checked below.
            Assert.Equal(xs.Order(), xs);
            Assert.True(xs[0] <= left + half - 1 && xs[^1] >= right - half + 1, $"{room}'s camera path is short");
        }

        // Both ends, and every tenth of a unit between.
        static IEnumerable<float> Spaced(float from, float to) =>
            Enumerable.Range(0, (int)MathF.Ceiling((to - from) * 10) + 1)
                .Select(step => MathF.Min(from + step / 10f, to));
    }

    [Theory]
    [InlineData(Wide, -9.6, 0)]
    [InlineData(Narrow, 7, 0)]
    [InlineData(Boundless, 0, 0)]
    [InlineData(Sloping, -9.6, 1)]
    [InlineData(SceneNameType.MagicStation, 0, 0)]
    [InlineData(SceneNameType.DarkMagic, 7.9612, 0)]
    public void A_first_visit_starts_at_the_room_s_own_place(SceneNameType room, double x, double y)
    {
        using var game = In(room);

        Assert.Equal(x, View.X, 1e-4);
        Assert.Equal(y, View.Y, 1e-4);
    }

    [Fact]
    public void Night_is_shared_by_all_rooms_while_each_remembers_its_own_lamps()
    {
        using var game = In(SceneNameType.Home);

        SetNight(true);
        ExpectDark(0.3);
        // Two lamps add 0.1 to the night's 0.3.
        Light.ChangeLight(addDark: true, 2);
        ExpectDark(0.4);
        game.Back();
        // The map is not darkened at all, whatever the time of day and the lamps of the room just
        // left.
        Assert.False(Light.darkSR.Enabled);
        game.Room(Wide);
        // The lamps put out in Home must not count here, but the night does.
        ExpectDark(0.3);
        SetNight(false);
        ExpectDark(0);
        game.Room(SceneNameType.Home);
        ExpectDark(0.1);
        Light.ChangeLight(addDark: true, 100);
        // The share of the lamps stops at 0.75, however many are put out.
        ExpectDark(0.75);
        game.Back();
        // Set while on the map, where no darkness shows, the night must still be there on the next
        // entry.
        SetNight(true);
        game.Room(SceneNameType.Home);
        // The night comes on top of the limit for the lamps: 0.75 and 0.3 make 1.05.
        ExpectDark(1.05);
        game.Restart().Room(SceneNameType.Home);
        ExpectDark(0);

        static void SetNight(bool night)
        {
            // The flag is set before the light is told, as rooms entered later have to find the
            // new time of day.
            DontDestory.isDay = !night;
            Light.ChangeSunLight(night);
        }

        void ExpectDark(double alpha)
        {
            game.Wait(0.2f);
            Assert.True(Light.darkSR.Enabled);
            Assert.Equal(alpha, Light.darkSR.Alpha, 1e-3);
        }
    }

    [Fact]
    public void A_change_reports_leaving_then_the_stay_then_entering()
    {
        using var game = In(Wide).Wait(2).Room(SceneNameType.Home);

        // Skips what was reported before the playground was entered. The separate report on the
        // time in large scenes is taken out, because its place in the order is not checked here.
        var reports = Reports.SkipWhile(report => report.Name != "室外游乐场进入").ToList();
        reports.RemoveAll(report => report.Name == "大场景时长");

        Assert.Equal(["室外游乐场进入", "室外游乐场退出", "室外游乐场时长", "纪念品店进入"], reports.Select(each => each.Name));
        // The stay is longer than the 2 seconds waited, since the parts of both changes that are
        // spent in the room count too.
        Assert.Equal(5, (float)reports[2].Value!, 0.1);
    }

    [Fact]
    public void A_rating_is_asked_for_once_on_the_second_launch()
    {
        using var game = In(Wide).Back();
        // Three arrivals are counted by now: the map, the room and the map again. The first launch
        // asks for no rating.
        Assert.Equal((3, 0), ((int)Stored["GetInRoom"]!, Requests()));

        game.Restart().Room(Wide).Back();
        Assert.Equal((true, 1), ((bool)Stored["SecondShow"]!, Requests()));

        int Requests() => game.Logged().Count(line => line == "InAppReview Success");
    }

    [Fact]
    public void A_drop_is_kept_on_the_screen_and_within_the_limits_if_there_are_any()
    {
        using var game = In(Wide);
        var (rooms, toy) = (MyGlobal.Instance, game.Place<Sprite>().Node.Add<Toys>());

        // The view is at -9.6, so the screen's right edge is at 0 and the toy is held 0.5 inside
        // it.
        Assert.Equal(Rounded(new(-0.5f, -5.2f)), Rounded(rooms.Fit_InScreen(toy.this_Coll2D, new(30, -9))));
        // Measured against the room instead, x may go up to 18.7, which is 0.5 inside the limit of
        // 19.2.
        Assert.Equal(Rounded(new(18.7f, -4.9f)), Rounded(rooms.Fit_InScene(toy, new(30, -9))));
        game.Room(Boundless);
        // Without limits the point comes back unchanged, even far below the screen.
        Assert.Equal(new(30, -9), rooms.Fit_InScene(toy, new(30, -9)));

        // Scaled by 100 before rounding, so points are compared to a hundredth of a unit.
        static Vector2 Rounded(Vector2 point) => Vector2.Round(point * 100);
    }

    [Fact]
    public void The_shared_effects_play_out_before_the_pool_takes_them_back_while_steam_and_rays_go_on()
    {
        using var game = Play.In(SceneNameType.Home);
        var rooms = MyGlobal.Instance;
        Template?[] brief =
        [
            rooms.Smoke_Food, rooms.BigSmoke_Effect, rooms.ChangeClothes_Effect, rooms.StarColor_Effect,
            rooms.SmokeChara_Effect, rooms.Smoke_HuaZhuang, rooms.UnlockStarEffect, rooms.BuLing,
        ];
        // Made into a list at once, as each new pass over the query would create the effects
        // again.
        var puffs = brief.Select(effect => rooms.Puff(effect, default)!).ToList();
        var lasting = new[] { rooms.HotSmoke_Effect, rooms.ShowSpecial_Effect }
            .Select(effect => rooms.Puff(effect, default)!).ToList();
        var cutShort = new List<string>();

        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            // The list has to be filled before the frame runs. Evaluated later, it would leave out
            // the very puffs that were switched off while their particles were still alive.
            var alive = puffs.Where(puff => puff.Active && IsAlive(puff)).ToList();
            game.Frames();
            cutShort.AddRange(alive.Where(puff => !puff.Active).Select(puff => puff.Name));
        }

        Assert.Empty(cutShort);
        // The other half of the rule: 3 seconds are enough for each brief effect to be handed
        // back.
        Assert.DoesNotContain(puffs, puff => puff.Active);
        Assert.All(lasting, steam => Assert.True(steam.Active && IsAlive(steam)));

        static bool IsAlive(Node effect) => effect.GetAllInChildren<Particles>().Any(particles => particles.IsAlive);
    }

    /// <summary>What props do now and then by themselves, such as a hint that comes and goes or a fish that swims on.</summary>
    [Fact]
    public void Nobody_touching_anything_in_a_shipped_room_or_on_the_map_allocates_nothing()
    {
        using var game = Play.Start();
        var spent = new List<string>();
        foreach (var room in Enum.GetValues<SceneNameType>().Where(room => room >= SceneNameType.SelectRoom))
        {
            // Long enough for every prop to have done each of its tricks once, and for the pool to have cleared away
            // what the way in left behind.
            game.Room(room).Wait(30);
            // Read after the long wait, so that loading and first-time work are not charged to the
            // room.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20 * Time.FramesPerSecond; frame++) game.Frames();
            // The pattern matches a positive difference only. The text for the list is built after
            // measuring and before the next room's first reading, so it does not spoil any result.
            if (GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes) spent.Add($"{room}: {bytes} B");
        }

        Assert.Empty(spent);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        // The 2 seconds let what the arrival started run out, so the measured second is a plain
        // idle one.
        using var game = In(Wide).Wait(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Wait(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
