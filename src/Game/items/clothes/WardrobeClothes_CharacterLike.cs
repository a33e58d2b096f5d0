namespace Starwick.Game;

/// <summary>A mannequin. It wears a garment as a character would, and gives it away when it is pressed.</summary>
public sealed class WardrobeClothes_CharacterLike : Wardrobe
{
    /// <summary>It has been dressed in a garment, or, with an empty name, has given its garment away.</summary>
    public event Action<string>? onChangeClothes;

    public bool haveClothes => Setclothes.IsDressed;

    private protected override Vector3 Birthplace => new(0, -500, 0);

    /// <summary>Locked, it can neither be undressed nor dressed by a child.</summary>
    public override void SetCanDrag(bool canDrag) => canTouch = Setclothes.canUse = canDrag;

    /// <summary>It counts as movable so that its press begins no pan, but it stays where it stands.</summary>
    public override void DragMove()
    {
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireChildren(Node, Enum.GetNames<BodyEnum>());
    }

    protected override void Reset()
    {
        canMove = true;
        if (Get<BoxCollider3D>() is { } box) box.Size = box.Size with { Z = 5 };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Setclothes.ChangeClothes(Setclothes.clothesName);
    }

    private protected override void Undress()
    {
        Outfit.TakeOff(Node);
        canTouch = false;
    }

    private protected override void Dress(string clothesName)
    {
        if (!Outfit.PutOn(Setclothes, clothesName)) return;
        canTouch = true;
        onChangeClothes?.Invoke(clothesName);
    }

    private protected override void HandOver(UndressedClothes garment)
    {
        garment.Node.Position = Node.Position;
        Setclothes.UndressClothes();
        base.HandOver(garment);
        onChangeClothes?.Invoke("");
    }
}
