namespace QVExcelDataClass;

public sealed class wuzoRollbackBehaviour : Table<wuzoRollbackBehaviourItem>;

/// <summary>How a unit returns to its place.</summary>
public sealed class wuzoRollbackBehaviourItem : TableRow
{
    public string? name;
}
