namespace Starwick.Game;

/// <summary>Walks the apprentice where the joystick points, with the map's camera following.</summary>
/// <remarks>It must begin before the panel that builds the map, or it never learns the camera's range.</remarks>
public sealed class RoleMoveController : Component, IChecked
{
    /// <summary>How far above and to the right of a start point a run may begin.</summary>
    public const float StartScatter = 0.5f;

    /// <summary>The points of the map at one of which a run begins.</summary>
    public static readonly IReadOnlyList<Vector2> randomPosList =
    [
        new(33, 2), new(18, 1), new(12.5f, 1.5f), new(5.7f, 5.2f), new(4.5f, 15),
        new(8.2f, 23.2f), new(12.6f, 26.9f), new(15, 15.66f), new(19, 18), new(20.5f, 12),
        new(27.6f, 14), new(33, 22.9f), new(35, 11.39f), new(35.5f, 5.3f), new(20.2f, 5.5f),
    ];

    private const float CameraZ = -10;

    private static readonly Vector2 MazeEntranceToMiddle = new(5.95f, 5.37f);

    public Camera cam = null!;

    private RoleAnimator animator = null!;
    private Mover feet = null!;

    /// <summary>The direction that waits for the next fixed step.</summary>
    private Vector2? curMoveDir;

    /// <summary>The camera's lowest and highest x.</summary>
    public Vector2 CamMoveXRange { get; private set; }

    /// <summary>The camera's lowest and highest y.</summary>
    public Vector2 CamMoveYRange { get; private set; }

    /// <summary>Puts the apprentice at a point of the map, whatever lies between.</summary>
    public void ChangePos(float x, float y, float z)
    {
        curMoveDir = null;
        Node.LocalPosition = new Vector3(x, y, z);
        SyncCameraPos();
    }

    /// <summary>Takes one step in a direction, sliding along any wall.</summary>
    public void Move2Target(float x, float y)
    {
        feet.MoveBy(new Vector2(x, y) * GameConfig.MAP_ROLE_MOVE_VELOCITY);
        SyncCameraPos();
    }

    /// <summary>Centres the view as far as the map's edges allow. In the maze it is placed once, and stays.</summary>
    public void SyncCameraPos()
    {
        var shown = Node.LocalXY + (feet.ShownXY - Node.XY);
        var view = new Vector2(
            Maths.Clamp(shown.X, CamMoveXRange.X, CamMoveXRange.Y),
            Maths.Clamp(shown.Y, CamMoveYRange.X, CamMoveYRange.Y));
        if (MyConst.mazeMode)
        {
            if (MyConst.enterMazeMode) return;
            MyConst.enterMazeMode = true;
            view += MazeEntranceToMiddle;
        }

        cam.Node.LocalPosition = view.WithZ(CameraZ);
    }

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, "roleObj/role", "roleObj/shadow");

    protected override void OnBegin()
    {
        (animator, feet) = (Node.Child("roleObj/role").Require<RoleAnimator>(), Require<Mover>());

        var bus = GameEventDispatcher.Instance;
        bus.addEventListener(ZQDGameEvent.UPDATE_MAP_PLAYER_MOVE_INPUT, UpdateRoleMoveHandle);
        bus.addEventListener(ZQDGameEvent.MAP_PLAYER_END_MOVE, PlayerStopMoveHandle);
        bus.addEventListener(ZQDGameEvent.INIT_BIGMAP_CAMERA_STATE, InitBigCameraState);
        bus.addEventListener(ZQDGameEvent.SYNC_BIGMAP_CAMERA_POS, SyncBigmapCameraPosHandle);

        var start = Rand.Pick(randomPosList);
        ChangePos(start.X + Rand.Range(0, StartScatter), start.Y + Rand.Range(0, StartScatter), 0);
    }

    protected override void OnFixedStep()
    {
        if (curMoveDir is not { } direction) return;
        Move2Target(direction.X, direction.Y);
        (animator.ifMoving, animator.ifleft, curMoveDir) = (true, direction.X <= 0, null);
    }

    // The figure glides on between the fixed steps, and the view with it.
    protected override void OnLateFrame() => SyncCameraPos();

    private void UpdateRoleMoveHandle(CEvent e) => curMoveDir = (Vector2)e.data!;

    private void PlayerStopMoveHandle() => (animator.ifMoving, curMoveDir) = (false, null);

    private void SyncBigmapCameraPosHandle() => SyncCameraPos();

    private void InitBigCameraState()
    {
        var (across, up) = GameConfig.BigMapCamMoveRect;
        var halfHeight = BigmapManager.Instance.MapCamera.Size;
        var halfWidth = halfHeight * Screen.Width / Screen.Height;
        CamMoveXRange = across + new Vector2(halfWidth, -halfWidth);
        CamMoveYRange = up + new Vector2(halfHeight, -halfHeight);
        SyncCameraPos();
    }
}
