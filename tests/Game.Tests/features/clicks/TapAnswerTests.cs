using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

/// <summary>What a child taps on a fresh save answers with a sound, and names no sound that is not there.</summary>
public sealed class TapAnswerTests
{
    /// <summary>With a sound, the one that answers; without, any: a shut lock or a machine not yet started clicks.</summary>
    [Theory]
    [InlineData(SceneNameType.Home, "Cell/Gate", null)]
    [InlineData(SceneNameType.Home, "Cell/Gate/Keyhole", null)]
    [InlineData(SceneNameType.DarkMagic, "Workshop/MoonCabinet", null)]
    [InlineData(SceneNameType.DarkMagic, "Workshop/StarCabinet", null)]
    [InlineData(SceneNameType.DarkMagic, "Workshop/SunCabinet", null)]
    [InlineData(SceneNameType.DarkMagic, "Chamber/ToolCabinet", null)]
    [InlineData(SceneNameType.WonderRoom, "Stable/HorseMouth", null)]
    [InlineData(SceneNameType.MagicStation, "Arcade/Dance/Console/StarButton", null)]
    [InlineData(SceneNameType.MagicStation, "Arcade/Moles/Cabinet/Hole2/LaoShu", null)]
    [InlineData(SceneNameType.MagicStation, "Arcade/Basketball/BasketArea/Ball1", null)]
    [InlineData(SceneNameType.MagicShop, "Workshop/Window/Buttons/Sea", null)]
    [InlineData(SceneNameType.DarkMagic, "Tarot/Projection", null)]
    [InlineData(SceneNameType.Home, "Fireside/Hearth/Firebox", null)]
    [InlineData(SceneNameType.HugeWorld, "Picnic/Bird", SoundType.niao)]
    [InlineData(SceneNameType.WonderRoom, "Stable/Horse/Pony", SoundType.banma)]
    [InlineData(SceneNameType.MiniWorld, "ToyStreet/SwapPuzzle/Board/Pieces/P0", SoundType.openConfirm)]
    public void A_tap_is_heard(SceneNameType room, string path, SoundType? answer)
    {
        using var game = Play.In(room).Look(path).Wait(1);
        Audio.StopAllSound();

        game.Tap(path).Wait(0.1f);

        if (answer is { } sound) Assert.Contains(sound.ToString(), Effects());
        else Assert.NotEmpty(Effects());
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

        Assert.Empty(Effects());
        Assert.DoesNotContain("none声音不存在", game.Logged());
    }

    /// <summary>The effects that are playing or about to, without the loops of the room around.</summary>
    private static string[] Effects() =>
    [
        .. Audio.SourceItems.Where(player => !player.IsFree && player.audioSource?.Loop != true)
            .Select(player => player.audioSource?.Clip?.Name ?? "?"),
    ];
}
