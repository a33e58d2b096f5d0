namespace QVExcelDataClass;

public sealed class dbAssets : Table<dbAssetsItem>;

/// <summary>Where a rig is found.</summary>
public sealed class dbAssetsItem : TableRow
{
    public string? name;
    public string? assetPath;
}
