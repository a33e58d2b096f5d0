namespace com.mirelunda.apps.Save;

/// <summary>The root of the unit save. No two of its records have the same unit id.</summary>
public sealed class QVWuzoSaveData(WuzoUnitSaveData[]? Datas) : SaveDataBase<WuzoUnitSaveData>(Datas)
{
    private static readonly PerRun<QVWuzoSaveData> Empty = new(() => new([]));

    /// <summary>Stands in for the file while there is none.</summary>
    public static QVWuzoSaveData Default => Empty.Value;
}
