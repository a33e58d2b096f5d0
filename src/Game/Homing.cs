namespace Starwick.Game;

/// <summary>A thing that can be dragged anywhere and springs home when it is let go.</summary>
public sealed class Homing : Component, IPressable
{
    private Vector2 home;
    private Vector2 grip;

    private static Vector2 Finger => Camera.Main!.ScreenToWorld(Input.Pointer);

    public void OnPress()
    {
        grip = Node.XY - Finger;
        Node.KillTweens();
        Node.TweenScale(1.2f, 0.1f);
    }

    public void OnHeld() => Node.XY = Finger + grip;

    public void OnRelease()
    {
        Node.TweenScale(1, 0.2f);
        Node.TweenXY(home, 0.6f).Eased(Ease.OutBack);
    }

    protected override void OnCreate() => home = Node.XY;
}
