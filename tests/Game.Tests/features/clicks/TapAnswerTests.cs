using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

/// <summary>What a child taps on a fresh save answers with a sound, and names no sound that is not there.</summary>
public sealed class TapAnswerTests
{
    [Theory]
    [InlineData(SceneNameType.Home, "Cell/Gate")]
    [InlineData(SceneNameType.Home, "Cell/Gate/Keyhole")]
    [InlineData(SceneNameType.DarkMagic, "Workshop/MoonCabinet")]
    [InlineData(SceneNameType.DarkMagic, "Workshop/StarCabinet")]
    [InlineData(SceneNameType.DarkMagic, "Workshop/SunCabinet")]
    [InlineData(SceneNameType.DarkMagic, "Chamber/ToolCabinet")]
    public void A_tap_is_heard(SceneNameType room, string path)
    {
        using var game = Play.In(room).Look(path).Wait(1);
        Audio.StopAllSound();

        game.Tap(path).Wait(0.1f);

        Assert.NotEmpty(Playing());
        Assert.DoesNotContain(game.Logged(), line => line.EndsWith("声音不存在", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SceneNameType.Home, "Cell/Inside")]
    [InlineData(SceneNameType.MagicShop, "FeatherCase/Closed")]
    public void A_touch_sound_of_none_is_silence(SceneNameType room, string path)
    {
        using var game = Play.In(room).Look(path).Wait(1);
        Audio.StopAllSound();

        game.Press(path).Wait(0.1f);

        Assert.Empty(Playing());
        Assert.DoesNotContain("none声音不存在", game.Logged());
    }

    private static string[] Playing() =>
        [.. Audio.SourceItems.Where(player => !player.IsFree).Select(player => player.audioSource?.Clip?.Name ?? "?")];
}
