namespace Starwick.Game;

/// <summary>Widens a room that is narrower than the screen, and centred on x 0, to fill it.</summary>
public sealed class FitLeftRightPoint : Component, IChecked
{
    private const float UsualOvershoot = 1;
    private const float NarrowOvershoot = 0.1f;

    /// <summary>How far past an end the view can be pulled in this room ("smoth" is "smooth").</summary>
    public float camSmothDis = UsualOvershoot;

    public bool isInit { get; private set; }

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, "Left", "Right");

    protected override void OnBegin()
    {
        var (left, right, half) = (Node.Child("Left"), Node.Child("Right"), DontDestory.Instance.HalfScreenWidth_World);
        if (right.X < half)
        {
            (left.Position, right.Position) = (new Vector3(-half, left.Y, 0), new Vector3(half, right.Y, 0));
            camSmothDis = NarrowOvershoot;
        }

        isInit = true;
        MoveCam.Instance.smothDis = camSmothDis;
    }

    protected override void OnEnabled()
    {
        if (isInit) MoveCam.Instance.smothDis = camSmothDis;
    }

    protected override void OnDisabled() => MoveCam.Existing?.smothDis = UsualOvershoot;
}
