namespace Starwick.Game;

/// <summary>
/// The pink spirit's cabinet, with glass doors before a dressed mannequin. Opened, it waits until the child takes the
/// mannequin's clothes off; then the doors close and, behind the glass, the mannequin is dressed in something new.
/// </summary>
public sealed class MS_SpiriteShelf : Component, IChecked
{
    public const float DoorSeconds = 1;
    public const float CloseAfter = 0.5f;
    public const float DressAfter = 2.5f;

    /// <summary>The mannequin in the cabinet.</summary>
    public WardrobeClothes_CharacterLike yijia = null!;

    public Node lDoorTf = null!, rDoorTf = null!;

    private Tween<float>? lScaleTween, rScaleTween;
    private Random_Round<string>? clothesNames_Random;

    /// <summary>The mannequin has been dressed anew.</summary>
    public event Action? onDressClothes;

    public bool IsOpen { get; private set; }

    public void Check(ContentCheck check)
    {
        check.Require(yijia != null, $"{Node} needs its mannequin");
        check.RequireChildren(Node, "lDoor", "rDoor");
    }

    protected override void OnBegin()
    {
        lDoorTf = Node.Child("lDoor");
        rDoorTf = Node.Child("rDoor");
    }

    public void OpenCloseDoor(bool open)
    {
        lScaleTween?.Kill();
        rScaleTween?.Kill();
        var scaleX = open ? 0 : 1;
        lScaleTween = lDoorTf.TweenScaleX(scaleX, DoorSeconds);
        rScaleTween = rDoorTf.TweenScaleX(scaleX, DoorSeconds);

        yijia.onChangeClothes -= ChangeClothes;
        if (open) yijia.onChangeClothes += ChangeClothes;
        IsOpen = open;
        AudioManager.Instance.PlaySound(open ? SoundType.openShelf : SoundType.closeShelf);
    }

    /// <summary>Only taking the clothes off, which the mannequin reports with an empty name, starts the change.</summary>
    public void ChangeClothes(string clothesName)
    {
        if (!string.IsNullOrEmpty(clothesName)) return;

        yijia.SetCanDrag(false);
        CoroutineUtils.Later(CloseAfter, () => OpenCloseDoor(false));
        CoroutineUtils.Later(DressAfter, () =>
        {
            yijia.SetCanDrag(true);
            yijia.Setclothes.ChangeClothes(GetRandomClothesName());
            if (MyGlobal.Instance.ChangeClothes_Effect is { } whirl)
                GameObjectPool.Instance.CreateObject(whirl, yijia.Node.Position, yijia.Node.Parent);
            onDressClothes?.Invoke();
        });
    }

    /// <summary>Every garment of the table once before any comes again.</summary>
    public string GetRandomClothesName()
    {
        clothesNames_Random ??= new Random_Round<string>((IEnumerable<string>?)ClothesSavePos.Instance.DataInfo?.AllClothesData.Keys ?? []);
        return clothesNames_Random.GetRandomItem();
    }
}
