namespace Starwick.Game;

/// <summary>A layer that slides against the view, and so seems nearer than the room.</summary>
public sealed class MoveBg : Component
{
    /// <summary>How far it slides for each unit that the view moves.</summary>
    public float moveSpeed = 0.2f;

    public bool justX = true;

    private SceneNameType nameType;
    private Vector2 camStartPos_World;
    private Vector2 startPos_World;
    private bool isInit;

    private static Vector2 View => SceneProperty.Instance.MainCam.Node.XY;

    protected override void OnBegin()
    {
        nameType = MyGlobal.Instance.ActiveScene_Enum;
        MyEvent.Instance.CloseLoading += room =>
        {
            if (room == nameType) (startPos_World, camStartPos_World, isInit) = (Node.XY, View, true);
        };
        MyEvent.Instance.GetMyData += () => isInit &= DontDestory.Instance.lastSceneName != nameType;
    }

    protected override void OnLateFrame()
    {
        if (!isInit) return;
        var place = startPos_World + moveSpeed * (camStartPos_World - View);
        Node.XY = justX ? place with { Y = Node.Y } : place;
    }
}
