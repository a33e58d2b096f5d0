namespace Starwick.Game;

/// <summary>
/// Knows which garment a character, a hanger or a mannequin wears. How that looks is up to its owner.
/// </summary>
public sealed class SetClothes : Component, IChecked
{
    /// <summary>Empty while it is bare.</summary>
    public string clothesName = "";

    /// <summary>A dropped garment may dress it.</summary>
    public bool canUse = true;

    public clothesType clothesType;

    /// <summary>The point that a dropped garment must come near.</summary>
    public Node forHitPoint { get; internal set; } = null!;

    /// <summary>The owner's way to take the look of a garment off.</summary>
    public CallBack? undressClothes { get; set; }

    /// <summary>The owner's way to show a garment.</summary>
    public CallBack<string>? changeClothes { get; set; }

    public bool IsDressed => !string.IsNullOrEmpty(clothesName);

    public void UndressClothes()
    {
        clothesName = "";
        if (undressClothes is null) Log.Error("没有绑定脱衣方法");
        else undressClothes();
    }

    /// <summary>With no name it only undresses.</summary>
    public void ChangeClothes(string? clothesName)
    {
        UndressClothes();
        this.clothesName = clothesName ?? "";
        if (!IsDressed) return;
        if (changeClothes is null)
        {
            Log.Error("没有绑定换装方法");
            return;
        }

        if (Node.GetInParents<Character>() != null) AudioManager.Instance.PlaySound(SoundType.ChangeClothes);
        changeClothes(this.clothesName);
    }

    public void Check(ContentCheck check)
    {
        if (!IsDressed || check.Library.Find<TextAsset>(ClothesSavePos.TablePath) is not { } table) return;
        var garments = ClothesSavePos.Parse(table)!.AllClothesData;
        check.Require(garments.ContainsKey(clothesName), $"there is no garment \"{clothesName}\"");
    }
}
