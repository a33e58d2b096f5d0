namespace Starwick.Game;

/// <summary>A little carriage that a tap sends along its rail with a hop, and the next tap back; a run is not cut short.</summary>
public sealed class St_SwitchMulMove : MyCollButton, IChecked
{
    public const float RunSeconds = 0.6f;
    public const float HopSeconds = 0.3f;

    public Node moveTf = null!;

    /// <summary>Its local x at the far end.</summary>
    public float endLX;

    /// <summary>Its local y at the top of the hop.</summary>
    public float maxLY;

    public float startLX { get; private set; }

    public bool isOpened;

    public void Check(ContentCheck check) => check.Require(moveTf != null, $"{Node} needs what it moves");

    protected override void OnBegin()
    {
        base.OnBegin();
        startLX = moveTf.LocalX;
        OnMouseClick += Run;
    }

    private void Run()
    {
        canClick = false;
        isOpened = !isOpened;
        RandomSoundVariant.Play("choochoo", 3);
        moveTf.TweenLocalX(isOpened ? endLX : startLX, RunSeconds).Eased(Ease.Linear);
        moveTf.TweenLocalY(maxLY, HopSeconds).Looped(2, LoopMode.Yoyo).OnComplete(() => canClick = true);
    }
}
