/*
 * Declares a garment's row as strings followed by four ints, all found by field name.
 */
namespace QVExcelDataClass;

public sealed class wuzoClothes : Table<wuzoClothesItem>;

/// <summary>The pictures of a garment.</summary>
public sealed class wuzoClothesItem : TableRow
{
    public string? name;
    public string? leftArm;
    public string? rightArm;
    public string? body;
    public string? leftLeg;
    public string? rightLeg;
    public string? roleModelPic;
    public string? clothesResPath;
    public string? roleModelClothesOffset;
    /// <summary>
    /// An int and not a bool, since TableReader.Cell knows int and string and takes any other type
    /// for a list.
    /// </summary>
    public int ifLeftArm;
    public int ifRightArm;
    public int ifLeftLeg;
    public int ifRightLeg;
}
