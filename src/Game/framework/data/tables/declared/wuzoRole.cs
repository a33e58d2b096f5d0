/*
 * Pairs a table with its row type; an int left unset reads as 0, while an unset name or voice list
 * reads as null.
 */
namespace QVExcelDataClass;

public sealed class wuzoRole : Table<wuzoRoleItem>;

/// <summary>A character, and what it starts with.</summary>
public sealed class wuzoRoleItem : TableRow
{
    public string? name;
    public int roleEnterAudioId;
    public int isRealRole;
    public int wuzoUnitId;
    public int defaultHeadwear;
    public int defaultClothes;
    public int defaultLeftHand;
    public int defaultRightHand;
    public List<int>? houseDialogueVoice;
}
