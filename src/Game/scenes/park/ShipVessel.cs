namespace Starwick.Game;

/// <summary>A seat on the swing ship. A character put in sits upright and laughs; lifted out, it stands and stops.</summary>
public sealed class ShipVessel : Vessel
{
    /// <summary>The rig of a rider's face.</summary>
    public const string HeadSpine = "HeadSpine";

    protected override void Reset() =>
        (Mytitle, maxCount, pointCount, onlyInclude, canOverride) = (_MyTitleEnum.chair, 1, 1, true, false);

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAdded += Seat;
        onChildRemoved += Unseat;
    }

    private static void Seat(Goods rider)
    {
        if (rider is IChara chara) chara.SitDown();
        rider.rotateTween?.Kill();
        rider.Node.LocalAngles = Vector3.Zero;
        Face(rider, CharacterFace.xiao);
    }

    private static void Unseat(Goods rider)
    {
        if (rider is IChara chara) chara.ResetLimbsRotate();
        Face(rider, CharacterFace.moren);
    }

    private static void Face(Goods rider, CharacterFace face) =>
        FindHelper.FindChild(rider.Node, HeadSpine)?.Get<Rig>()?.Play(face.ToString(), Rig.Endless);
}
