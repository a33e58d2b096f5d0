namespace Starwick.Game;

/// <summary>
/// A sweet that each press bites into, where it is not yet gone. Bitten, it is whole again after a while; eaten down to
/// less than <see cref="VanishesBelow"/> of itself, it vanishes and comes back later with a puff of smoke.
/// </summary>
/// <remarks>Leaving the station makes a bitten sweet whole at once. A vanished one still waits its time.</remarks>
public sealed class St_ClickEatCandy : MyCollButton, IChecked
{
    public const float VanishesBelow = 0.3f;
    public const float WholeAgainAfter = 30;
    public const float BackAfter = 20;

    /// <summary>The sweet's picture, which must be one that can be read pixel by pixel. Left out, its own.</summary>
    public Sprite SR = null!;

    /// <summary>Shows where the sweet comes back.</summary>
    public Template? resetSmoke;

    private Routine? delayResetCoro;
    private Vector2 pressPoint;

    /// <summary>The whole sweet.</summary>
    public Picture? defSpr { get; private set; }

    public HW_SpriteStamp? spriteStamp { get; private set; }

    /// <summary>It has been bitten since it was last whole.</summary>
    public bool isEated { get; private set; }

    /// <summary>Nothing bites where the sweet is already gone, or never was.</summary>
    public override bool CanClick(Touch touch)
    {
        pressPoint = SceneProperty.Instance.MainCam.ScreenToWorld(touch.Position);
        if (SR.Picture is not Texture picture) return base.CanClick(touch);

        var bounds = SR.Bounds;
        var x = (int)((pressPoint.X - bounds.Min.X) * picture.Width / bounds.Size.X);
        var y = (int)((pressPoint.Y - bounds.Min.Y) * picture.Height / bounds.Size.Y);
        return picture[x, y].A >= HW_SpriteStamp.LeastAlpha && base.CanClick(touch);
    }

    public override void MouseDown()
    {
        if (spriteStamp is not { } stamp) return;
        isEated = true;
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.StarColor_Effect!, pressPoint.WithZ(0));
        stamp.StampAtPos(pressPoint);
        var left = HW_SpriteStamp.GetTotalNotNullPixel(stamp.originTex!, stamp.originTex!);
        DelayToReset(WholeAgainAfter);
        if (left >= VanishesBelow * stamp.totalPixels) return;

        DropStamp();
        canClick = false;
        SR.Color = Color.Clear;
        DelayToReset(BackAfter);
    }

    /// <summary>Makes the sweet whole, with a stamp of its own.</summary>
    public void ResetCake()
    {
        isEated = false;
        SR.Picture = defSpr;
        DropStamp();
        spriteStamp = new HW_SpriteStamp(SR);
    }

    /// <summary>Replaces a waiting return by one after so many seconds.</summary>
    public void DelayToReset(float delay)
    {
        CoroutineUtils.StopCorounine_z(delayResetCoro);
        delayResetCoro = CoroutineUtils.Later(delay, ComeBack);
    }

    public void Check(ContentCheck check) =>
        check.Require((SR ?? Get<Sprite>())?.Picture != null, $"{Node} needs the sweet's picture");

    protected override void OnBegin()
    {
        base.OnBegin();
        SR ??= Require<Sprite>();
        defSpr = SR.Picture;
        ResetCake();
        MyEvent.Instance.startLoadingScene += LeaveRoom;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MyEvent.Existing?.startLoadingScene -= LeaveRoom;
        CoroutineUtils.StopCorounine_z(delayResetCoro);
        DropStamp();
    }

    private void ComeBack()
    {
        delayResetCoro = null;
        if (IsDestroyed) return;
        ResetCake();
        canClick = true;
        SR.Color = Color.White;

        // The smoke has no parent, so it would show in whatever room is on.
        if (resetSmoke is not null && SR.Node.ActiveInTree)
            GameObjectPool.Instance.CreateObject(resetSmoke, SR.Node.Position);
    }

    private void DropStamp()
    {
        spriteStamp?.ReleaseTex();
        spriteStamp = null;
    }

    private void LeaveRoom()
    {
        if (DontDestory.Instance.lastSceneName != SceneNameType.MagicStation || !isEated) return;

        // A bitten sweet has nothing left to wait for. A vanished one stays away until its time is up.
        if (canClick)
        {
            CoroutineUtils.StopCorounine_z(delayResetCoro);
            delayResetCoro = null;
        }

        ResetCake();
    }
}
