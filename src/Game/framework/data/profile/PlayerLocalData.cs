using System.Globalization;

namespace com.mirelunda.apps.Save;

/// <summary>The root of the profile's file, which has one record.</summary>
public sealed class PlayerLocalData(PlayerSaveData[]? Datas) : SaveDataBase<PlayerSaveData>(Datas)
{
    /// <summary>The root for a profile, stamped with the present time.</summary>
    public static PlayerLocalData? CreateLocalInfo(PlayerData? profile) => profile is null ? null : new([
        new PlayerSaveData
        {
            SaveTime = Time.WallClock.ToString(GameConfig.DATETIME_FORMAT, CultureInfo.InvariantCulture),
            dayTime = profile.dayTime,
            FileVersion = PlayerData.SAVE_PROFILE_VERSION,
            enterGameTimes = profile.enterGameTimes,
            bag = profile.Bag,
            ifFirstEnterScene = profile.ifFirstEnterScene,
        },
    ]);

    /// <summary>The profile; none if there is no record or an empty one. A bad time is no reason to lose it.</summary>
    public PlayerData? LoadData()
    {
        if (Datas is not [var record, ..] || record == default) return null;

        DateTime.TryParse(record.SaveTime, CultureInfo.InvariantCulture, out var savedAt);
        return new PlayerData
        {
            SaveProfileTime = savedAt,
            dayTime = record.dayTime,
            ifFirstEnterScene = record.ifFirstEnterScene,
            Bag = record.bag ?? new BagData(),
        };
    }
}
