/*
 * A tap hides the balloon and grows the bang to full size; when that tween ends, the bang goes
 * back to no size and a timer restores the balloon and its taps. Whether the wolf comes is asked
 * at the tap and again after the bang, since the answer can change in between.
 */
namespace Starwick.Game;

/// <summary>A balloon that pops with a bang for a tap, and is whole again a moment later.</summary>
public sealed class ClickBalloon : MyCollButton
{
    private const float PopSeconds = 0.2f;
    private const float SecondsUntilWolf = 0.8f;
    private const float SecondsUntilWhole = 0.5f;

    public SoundType sound = SoundType.none;

    /// <summary>Without one it never wakes the wolf.</summary>
    public BigWolf? bigWolf;

    /// <summary>The bang.</summary>
    public Node? opened_Obj;

    /// <summary>The balloon.</summary>
    public Node? closed_Obj;

    private bool Scares => bigWolf.OrNull() != null && WolfScare.KeyIsFree;

    protected override void OnBegin()
    {
        base.OnBegin();
        opened_Obj = FindHelper.FindChild(Node, "Opened");
        closed_Obj = FindHelper.FindChild(Node, "Closed");
        OnMouseClick += Pop;
    }

    private void Pop()
    {
        AudioManager.Instance.PlaySound(sound);
        canClick = false;
        var eyes = Scares ? WolfScare.Begin(SecondsUntilWolf) : null;
        var (bang, balloon) = (opened_Obj!, closed_Obj!);
        balloon.Active = false;
        bang.TweenScale(1, PopSeconds).OnComplete(() =>
        {
            // The wolf shows 0.2 + 0.8 = 1 s after the tap, but the balloon is whole at 0.2 + 0.5
            // = 0.7 s, so a second pop can come first; ShowBigWolf ignores calls while the wolf is
            // up.
            if (Scares) CoroutineUtils.Later(SecondsUntilWolf, bigWolf!.ShowBigWolf);
            else WolfScare.CallOff(eyes);
            bang.Scale = Vector2.Zero;
            CoroutineUtils.Later(SecondsUntilWhole, () =>
            {
                balloon.Active = true;
                canClick = true;
            });
        });
    }
}
