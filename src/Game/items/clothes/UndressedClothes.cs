using static Starwick.Game._MyTitleEnum;

namespace Starwick.Game;

/// <summary>
/// A garment that nobody wears. Dropped on a body or a hanger it dresses that, and the old garment falls beside it.
/// </summary>
public sealed class UndressedClothes : Goods
{
    private const string PoolKey = "floorClothes";

    private static readonly Vector3 OutOfSight = new(0, 15, 0);

    public string clothesName = "";

    /// <summary>The hand that it was last over.</summary>
    public Node? hand_Tf { get; private set; }

    /// <summary>A garment from the pool, in the active room.</summary>
    public static UndressedClothes Create(string clothesName, Vector3 position)
    {
        var rooms = MyGlobal.Instance;
        var garment = GameObjectPool.Instance
            .CreateObject(PoolKey, rooms.floorClothes!, position, 0, rooms.ActiveScene_Tf)
            .Require<UndressedClothes>();

        // It may have gone back to the pool by way of a bin.
        garment.parentVessel = null;
        garment.wasInVessels.Clear();
        garment.SetClothes(clothesName);
        return garment;
    }

    /// <summary>Makes it a certain garment.</summary>
    public void SetClothes(string clothesName)
    {
        this.clothesName = clothesName;
        this_SR!.Picture = MyGlobal.Instance.GetClothesSpr($"{clothesName}_hold");
        Require<BoxCollider>().FitSprite();
    }

    public override void InitAll()
    {
        base.InitAll();
        SetClothes(clothesName);
    }

    public override void OnTouchDrag() => ToHitVesselOnDrag();

    public void ToHitVesselOnDrag() => hand_Tf = PreviewDrop();

    public override void ToHitAllVessel()
    {
        var slot = Scenes.GetAll<SetClothes>().OrderBy(each => each.Node.Z).FirstOrDefault(WouldDress);
        if (slot == null)
        {
            base.ToHitAllVessel();
            return;
        }

        if (slot.IsDressed) DropOldGarment(slot);
        slot.ChangeClothes(clothesName);
        if (slot.Get<Character>() is { } wearer)
        {
            wearer.clothesHitBody = false;
            if (!wearer.IsFaceBusy) wearer.Smile();
        }

        (Node.Position, Node.Active) = (OutOfSight, false);
    }

    protected override void Reset()
    {
        base.Reset();
        Require<DragMoveCam>().canMove = true;
        hitTitles = [ground, groundVessel, rock, chair, shelf];
    }

    protected override void OnDisabled()
    {
        KillTweens();
        if (isInit) Node.Scale = startScale;
    }

    private static void DropOldGarment(SetClothes slot)
    {
        var old = Create(slot.clothesName, slot.Node.Position);
        if (slot.Node.GetInParents<Vessel>() is { IsFull: true } seat) old.PassBy(seat);
        hitSth.LastTfReInVessel(old, new Vector2(CharaVessel.Inward(slot.Node.X, 1), slot.Node.Y));
    }

    /// <summary>A hanger is named after its own garment, of which it takes no second.</summary>
    private bool WouldDress(SetClothes slot) =>
        slot.canUse && slot.Name != clothesName
        && Vector2.Distance(this_Coll2D.Bounds.Center, slot.forHitPoint.XY) < HitSth.hitCharaVesselDis[characters_body];
}
