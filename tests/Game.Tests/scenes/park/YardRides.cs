using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.Park;

/// <summary>The yard rides screen of the shipped school, and the moves that its tests share.</summary>
internal static class YardRides
{
    public const string Area = "YardRides/";

    public static Play Open(string lookAt) => Play.In(SceneNameType.School).Look(Area + lookAt);

    /// <summary>Lets the coin of a slot's dish go on the slot's mouth.</summary>
    public static Play PayAt(this Play game, string slot) =>
        game.Look(Area + slot).Give(Area + slot + "Dish/Coin", Area + slot + "/Mouth");

    /// <summary>The middle of the area in the room.</summary>
    public const float AreaX = 76.8f;

    /// <summary>Lets another room's loop take a player that a room change has freed.</summary>
    public static AudioSourceItem TakeOver(AudioSourceItem player)
    {
        Assert.True(player.IsFree);
        return player.PlaySound(AudioManager.Instance.GetAudioClip(SoundType.clickLight)!, 1, autoKill: false, loop: true);
    }
}
