namespace com.mirelunda.apps.Save;

/// <summary>The file from which the interaction framework learns where its units stood.</summary>
public sealed class QVSaveDataHandlerImpl()
    : AbsSaveDataHandler<WuzoUnitSaveData, QVSaveDataHandlerImpl, QVWuzoSaveData>(
        "WuzoSave.dat", SaveJson.Default.QVWuzoSaveData);
