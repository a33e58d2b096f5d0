/*
 * Declares a row of one int and three strings, whose field names TableReader matches to the stored
 * columns.
 */
namespace QVExcelDataClass;

public sealed class houseDialogue : Table<houseDialogueItem>;

/// <summary>A talk inside a house.</summary>
public sealed class houseDialogueItem : TableRow
{
    public string? name;
    public int firstDialogueId;
    public string? bgPath;
    public string? sceneRoleIdPos;
}
