namespace Starwick.Game;

/// <summary>A toy that pours while it is held, and does something to the patch or plant below.</summary>
public abstract class GardenTool : Toys
{
    /// <summary>Looped while it is held, along with the sound of the pouring itself.</summary>
    public SoundType dragPlaySound = SoundType.none;

    public AudioSourceItem? sourceItem { get; private set; }

    public Topple topple => field ??= Require<Topple>();

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Get<Topple>() != null, $"{Node} needs a Topple to pour with");
    }

    protected abstract void PourOn(Collider hit);

    protected override void OnBegin()
    {
        base.OnBegin();
        topple.onHitIn += PourOn;
        if (dragPlaySound == SoundType.none) return;

        MyOnTouchDown += () => sourceItem = AudioManager.Instance.PlaySound(dragPlaySound, loop: true);
        MyOnTouchUp += () => sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, dragPlaySound);
    }
}
