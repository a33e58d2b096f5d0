namespace Starwick.Game;

/// <summary>One stage of a plant. If it can be picked, that is only once it has finished growing.</summary>
public abstract class Flower : Component
{
    internal const string GrowAnimation = "dj";
    internal const string SwayAnimation = "hd";

    private const float FadeSeconds = 0.2f;
    private const float SecondsUntilDestroyed = 1;

    public string growingAnimName = GrowAnimation;
    public string finishAnimName = SwayAnimation;

    /// <summary>It sways once and then stands still. If not, it sways for ever.</summary>
    public bool isGrownPause = true;

    /// <summary>What hands out the picked flower; none at the earlier stages.</summary>
    public DragToCreateSth? dragToCreate { get; private set; }

    public FlowerLand? flowerLand { get; private set; }

    public Rig UAC { get; private set; } = null!;

    /// <summary>Where the stars pop when it is picked.</summary>
    protected abstract Vector2 Middle { get; }

    /// <summary>Asks its patch for the next stage, which only a shoot or a bloom can be.</summary>
    public void CreatFlower(FlowerStates nextStates)
    {
        if ((flowerLand?.nowStates, nextStates)
            is (FlowerStates.seeding, FlowerStates.growing) or (FlowerStates.growing, FlowerStates.grown))
            flowerLand!.CreatFlower(nextStates);
    }

    public void PlayGrowAnim() => UAC.Play(growingAnimName, times: 1);

    protected override void OnCreate()
    {
        UAC = Node.GetInChildren<Rig>(includeInactive: true)!;
        UAC.Completed += FinishGrowing;
    }

    protected override void OnBegin()
    {
        (flowerLand, dragToCreate) = (Node.GetInParents<FlowerLand>(), Get<DragToCreateSth>());
        dragToCreate?.onCreateSth = Pick;
        dragToCreate?.SetCanDrag(false);
    }

    private void FinishGrowing(string animation)
    {
        if (animation != growingAnimName) return;
        UAC.Play(finishAnimName, times: isGrownPause ? 1 : Rig.Endless, FadeSeconds);
        dragToCreate?.SetCanDrag(true);
    }

    private void Pick()
    {
        AudioManager.Instance.PlaySound(SoundType.grow);
        MyGlobal.Instance.Puff(MyGlobal.Instance.StarColor_Effect, Middle.WithZ(Node.Z));
        flowerLand?.ResetLand();
        Node.Active = false;
        CoroutineUtils.Later(SecondsUntilDestroyed, Node.Destroy);
    }
}
