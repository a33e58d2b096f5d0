/*
 * Follows the stable's story through the shipped room: sun and moon in the window bring down a
 * cloud with sugar, the sugar fed to the pony opens its stall, and the pony can be led out. Each
 * test enters at one step, by being given the tools it needs or by saving their states and
 * restarting. Restarts check what the save brings back, and nodes have to be fetched anew after
 * one. A last test covers the little door to the toy town.
 */
using Starwick.Game.Tests.Features;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.LToolStatesEnum;
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.WonderRoom;

public sealed class StableStoryTests
{
    private const string Window = "Stable/SunMoon";
    private const string Cloud = "Stable/Cloud";
    private const string Sugar = Cloud + "/starSugar";
    private const string Mouth = "Stable/HorseMouth";
    private const string Door = "Stable/StallDoor";
    /// <summary>
    /// The cloud's height at rest, expected after its drop and again after a restart.
    /// </summary>
    private const float CloudRestY = 0.35f;

    [Fact]
    public void The_sun_alone_only_sits_in_its_place_and_the_moon_beside_it_brings_the_sugar_cloud_down_in_two_seconds()
    {
        using var game = InStable(sun, moon);
        var (window, cloud) = (game.Get<WR_SunMoon>(Window), game[Cloud]);

        game.Use(sun, window.sunVessel.Node);
        Assert.Equal(WasUsed, sun.State);
        game.Wait(1.5f);
        Assert.Equal((true, false, false), (Unlocked(window.sunVessel), window.unlockedEffect.Active, cloud.Active));
        Assert.False(window.unlockEffect.Active);

        // Waits for the slot itself to unlock, because the time until the cloud is counted from
        // there.
        game.Use(moon, window.moonVessel.Node).Until(() => Unlocked(window.moonVessel));
        Assert.Equal(WasUsed, moon.State);
        Assert.Equal((true, true, false), (window.unlockedEffect.Active, window.unlockEffect.Active, cloud.Active));

        // One frame more than the delay, so that the step which brings the cloud has run.
        game.Wait(WR_SunMoon.SecondsUntilPowder + 1 / 60f);
        Assert.True(cloud.Active);
        // The tolerance is wide because the cloud may already have begun to sink.
        Assert.Equal(WR_SunMoon.SkyY, cloud.Y, 0.25f);
        game.Wait(WR_SunMoon.DropSeconds);
        Assert.Equal(CloudRestY, cloud.Y, 0.01f);
    }

    [Fact]
    public void The_sugar_once_taken_flies_to_the_bar_and_its_cloud_rises_out_of_sight_and_comes_back_empty()
    {
        using var game = InStable();
        // Saved as used and then restarted, so the room has to build the finished window and the
        // resting cloud from the save, without the animation.
        sun.SaveAs(WasUsed);
        moon.SaveAs(WasUsed);
        game.Restart().Room(SceneNameType.WonderRoom).Look(Window).Wait(0.5f);
        var (window, cloud) = (game.Get<WR_SunMoon>(Window), game[Cloud]);
        Assert.Equal((true, true), (Unlocked(window.sunVessel), Unlocked(window.moonVessel)));
        Assert.Equal((true, true), (window.unlockedEffect.Active, cloud.Active));
        Assert.Equal(CloudRestY, cloud.Y, 0.01f);

        game.Tap(Sugar);
        Assert.Equal((IsUsing, false), (starSugar.State, cloud.Child("effect").Active));
        // Half a second into the rise the cloud must be well clear of both ends. After 0.55 s
        // more, 1.05 s in all, it is gone.
        game.Wait(WR_SunMoon.SecondsUntilAway + 0.5f);
        Assert.InRange(cloud.Y, CloudRestY + 0.5f, WR_SunMoon.SkyY - 0.5f);
        game.Wait(0.55f);
        Assert.False(cloud.Active);
        game.Wait(1);
        Assert.Contains(starSugar, ToolPlay.ToolsInBar);

        game.Restart().Room(SceneNameType.WonderRoom).Look(Window).Wait(0.5f);
        // The cloud is back at its place after a restart, but without the sugar, which has been
        // taken.
        Assert.Equal((true, false), (game[Cloud].Active, game[Sugar].Active));
        Assert.Equal(CloudRestY, game[Cloud].Y, 0.01f);
    }

    [Fact]
    public void Sun_and_moon_let_go_one_just_after_the_other_bring_the_cloud_down_once_to_its_place()
    {
        using var game = InStable(sun, moon);
        var (window, cloud) = (game.Get<WR_SunMoon>(Window), game[Cloud]);

        // The moon goes in while the sun is still settling into its place.
        game.Pull(sun).Move(window.sunVessel.Node).Release().Pull(moon).Move(window.moonVessel.Node).Release();

        var lowest = float.MaxValue;
        // 240 frames are four seconds at 60 a second, time for the moon to settle and the cloud to
        // come down.
        for (var frame = 0; frame < 240; frame++)
        {
            game.Frames();
            if (!cloud.Active) continue;
            // Sinking, the cloud may only get lower. A second start of the drop would set it back
            // up in the sky and fail here at once.
            Assert.True(cloud.Y <= lowest + 0.001f, $"The cloud went back up to {cloud.Y} from {lowest}.");
            lowest = cloud.Y;
        }

        Assert.Equal(CloudRestY, cloud.Y, 0.01f);
    }

    [Fact]
    public void Fed_its_sugar_the_pony_stands_its_door_opens_in_a_glow_and_it_can_be_led_out_and_it_stays_free()
    {
        using var game = InStable(starSugar);
        var (mouth, bubble, door) = (game.Get<WR_HorseMouth>(Mouth), game["Stable/Wish"], game.Get<OpenCloseShelf>(Door));
        var horse = game.Get<DG_Horse>("Stable/Horse/Pony");
        Assert.Equal((true, false, false), (bubble.Active, door.opened_Obj!.Active, mouth.horseGoods.canTouch));

        game.Use(starSugar, mouth.Node);
        Assert.Equal(WasUsed, starSugar.State);
        // Taken while the sugar is still in the mouth, so that its end can be seen on this same
        // object after the swallow.
        var food = mouth.Node.GetInChildren<ToyCollect>()!;
        game.Wait(WR_HorseMouth.SwallowSeconds + 2 / 60f);
        Assert.True(food == null, "The sugar is eaten.");
        Assert.Equal((true, true), (door.opened_Obj!.Active, door.Node.FindDeep("guang")!.Active));
        // The pony can be moved from the moment of the swallow, while it is still getting up.
        Assert.Equal((true, "dunqi"), (mouth.horseGoods.canTouch, horse.horseUAC.Current));
        Assert.Equal(1, Playing(SoundType.stableDoor));
        game.Wait(0.35f);
        Assert.False(bubble.Active);
        game.Wait(1);
        Assert.Equal(("hd", true), (horse.horseUAC.Current, horse.isStandUp));

        var pony = mouth.horseGoods;
        game.Drop(pony, pony.Node.XY + new Vector2(-2.5f, -0.8f)).Wait(1.5f);
        // 57.6 - 2.5 = 55.1, so the pony has to come to rest to the left of that.
        Assert.True(pony.Node.X < 57.6f - 2.5f, $"The pony was led to {pony.Node.XY}.");

        game.Restart().Room(SceneNameType.WonderRoom).Look("Stable/Horse").Wait(0.5f);
        // The restart builds the room again, so the door and the pony from before no longer serve.
        door = game.Get<OpenCloseShelf>(Door);
        horse = game.Get<DG_Horse>("Stable/Horse/Pony");
        // The door is open from the save, but its glow belongs to the moment of feeding and does
        // not return.
        Assert.Equal((true, false), (door.opened_Obj!.Active, door.Node.FindDeep("guang")!.Active));
        Assert.False(game["Stable/Wish"].Active);
        // The pose is not kept: the pony sits again after the restart, yet it can still be led
        // out.
        Assert.Equal(("dunxia_hd", true), (horse.horseUAC.Current, game.Get<Goods>("Stable/Horse").canTouch));

        game.Tap(door.opened_Obj!);
        Assert.False(door.isOpened);
    }

    [Fact]
    public void The_stall_door_stays_shut_until_the_pony_is_fed_and_a_pony_already_standing_stays_standing()
    {
        using var game = InStable(starSugar);
        var (mouth, door) = (game.Get<WR_HorseMouth>(Mouth), game.Get<OpenCloseShelf>(Door));
        var horse = game.Get<DG_Horse>("Stable/Horse/Pony");
        game.Look(Door).Tap(door.closed_Obj!).Wait(0.5f);
        Assert.Equal((false, false), (door.isOpened, door.opened_Obj!.Active));

        // The pony is made to stand by a tap before it is fed, so that feeding finds nothing to
        // raise.
        game.Look("Stable/Horse").Tap("Stable/Horse/Pony").Wait(1.2f);
        Assert.Equal(("hd", true), (horse.horseUAC.Current, horse.isStandUp));
        game.Use(starSugar, mouth.Node).Wait(WR_HorseMouth.SwallowSeconds + 2 / 60f);
        Assert.True(door.opened_Obj!.Active);
        // Looks every tenth frame for a second. Getting up again would show as another pose, or as
        // a pony that cannot be tapped.
        for (var frame = 0; frame < 60; frame += 10)
        {
            Assert.Equal(("hd", true), (horse.horseUAC.Current, horse.canClick));
            game.Frames(10);
        }

        // Once the pony is fed the door answers taps both ways, unlike at the start of the test.
        game.Look(Door).Tap(door.opened_Obj!).Wait(0.5f);
        Assert.Equal((false, true), (door.isOpened, door.closed_Obj!.Active));
        game.Tap(door.closed_Obj!);
        Assert.True(door.isOpened);
    }

    [Fact]
    public void An_apple_is_not_what_the_pony_wishes_for()
    {
        using var game = InStable();
        var apple = game.Get<Goods>("Stable/Apple");
        game.Drop(apple, game[Mouth].XY).Wait(1.5f);
        Assert.NotEqual(game.Get<Vessel>(Mouth), apple.parentVessel);
        Assert.Equal(ToUse, starSugar.State);
        // With the wrong food refused, neither the sugar's state nor the pony's freedom has
        // changed.
        Assert.False(game.Get<Goods>("Stable/Horse").canTouch);
    }

    [Fact]
    public void One_tap_on_the_little_door_opens_the_toy_town_and_the_back_button_returns_to_the_parlour()
    {
        using var game = Play.In(SceneNameType.WonderRoom).Look("Parlour/LittleDoor");
        game.Tap("Parlour/LittleDoor").UntilSettled();
        Assert.Equal(SceneNameType.MiniWorld, MyGlobal.Instance.ActiveScene_Enum);

        game.Tap("Back_Btn").UntilSettled();
        Assert.Equal(SceneNameType.WonderRoom, MyGlobal.Instance.ActiveScene_Enum);
    }

    /// <summary>
    /// Looks at the window first and gives the tools last. Called without tools, it leaves the bar
    /// as it was.
    /// </summary>
    private static Play InStable(params LToolsEnum[] tools) =>
        Play.In(SceneNameType.WonderRoom).Look(Window).Wait(0.5f).Give(tools);

    /// <summary>
    /// Reads what the slot shows, which can lag behind the tool's state: a tool counts as used
    /// before its slot has unlocked.
    /// </summary>
    private static bool Unlocked(LToVessel slot) => slot.Node.Child("Unlocked").Active;
}
