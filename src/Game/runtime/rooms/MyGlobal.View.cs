namespace Starwick.Game;

// The room's limits, and the camera and dropped things within them.
public sealed partial class MyGlobal
{
    /// <summary>How far the view sinks, so that the open drawer leaves the floor free.</summary>
    private const float DrawerDrop = 1.3f;

    private const float DarkMagicStartX = 7.9612f;

    /// <summary>Where a drop below the screen comes back to, above its bottom edge.</summary>
    private const float BottomMargin = 0.2f;

    /// <summary>A camera like the main one that never moves, for turning finger positions into distances.</summary>
    public Camera referenceCamera = null!;

    /// <summary>Its x is the active room's left limit.</summary>
    public Node? leftRange;

    /// <summary>Its x is the active room's right limit, and its y the lowest place for a dropped item.</summary>
    public Node? rightDownRange;

    private readonly Dictionary<SceneNameType, float> sceneCamPos = [];
    private Tween? camMoveYTween;

    /// <summary>None in a room without limits.</summary>
    public PanRange? PanRange => leftRange != null && rightDownRange != null
        ? new PanRange(leftRange.X + HalfWidth, rightDownRange.X - HalfWidth)
        : null;

    private static float HalfWidth => SceneProperty.Instance.HalfScreenWidth_World;

    private static Node View => SceneProperty.Instance.MainCam.Node;

    /// <summary>Puts the view where the child left the room, or where a first visit starts.</summary>
    public void SetCamPos(SceneNameType sceneType) =>
        MoveCam.Instance.PlaceAt(sceneCamPos.TryGetValue(sceneType, out var x) ? x : FirstCamX(sceneType));

    public void SaveCamPos() => sceneCamPos[ActiveScene_Enum] = View.X;

    /// <summary>Lowers the view for the open drawer, or raises it again.</summary>
    public void MoveY(bool positive, float duration)
    {
        var (pan, height) = (MoveCam.Instance, positive ? -DrawerDrop : 0);
        camMoveYTween?.Kill();
        camMoveYTween = (pan.camPath_Tf ?? View).TweenY(height, duration)
            .Eased(positive ? Ease.InQuad : Ease.OutQuart)
            .OnStep(() => View.Y = pan.GetYPosInLine());
    }

    /// <summary>A drop point moved so that a shape lies between the screen's sides and not below its bottom.</summary>
    public Vector2 Fit_InScreen(Collider coll2D, Vector2 dropPos)
    {
        var reach = HalfWidth - coll2D.Bounds.Extents.X;
        var bottom = View.Y - SceneProperty.Instance.HalfScreenHeight_World;
        return new Vector2(
            Maths.Clamp(dropPos.X, View.X - reach, View.X + reach),
            dropPos.Y < bottom ? bottom + BottomMargin : dropPos.Y);
    }

    /// <summary>A drop point moved so that an item lies within the room's limits, if it has any.</summary>
    public Vector2 Fit_InScene(Goods dropGoods, Vector2 dropPos)
    {
        if (leftRange == null || rightDownRange == null) return dropPos;
        var half = dropGoods.this_Coll2D.Bounds.Extents.X;
        return new Vector2(
            Maths.Clamp(dropPos.X, leftRange.X + half, rightDownRange.X - half),
            MathF.Max(dropPos.Y, rightDownRange.Y));
    }

    /// <summary>How far a shape must move across to lie within the room's limits: none if it does, or if it has none.</summary>
    public float ShiftInto_Scene(Rect bounds)
    {
        if (leftRange == null || rightDownRange == null) return 0;
        var (left, right) = (leftRange.X - bounds.Min.X, rightDownRange.X - bounds.Max.X);
        return left > 0 ? left : MathF.Min(right, 0);
    }

    protected override void Reset() => referenceCamera = Node.Root.Find("ReferenceCamera")?.Get<Camera>()!;

    private float FirstCamX(SceneNameType room) => (room, PanRange) switch
    {
        (SceneNameType.DarkMagic, _) => DarkMagicStartX,
        (SceneNameType.MagicStation, _) or (_, null) => 0,
        (_, { } range) => range.IsNarrow ? range.Middle : range.Min,
    };
}
