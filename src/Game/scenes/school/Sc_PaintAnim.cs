namespace Starwick.Game;

/// <summary>A picture that comes alive for one go at a tap, and is still again after it.</summary>
public sealed class Sc_PaintAnim : MyCollButton, IChecked
{
    public string animName = "";

    public SoundType soundType = SoundType.none;

    public Rig UAC => field ??= Require<Rig>();

    public void Check(ContentCheck check) => check.RequireAnimations(Get<Rig>(), animName);

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Play;
        UAC.Completed += name =>
        {
            if (name != animName) return;
            UAC.Hold(animName, 0);
            canClick = true;
        };
    }

    private void Play()
    {
        UAC.Play(animName, times: 1);
        canClick = false;
        AudioManager.Instance.PlaySound(soundType);
    }
}
