namespace com.mirelunda.apps.Save;

/// <summary>The player's profile, which is mostly the bag. The rooms keep their progress elsewhere.</summary>
public sealed class PlayerData
{
    public const int SAVE_PROFILE_VERSION = 1;

    /// <summary>When the file that it was read from was written.</summary>
    public DateTime SaveProfileTime;

    public int dayTime = 1;

    /// <summary>Nothing counts it, and it is not read back.</summary>
    public int enterGameTimes;

    public int ifFirstEnterScene = 1;

    public BagData Bag = new();
}
