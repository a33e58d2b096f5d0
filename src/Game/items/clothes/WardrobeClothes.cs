namespace Starwick.Game;

/// <summary>A coat hanger, which hands out any number of its garment.</summary>
public sealed class WardrobeClothes : Wardrobe
{
    /// <summary>It shows another garment ("close" is "clothes").</summary>
    public event Action<string>? onChangeClose;

    protected override void Reset()
    {
        if (Get<BoxCollider3D>() is { } box) box.Size = box.Size with { Z = 20 };
    }

    private protected override void Undress() => Require<Sprite>().Picture = null;

    private protected override void Dress(string clothesName)
    {
        Require<Sprite>().Picture = MyGlobal.Instance.GetClothesSpr($"{clothesName}_jia");
        onChangeClose?.Invoke(clothesName);
    }
}
