namespace Starwick.Game;

/// <summary>What a hanger and a mannequin share: a press brings their garment forth, under the same finger.</summary>
public abstract class Wardrobe : TouchItem, IChecked
{
    public SetClothes Setclothes => field ??= Require<SetClothes>();

    /// <summary>The garment that it handed out last.</summary>
    public UndressedClothes? undressClothes { get; private set; }

    /// <summary>Where a garment waits for its first frame.</summary>
    private protected virtual Vector3 Birthplace => Node.Position;

    public virtual void Check(ContentCheck check)
    {
        check.RequireChildren(Node, Outfit.HitPoint);
        check.Require(Get<SetClothes>() != null, $"{Node} needs a SetClothes");
        check.Require(Get<Collider>() != null, $"{Node} needs a collider");
    }

    protected override void OnCreate()
    {
        Setclothes.forHitPoint = Node.Child(Outfit.HitPoint);
        Setclothes.undressClothes = Undress;
        Setclothes.changeClothes = Dress;
        MyOnTouchDown += HandOut;
    }

    private protected abstract void Undress();

    private protected abstract void Dress(string clothesName);

    /// <summary>The garment has begun. It goes to the finger, or falls if that is gone already.</summary>
    private protected virtual void HandOver(UndressedClothes garment)
    {
        if (!Input.TryGetTouch(FingerID, out var touch) || !touch.IsDown)
        {
            garment.HitVessel();
            return;
        }

        // A hanger does not follow the finger, so its press began a pan.
        if (MoveCam.Instance.fingerID == FingerID) MoveCam.Instance.ForceTouchUp(withAnim: false);
        TouchFrame.Instance.AddTouchItem_Down(garment, FingerID);
        TouchFrame.Instance.RemoveTouchItem_Up(this);
    }

    private void HandOut()
    {
        if (!Setclothes.IsDressed) return;
        var garment = undressClothes = UndressedClothes.Create(Setclothes.clothesName, Birthplace);
        CoroutineUtils.StartCoroutine_z(
            DelayToInvoke.DelayToInvokeUntil(() => HandOver(garment), () => garment.isInit));
    }
}
