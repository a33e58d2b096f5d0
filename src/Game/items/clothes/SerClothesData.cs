namespace Starwick.Game;

/// <summary>The table "ClothesData": how every garment is put together on a body.</summary>
public sealed class SerClothesData
{
    public Dictionary<string, ClothesData> AllClothesData = [];
}

public sealed class ClothesData
{
    public Dictionary<BodyEnum, ClothesPiece> clothesPosDic = [];
    public clothesType clothesType;
}

public sealed class ClothesPiece
{
    /// <summary>A picture of "yifu/clothes"; empty where the garment leaves the body bare.</summary>
    public string sprName = "";

    /// <summary>Its place within the body or the limb.</summary>
    public Vector2 clothesPos;
}

/// <summary>Five places on a body. The table does not use it.</summary>
public sealed class ClothesPos
{
    public Vector2 body;
    public Vector2 lArm;
    public Vector2 rArm;
    public Vector2 lLeg;
    public Vector2 rLeg;
}
