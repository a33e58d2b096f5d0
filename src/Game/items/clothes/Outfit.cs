namespace Starwick.Game;

/// <summary>Shows a garment piece by piece on a body, be it a character's or a mannequin's.</summary>
internal static class Outfit
{
    /// <summary>The point of a body or a hanger that a dropped garment must come near.</summary>
    public const string HitPoint = "Body/HitBodyPoint";

    public static Sprite Piece(Node body, BodyEnum part) => FindHelper.FindChild<Sprite>(body, part.ToString())!;

    public static void TakeOff(Node body)
    {
        foreach (var part in Enum.GetValues<BodyEnum>()) Piece(body, part).Picture = null;
    }

    /// <summary>False, and the slot stays bare, if the table lacks the garment.</summary>
    public static bool PutOn(SetClothes slot, string clothesName)
    {
        if (ClothesSavePos.Instance.DataInfo?.AllClothesData.GetValueOrDefault(clothesName) is not { } garment)
        {
            Log.Error($"The table has no garment \"{clothesName}\".");
            (slot.clothesName, slot.clothesType) = ("", clothesType.normal);
            return false;
        }

        slot.clothesType = garment.clothesType;
        foreach (var (part, piece) in garment.clothesPosDic)
        {
            var sprite = Piece(slot.Node, part);
            if (!string.IsNullOrEmpty(piece.sprName)) sprite.Picture = MyGlobal.Instance.GetClothesSpr(piece.sprName);
            sprite.Node.LocalPosition = piece.clothesPos.WithZ(0);
        }

        return true;
    }
}
