namespace Starwick.Game;

/// <summary>
/// One finger slides the view along the room. It gives like rubber at the ends and glides on when let go.
/// </summary>
public sealed class MoveCam : MonoSingleton<MoveCam>
{
    private const float GlideFrames = 8;
    private const float GlideSpeed = 20;
    private const float SnapBackSeconds = 0.2f;

    /// <summary>The share of the finger's movement that the view follows just past an end.</summary>
    private const float RubberGive = 0.1f;

    /// <summary>How far past an end the view can be pulled ("smoth" is "smooth").</summary>
    public float smothDis = 1;

    public bool canUse;
    public bool ignoreUI;

    private readonly List<Node> camPathPoints = [];
    private float moveScale = 1;
    private Vector2 lastRefPos;
    private float disBetweenFrame;

    /// <summary>The glide or snap-back since the last pan began, even once it is over.</summary>
    private Tween? camTween;

    /// <summary>The finger that pans; −1 for none.</summary>
    public int fingerID { get; private set; } = -1;

    /// <summary>The node whose children, from left to right, give the height of the view; or none.</summary>
    public Node? camPath_Tf
    {
        get;
        set
        {
            camPathPoints.Clear();
            if (value != null) camPathPoints.AddRange(value.Children);
            field = camPathPoints.Count > 0 ? value : null;
        }
    }

    protected override int TurnOrder => -10;

    private static Node View => SceneProperty.Instance.MainCam.Node;

    public float GetYPosInLine() => GetYPosInLine(View.X);

    /// <summary>
    /// The height of the view at an x. Beyond the path's ends it stays level, and without a path as it is.
    /// </summary>
    public float GetYPosInLine(float camPosX_W)
    {
        if (camPathPoints.Count == 0) return View.Y;

        var from = camPathPoints[0].XY;
        foreach (var point in camPathPoints)
        {
            if (camPosX_W <= point.X) return float.Lerp(from.Y, point.Y, Maths.Fraction(from.X, point.X, camPosX_W));
            from = point.XY;
        }

        return from.Y;
    }

    /// <summary>Puts the view at an x, at the path's height.</summary>
    public void PlaceAt(float x) => View.XY = new Vector2(x, GetYPosInLine(x));

    /// <summary>Panning can only be allowed in a room that has limits.</summary>
    public void SetCanUse(bool canUse) => this.canUse = canUse && MyGlobal.Instance.leftRange != null;

    public void SetIgnoreUI(bool isIgnoreUI) => ignoreUI = isIgnoreUI;

    /// <summary>A new finger takes over a running pan, unless some finger holds an item.</summary>
    public void TouchDown(Touch touch)
    {
        if (!canUse || IsUnderUI(touch) || (fingerID >= 0 && TouchFrame.Instance.fingerCount > 0)) return;
        if (MyGlobal.Instance.PanRange is not { IsNarrow: false }) return;

        camTween?.Kill();
        (fingerID, camTween, lastRefPos) = (touch.Id, null, ReferencePoint(touch));
    }

    public void TouchUp(Touch touch)
    {
        if (canUse && touch.Id == fingerID) ForceTouchUp(withAnim: true);
    }

    /// <summary>Ends the pan. A second call before the next pan only stops the glide.</summary>
    public void ForceTouchUp(bool withAnim)
    {
        fingerID = -1;
        if (moveScale < 1)
        {
            HuiTan();
            moveScale = 1;
            return;
        }

        camTween?.Kill();
        if (camTween is null && withAnim && RangeOfRoom() is { } range)
            Glide(range.Clamp(View.X + disBetweenFrame * GlideFrames));
    }

    /// <summary>Springs back ("huí tán") from beyond an end.</summary>
    public void HuiTan()
    {
        if (RangeOfRoom() is { } range && range.Clamp(View.X) != View.X)
            camTween = View.TweenX(range.Clamp(View.X), SnapBackSeconds);
    }

    protected override void OnBegin()
    {
        MyEvent.Instance.GetMyData += LeaveRoom;
        MyEvent.Instance.LoadSceneDone += EnterRoom;
    }

    protected override void OnDestroyed()
    {
        MyEvent.Existing?.GetMyData -= LeaveRoom;
        MyEvent.Existing?.LoadSceneDone -= EnterRoom;
    }

    protected override void OnFrame()
    {
        if (fingerID < 0) return;
        if (Input.Touches.Count == 0) ForceTouchUp(withAnim: true);
        else if (canUse && Input.TryGetTouch(fingerID, out var touch) && !IsUnderUI(touch)) Pan(ReferencePoint(touch));
    }

    /// <summary>Through a camera that stands still, so that moving the view does not move the finger.</summary>
    private static Vector2 ReferencePoint(Touch touch) =>
        MyGlobal.Instance.referenceCamera.ScreenToWorld(touch.Position);

    /// <summary>
    /// None where the view cannot move. The title screen has a router but no rooms, and must not be given any.
    /// </summary>
    private static PanRange? RangeOfRoom() => MyGlobal.Existing?.PanRange is { IsNarrow: false } range ? range : null;

    private static void LeaveRoom() => View.Y = 0;

    private void EnterRoom(SceneNameType room)
    {
        camPath_Tf = MyGlobal.Instance.ActiveScene_Tf?.Find("CamPath");
        SetCanUse(true);
    }

    private bool IsUnderUI(Touch touch) =>
        TouchShield.IsUp || (!ignoreUI && DontDestory.IsPointerHitUI(touch.Position));

    private void Pan(Vector2 nowRefPos)
    {
        if (RangeOfRoom() is not { } range) return;

        disBetweenFrame = lastRefPos.X - nowRefPos.X;
        lastRefPos = nowRefPos;
        var x = range.Clamp(View.X + disBetweenFrame * moveScale, slack: smothDis);

        var overshoot = x - range.Clamp(x);
        if (overshoot != 0)
            moveScale = overshoot * disBetweenFrame > 0 ? RubberGive / (MathF.Abs(overshoot) + smothDis) : 1;

        // The height is that of the x before this move.
        View.XY = new Vector2(x, GetYPosInLine());
    }

    private void Glide(float x) =>
        camTween = View.TweenX(x, MathF.Abs(View.X - x) / GlideSpeed).OnStep(() => View.Y = GetYPosInLine());
}
