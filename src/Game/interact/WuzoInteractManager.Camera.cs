using System.Globalization;

namespace com.mirelunda.apps.WuzoInteract;

// The camera's sideways travel within the shown scene's range, and the scene's move up and down.
public sealed partial class WuzoInteractManager
{
    private const float SceneMoveSeconds = 0.2f;

    private float cameraMoveVelocity = 0.1f;
    private float screenAdaptOffsetRatio = float.MinValue;
    private Vector2? screenAdaptRangeOffset;
    private float _dragMoveRatio = -1;
    private float? sceneMoveOffset;

    /// <summary>The range the shown scene reported for the camera, low end first.</summary>
    public Vector2 CameraMoveRange { get; private set; }

    /// <summary>The range the camera is kept in, low end first.</summary>
    public Vector2 CameraAdaptRealRange { get; private set; }

    /// <summary>The local x that the camera is smoothed to.</summary>
    public float TargetCamPosX { get; private set; }

    /// <summary>The spring's speed, kept from frame to frame.</summary>
    public float CameraMoveVelocity => cameraMoveVelocity;

    /// <summary>The camera's local position at the start of the last frame's step.</summary>
    public Vector3 tmpCamPos { get; private set; }

    /// <summary>The pixels across the screen within which a dragged unit does not scroll the view.</summary>
    public Vector2 CamBorderCheckRange { get; } =
        new(VIEWPORT_BORDER_THRESHOULD, Screen.Width - VIEWPORT_BORDER_THRESHOULD);

    /// <summary>How far the shown scene stands above its place.</summary>
    public float MoveOffset { get; private set; }

    /// <summary>The running move of the scene up or down.</summary>
    public Tween? SceneTweener { get; private set; }

    /// <summary>Pixels per world unit of the framework's camera, from its first read on.</summary>
    public float DragMoveRatio => _dragMoveRatio != -1 || WuzoCam is not { } camera
        ? _dragMoveRatio
        : _dragMoveRatio = Screen.Height / camera.Size * 0.5f;

    /// <summary>How far the screen's shape is from the standard one, from its first read on.</summary>
    public float ScreenAdaptOffsetRatio
    {
        get
        {
            if (screenAdaptOffsetRatio != float.MinValue) return screenAdaptOffsetRatio;
            var standard = GameConfig.StandardScreenResolution;
            return screenAdaptOffsetRatio =
                MathF.Abs((standard.X - (standard.Y * Screen.Width / Screen.Height)) / 200);
        }
    }

    public Vector2 ScreenAdaptRangeOffset =>
        screenAdaptRangeOffset ??= new Vector2(-ScreenAdaptOffsetRatio, ScreenAdaptOffsetRatio);

    /// <summary>How far a scene moves up on event 104; none until it is set.</summary>
    public float SceneMoveOffset
    {
        get => sceneMoveOffset ?? 0;
        set => sceneMoveOffset = value;
    }

    /// <summary>
    /// Aims the camera against a finger's travel, from where it stood at the last frame, within the range less
    /// <paramref name="offset"/> at each end. A range narrower than that holds the camera at its middle.
    /// </summary>
    /// <param name="dy">Not used: the camera travels only sideways.</param>
    public void MoveCamera(float dx, float dy, float offset)
    {
        var (low, high) = (CameraAdaptRealRange.X, CameraAdaptRealRange.Y);
        var (from, to) = (low + offset, high - offset);
        if (from > to) from = to = low + ((high - low) * 0.5f);
        TargetCamPosX = Math.Clamp(tmpCamPos.X + (dx * -CAM_MOVE_RATIO), from, to);
    }

    private void UpdateHandle()
    {
        if (WuzoCam.OrNull() is not { } camera) return;
        var node = camera.Node;
        tmpCamPos = node.LocalPosition;
        var x = Maths.SmoothDamp(
            tmpCamPos.X, TargetCamPosX, ref cameraMoveVelocity, CAM_MOVE_SMOOTH_TIME, Time.Delta);
        node.LocalPosition = tmpCamPos with { X = x };
        GameCore.Modules.GuiModule.UICamera.Node.Position = node.Position;
    }

    private void MoveWuzoScene(bool up)
    {
        SceneTweener?.Kill();
        MoveOffset = OriginSceneOffset.Y + (up ? SceneMoveOffset : 0);
        Log.Info(MoveOffset.ToString(CultureInfo.InvariantCulture));
        SceneTweener = CurScene?.WuzoScene?.TweenLocalY(MoveOffset, SceneMoveSeconds);
    }
}
