namespace Starwick.Game;

/// <summary>A lever that a tap throws over and back; it may work a locker as it goes.</summary>
public sealed class St_SwitchRotate : MyCollButton
{
    public const float TurnSeconds = 0.2f;

    /// <summary>Its angle when thrown.</summary>
    public float endRotateZ;

    public OpenCloseShelf? openCloseShelf;

    public bool isOpened;

    public Tween? rotateTween;

    public Vector3 startRotate { get; private set; }

    protected override void OnBegin()
    {
        base.OnBegin();
        startRotate = Node.LocalAngles;
        OnMouseClick += Throw;
    }

    /// <summary>A throw during a turn turns back from where the lever is.</summary>
    private void Throw()
    {
        isOpened = !isOpened;
        rotateTween?.Kill();
        rotateTween = Node.TweenLocalAngles(startRotate with { Z = isOpened ? endRotateZ : startRotate.Z }, TurnSeconds);
        openCloseShelf?.ChangeState(!openCloseShelf.isOpened);
    }
}
