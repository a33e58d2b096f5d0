/*
 * Declares a row of two ints and a string; a column that the record lacks stays 0 or null.
 */
namespace QVExcelDataClass;

public sealed class wuzoBehaviour : Table<wuzoBehaviourItem>;

/// <summary>A kind of behaviour.</summary>
public sealed class wuzoBehaviourItem : TableRow
{
    public string? behaviourName;
    public int behaviourType;
    public int extensionType;
}
