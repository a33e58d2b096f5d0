namespace com.mirelunda.apps.Save;

/// <summary>The file of the player's profile.</summary>
public sealed class PlayerSaveDataHandlerImpl()
    : AbsSaveDataHandler<PlayerSaveData, PlayerSaveDataHandlerImpl, PlayerLocalData>(
        "Player.dat", SaveJson.Default.PlayerLocalData);
