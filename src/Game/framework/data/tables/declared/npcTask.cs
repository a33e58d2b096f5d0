namespace QVExcelDataClass;

public sealed class npcTask : Table<npcTaskItem>;

/// <summary>An errand that a townsperson asks for.</summary>
public sealed class npcTaskItem : TableRow
{
    public string? name;
    public int prefixDialogue;
    public int missionDesc;
    public string? optionsDialogue;
    public string? buildingName;
}
