namespace Starwick.Game;

/// <summary>
/// A horse on a rig that walks ("zoulu") or stands ("hd") by turns when tapped. Its saddle rides on one of its bones.
/// </summary>
public sealed class St_BlackHorse : MyCollButton, IChecked
{
    public const string Walk = "zoulu";
    public const string Stand = "hd";

    /// <summary>The saddle's distance in front of the horse.</summary>
    private const float SaddleZ = -0.1f;

    public Vessel horseSitVessel = null!;

    /// <summary>The bone that the saddle follows.</summary>
    public string fitBoneName = "";

    public bool isWalk;

    private Routine? fitting;

    public Rig horseUAC { get; private set; } = null!;

    public bool IsFollowingBone => fitting is { IsRunning: true };

    /// <summary>Puts the saddle on the bone, a little in front of the horse.</summary>
    public void FitCharaPos()
    {
        var bone = horseUAC.Node.ToLocal(horseUAC.BonePosition(fitBoneName));
        horseSitVessel.Node.LocalPosition = new Vector3(bone.X, bone.Y, SaddleZ);
    }

    public void Check(ContentCheck check)
    {
        var rig = Node.GetInChildren<Rig>();
        check.RequireAnimations(rig, Walk, Stand);
        check.RequireBone(rig, fitBoneName);
        check.Require(horseSitVessel != null, $"{Node} needs a saddle");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        horseUAC = Node.GetInChildren<Rig>()!;
        OnMouseClick += OnClick;

        horseSitVessel.Node.SetParent(horseUAC.Node);
        horseSitVessel.Node.LocalZ = SaddleZ;
        horseSitVessel.onChildAdded += _ => StartFitting();
        horseSitVessel.onChildRemoved += _ => StopFitting();
        FitCharaPos();
    }

    protected override void OnEnabled()
    {
        if (HasBegun && horseSitVessel.itemCount > 0) StartFitting();
    }

    private void OnClick()
    {
        isWalk = !isWalk;
        horseUAC.Play(isWalk ? Walk : Stand);
    }

    private void StartFitting()
    {
        StopFitting();
        fitting = StartRoutine(FitCharaPosSteps());
    }

    private void StopFitting()
    {
        fitting?.Stop();
        fitting = null;
    }

    /// <summary>After the rig has taken its pose in each frame, or the rider would trail a frame behind.</summary>
    private IEnumerator<Wait> FitCharaPosSteps()
    {
        while (true)
        {
            FitCharaPos();
            yield return Wait.EndOfFrame;
        }
    }
}
