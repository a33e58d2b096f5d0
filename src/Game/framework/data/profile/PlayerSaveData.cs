namespace com.mirelunda.apps.Save;

/// <summary>A <see cref="PlayerData"/> as the file holds it.</summary>
public record struct PlayerSaveData
{
    public string? SaveTime;
    public int dayTime;
    public int FileVersion;
    public int enterGameTimes;
    public BagData? bag;
    public int ifFirstEnterScene;
}
