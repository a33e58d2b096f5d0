namespace Starwick.Game;

/// <summary>A tower of toy bricks that tumbles with a crash when it is dropped, and lies in pieces from then on.</summary>
public sealed class ToysBroken : Toys
{
    private const float SecondsUntilWolf = 0.6f;

    public BigWolf bigWolf = null!;

    /// <summary>The crash.</summary>
    public SoundType sound = SoundType.none;

    protected override void OnBegin()
    {
        base.OnBegin();
        OnFallDown += Break;
    }

    private void Break()
    {
        Require<BoxCollider>().Enabled = false;
        Require<Sprite>().Enabled = false;
        Node.Child("broke").Active = true;
        AudioManager.Instance.PlaySound(sound);
        if (WolfScare.KeyIsFree) WolfScare.Begin(SecondsUntilWolf, bigWolf.ShowBigWolf);
    }
}
