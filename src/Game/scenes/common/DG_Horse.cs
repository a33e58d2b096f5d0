namespace Starwick.Game;

/// <summary>
/// A horse on a rig. A tap makes it stand up ("dunqi") or sit down ("dunxia"); a rider on its saddle makes it walk
/// ("zoulu"), and the saddle rides on one of its bones while a pose plays or someone rides.
/// </summary>
public sealed class DG_Horse : MyCollButton, IChecked
{

    /// <summary>The saddle's distance in front of the horse.</summary>
    private const float SaddleZ = -0.1f;

    public Vessel horseSitVessel = null!;

    /// <summary>The bone that the saddle follows.</summary>
    public string fitBoneName = "";

    /// <summary>Standing idle.</summary>
    public string hd = "hd";

    /// <summary>Sitting idle.</summary>
    public string dun_hd = "dunxia_hd";

    /// <summary>Sits down.</summary>
    public string dun = "dunxia";

    /// <summary>Stands up.</summary>
    public string qi = "dunqi";

    /// <summary>Walks, while it carries a rider; none leaves the horse as it is.</summary>
    public string zou = "zoulu";

    /// <summary>What it says when a tap makes it stand up or sit down.</summary>
    public SoundType tapSound = SoundType.none;

    public bool isStandUp;

    /// <summary>A walking sound of the room, which goes along with the horse once it carries a rider.</summary>
    public AudioSourceItem? walkSourceItem;

    private Routine? fitCharaPosIE;

    public Rig horseUAC { get; private set; } = null!;

    public bool IsFollowingBone => fitCharaPosIE is { IsRunning: true };

    /// <summary>Stands up or sits down; taps wait until it has.</summary>
    public void ChangeHorseState(bool isStandUp)
    {
        this.isStandUp = isStandUp;
        canClick = false;
        horseUAC.Play(isStandUp ? qi : dun, times: 1);
        StartFitting();
    }

    /// <summary>Puts the saddle on the bone, a little in front of the horse.</summary>
    public void FitCharaPos()
    {
        var bone = horseUAC.Node.ToLocal(horseUAC.BonePosition(fitBoneName));
        horseSitVessel.Node.LocalPosition = new Vector3(bone.X, bone.Y, SaddleZ);
    }

    public void Check(ContentCheck check)
    {
        var rig = Node.GetInChildren<Rig>();
        check.RequireAnimations(rig, hd, dun_hd, dun, qi);
        if (zou != "") check.RequireAnimations(rig, zou);
        check.RequireBone(rig, fitBoneName);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        horseUAC = Node.GetInChildren<Rig>()!;
        horseUAC.Completed += OnComplete;
        OnMouseClick += OnTap;

        horseSitVessel.Node.SetParent(horseUAC.Node);
        horseSitVessel.Node.LocalZ = SaddleZ;
        horseSitVessel.onChildAdded += OnRiderAdded;
        horseSitVessel.onChildRemoved += OnRiderRemoved;
        FitCharaPos();
    }

    protected override void OnEnabled()
    {
        if (HasBegun && (horseSitVessel.itemCount > 0 || !canClick)) StartFitting();
    }

    private void OnTap()
    {
        ChangeHorseState(!isStandUp);
        AudioManager.Instance.PlaySound(tapSound);
    }

    private void OnComplete(string animation)
    {
        FitCharaPos();
        if (animation == qi) horseUAC.Play(hd);
        else if (animation == dun) horseUAC.Play(dun_hd);
        else return;

        canClick = true;
        if (horseSitVessel.itemCount == 0) StopFitting();
    }

    private void OnRiderAdded(Goods rider)
    {
        StartFitting();
        if (zou == "") return;

        // It cuts short a pose under way, which then never completes to allow taps again.
        PlayInsteadOfPose(zou);
        walkSourceItem.OrNull()?.Node.SetParent(Node);
    }

    private void OnRiderRemoved(Goods rider)
    {
        if (zou != "") PlayInsteadOfPose(hd);

        // A pose under way still carries the saddle until it ends.
        if (canClick) StopFitting();
    }

    private void PlayInsteadOfPose(string animation)
    {
        horseUAC.Play(animation);
        (isStandUp, canClick) = (true, true);
    }

    private void StartFitting()
    {
        fitCharaPosIE?.Stop();
        fitCharaPosIE = StartRoutine(FitCharaPosSteps());
    }

    private void StopFitting()
    {
        fitCharaPosIE?.Stop();
        fitCharaPosIE = null;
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
