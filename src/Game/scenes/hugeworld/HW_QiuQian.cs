namespace Starwick.Game;

/// <summary>
/// A swing ("qiūqiān"). Its seat is a vessel that follows a bone of the swing's rig while someone sits on it: the swing
/// swings high ("dianji") when a rider gets on, and sways to rest ("huandong") from wherever it is when the rider gets
/// off. The empty seat is put on its bone two frames after, and again once the swing has come to rest.
/// </summary>
public sealed class HW_QiuQian : Component, IChecked
{
    public const string RideAnimation = "dianji";
    public const string SettleAnimation = "huandong";

    /// <summary>The seconds in which a swing left at a tilt melts into its sway to rest.</summary>
    public const float SettleFade = 0.3f;

    /// <summary>The seat.</summary>
    public Vessel? qVessel;

    /// <summary>The bone of the rig that carries the seat.</summary>
    public string followBoneName = "seat";

    private Routine? following;

    /// <summary>The swing's rig, on this node or below it.</summary>
    public Rig? UAC { get; private set; }

    /// <summary>Puts the seat where its bone is, a little in front of the swing.</summary>
    public void FitCharaPos()
    {
        if (UAC == null || qVessel == null) return;
        var bone = UAC.BonePosition(followBoneName);
        qVessel.Node.Position = new Vector3(bone.X, bone.Y, UAC.Node.Z - 0.1f);
    }

    void IChecked.Check(ContentCheck check)
    {
        var rig = Node.GetInChildren<Rig>();
        check.Require(qVessel != null, $"{Node} needs its seat");
        check.RequireAnimations(rig, RideAnimation, SettleAnimation);
        check.RequireBone(rig, followBoneName);
    }

    protected override void OnBegin()
    {
        UAC = Node.GetInChildren<Rig>();
        if (qVessel == null) return;
        if (UAC != null)
        {
            UAC.Completed += animation =>
            {
                if (animation == SettleAnimation && qVessel.itemCount == 0) FitCharaPos();
            };
        }

        qVessel.onChildAdded += _ =>
        {
            UAC?.Play(RideAnimation);
            Follow();
        };
        qVessel.onChildRemoved += _ =>
        {
            UAC?.Play(SettleAnimation, fade: SettleFade);
            following?.Stop();
            following = StartRoutine(FitAfterTwoFrames());
        };
        FitCharaPos();
    }

    /// <summary>Its own routines died while it was off.</summary>
    protected override void OnEnabled()
    {
        if (qVessel?.itemCount > 0) Follow();
    }

    private void Follow()
    {
        following?.Stop();
        following = StartRoutine(FitCharaPosIE());
    }

    /// <summary>At the end of every frame, after the rig has posed, or the seat would trail by a frame.</summary>
    private IEnumerator<Wait> FitCharaPosIE()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            FitCharaPos();
        }
    }

    /// <summary>Where the rig has posed the bone two frames after the rider left.</summary>
    private IEnumerator<Wait> FitAfterTwoFrames()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        FitCharaPos();
    }
}
