namespace QVExcelDataClass;

public sealed class clothesCut : Table<clothesCutItem>;

/// <summary>A piece of cloth to cut, and how it looks in a scene.</summary>
public sealed class clothesCutItem : TableRow
{
    public string? clothPath;
    public string? SceneClothPath;
}
