namespace Starwick.Game;

/// <summary>A prop that plays its animation once for a tap.</summary>
public class XClickChangeSpine : SpineButton
{
    /// <summary>The "clown's balloon": only a prop of this name makes its sound.</summary>
    private const string Balloon = "XiaoChouQiQiu";

    private const float SoundDelay = 0.3f;

    private protected override void Perform()
    {
        if (Name == Balloon) CoroutineUtils.Later(SoundDelay, () => AudioManager.Instance.PlaySound(sound));
        SA.Play(animName, times: 1);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        SA.Completed += PlayOnComplete;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SA?.Completed -= PlayOnComplete;
    }

    private void PlayOnComplete(string completed) => ComeBack(times: 1);
}
