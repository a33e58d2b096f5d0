namespace Starwick.Game;

/// <summary>
/// A prop that plays its animation for a tap. On the wolf's bed ("WolfBed") a poke makes the sleeping wolf grumble,
/// and then he settles and snores again.
/// </summary>
public sealed class XClickPlaySpine : SpineButton
{
    /// <summary>The name of the wolf's bed, which wakes only after he has hushed the room and dozed off.</summary>
    public const string WolfBed = "WolfBed";

    /// <summary>"Shēngqì": cross. The wolf's grumble, which stops his snore.</summary>
    private const string Cross = "shengqi";

    /// <summary>"Shuìjiào": asleep. Back to it, he snores again.</summary>
    private const string Asleep = "shuijiao";

    private const float SecondsUntilPokable = 5;

    public WolfChange? wolfchange;

    private Routine? wakeBed;

    private bool IsWolfBed => Name == WolfBed;

    private protected override void Perform()
    {
        SA.Completed += PlayOnComplete;
        SA.Play(animName, times: 1);
        if (animName == Cross)
        {
            wolfchange.OrNull()?.StopSnore();
            AudioManager.Instance.PlaySound(SoundType.wolfshengqi);
        }
        else
        {
            AudioManager.Instance.PlaySound(sound);
        }
    }

    protected override void OnEnabled()
    {
        if (!IsWolfBed) return;
        CoroutineUtils.StopCorounine_z(wakeBed);
        wakeBed = CoroutineUtils.Later(SecondsUntilPokable, () => Require<BoxCollider>().Enabled = Enabled);
    }

    protected override void OnDisabled()
    {
        if (!IsWolfBed) return;
        CoroutineUtils.StopCorounine_z(wakeBed);
        Require<BoxCollider>().Enabled = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SA?.Completed -= PlayOnComplete;
    }

    private void PlayOnComplete(string completed)
    {
        SA.Completed -= PlayOnComplete;
        ComeBack(Rig.Endless);
        if (OtherAnimName == Asleep) wolfchange.OrNull()?.PlayWofHulu();
    }
}
