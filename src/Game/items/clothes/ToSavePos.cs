/*
 * Once begun, it measures the sprites fitted on its node and adds them as one garment to the table
 * of ClothesSavePos.
 */
namespace Starwick.Game;

/// <summary>For authoring: adds the garment that has been fitted on this body to the table.</summary>
public sealed class ToSavePos : Component
{
    public clothesType clothesType;

    protected override void OnBegin()
    {
        // The key is the body picture's name up to its first underscore: "coat_a" gives "coat".
        var name = Outfit.Piece(Node, BodyEnum.CBody).Picture!.Name.Split('_')[0];
        var garment = new ClothesData
        {
            clothesType = clothesType,
            clothesPosDic = Enum.GetValues<BodyEnum>().ToDictionary(part => part, Measure),
        };

        var table = ClothesSavePos.Instance.DataInfo ??= new SerClothesData();
        if (!table.AllClothesData.TryAdd(name, garment)) Log.Error($"The table has a garment \"{name}\" already.");
    }

    /// <summary>
    /// A part without a picture still gets an entry, an empty one.
    /// </summary>
    private ClothesPiece Measure(BodyEnum part) => Outfit.Piece(Node, part) is { Picture: { } picture } sprite
        ? new ClothesPiece { sprName = picture.Name, clothesPos = sprite.Node.LocalXY }
        : new ClothesPiece();
}
