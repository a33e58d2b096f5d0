namespace Starwick.Game;

/// <summary>A prop that a tap sets going, round and round, for a set time.</summary>
public class XClickPlaySpineCount : SpineButton
{
    public float playTime = 0.8f;

    private protected override void Perform()
    {
        SA.Play(animName, Rig.Endless);
        AudioManager.Instance.PlaySound(sound);
        CoroutineUtils.Later(playTime, () => ComeBack(Rig.Endless));
    }
}
