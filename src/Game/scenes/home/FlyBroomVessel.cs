namespace Starwick.Game;

/// <summary>
/// A flying broom's seat. A character sat on it sends the broom up, and the broom's picture goes with the rider, drawn
/// between the rider's near and far limbs.
/// </summary>
public sealed class FlyBroomVessel : Chair, ICharaVessel_LoadScene
{
    private const int FarLimbRiding = -7, FarLimbAfoot = -5;
    private const int FarClothesRiding = -6, FarClothesAfoot = -4;

    /// <summary>The broom's picture, "broom".</summary>
    public Node broomsTf = null!;

    public Ho_FlyBroom flyBrooms = null!;

    private (Vector3 Position, Vector3 Angles, Vector2 Scale) broomPose;

    /// <summary>Gives the rider's far arm and leg, and their sleeves, the orders that put them behind the broom.</summary>
    public static void ChangeCharaOrder(Node charaTf, bool isChange)
    {
        foreach (var path in (ReadOnlySpan<string>)["RArm/arm_r", "RLeg/leg_r"])
            charaTf.Find(path)?.Get<Sprite>()?.Order = isChange ? FarLimbRiding : FarLimbAfoot;
        foreach (var path in (ReadOnlySpan<string>)["RArm/CRArm", "RLeg/CRLeg"])
            charaTf.Find(path)?.Get<Sprite>()?.Order = isChange ? FarClothesRiding : FarClothesAfoot;
    }

    /// <summary>Only a character rides; a toy on the seat would fly off with the broom's picture.</summary>
    public override bool CanInVessel(Goods inGoods) => inGoods is IChara && base.CanInVessel(inGoods);

    public void BackBan(IInWaterGoods chara)
    {
        flyBrooms.FlyAnim(false);
        Dismount(chara.Node);
    }

    public void BackScene(IInWaterGoods chara)
    {
        flyBrooms.FlyAnim(true);
        Mount(chara.Node);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Find("broom") != null, $"{Node} needs the broom's picture, \"broom\"");
        check.Require(Node.Parent?.GetInParents<Ho_FlyBroom>() != null, $"{Node} must be the seat of a broom");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        broomsTf = Node.Child("broom");
        broomPose = (broomsTf.LocalPosition, broomsTf.LocalAngles, broomsTf.Scale);
        flyBrooms = Node.Parent!.GetInParents<Ho_FlyBroom>()!;

        onChildAdded += _ => flyBrooms.SetCanInChara(false);
        onChildAddedFin += goods =>
        {
            flyBrooms.FlyAnim(true);
            Mount(goods.Node);
        };
        onChildRemoved += goods =>
        {
            flyBrooms.FlyAnim(false);
            flyBrooms.SetCanInChara(true);
            Dismount(goods.Node);
        };
    }

    private void Mount(Node rider)
    {
        broomsTf.SetParent(rider);
        broomsTf.SiblingIndex = 0;
        ChangeCharaOrder(rider, isChange: true);
    }

    private void Dismount(Node rider)
    {
        broomsTf.SetParent(Node, keepWorldPose: false);
        (broomsTf.LocalPosition, broomsTf.LocalAngles, broomsTf.Scale) = broomPose;
        ChangeCharaOrder(rider, isChange: false);
    }
}
