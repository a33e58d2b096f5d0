namespace Starwick.Game;

/// <summary>
/// A big cake that a touch bites into ("drag eat"): the bite comes away on the finger, to be carried off and eaten.
/// Eaten down to less than <see cref="GoneBelow"/> of itself, the cake vanishes and another stands in its place 2 s
/// later; left alone for 20 s after a bite, it is also replaced. The cakes take turns from a shuffled bag.
/// </summary>
/// <remarks>
/// Leaving the huge world after a bite puts a fresh cake there at once, and a reset that was still to come comes all
/// the same. Each picture is made into pixels once, at the first frame, so that a fresh cake never waits for its
/// sheet; its pixels are counted here, so none need be read back from drawing.
/// </remarks>
public sealed class HW_DragEatCake : DragToCreateSth
{
    public const float GoneBelow = 0.3f;
    public const float ReplacedAfter = 20;
    public const float BackAfter = 2;

    /// <summary>The cake's picture. Left out, its own.</summary>
    public Sprite SR = null!;

    /// <summary>All the cakes that may stand here.</summary>
    public List<Picture> sprs = [];

    /// <summary>The pictures of the bag that have not been shown since it was last filled.</summary>
    public List<Picture> sprsRandom = [];

    private readonly Dictionary<Picture, Texture> textures = [];

    /// <summary>The pixels of each picture, made once at the first frame, from which every stamp is copied.</summary>
    public IReadOnlyDictionary<Picture, Texture> Textures => textures;

    /// <summary>The cake now standing; none while it is gone.</summary>
    public HW_SpriteStamp? spriteStamp { get; private set; }

    /// <summary>In the world: the line on which every cake stands.</summary>
    public float downPosY_W { get; private set; }

    /// <summary>The cake has been bitten since it was last whole.</summary>
    public bool isEated { get; private set; }

    /// <summary>The picture of the cake now standing.</summary>
    public Picture? shown { get; private set; }

    public Routine? delayResetCoro { get; private set; }

    /// <summary>The next picture from the bag, which is filled and shuffled again once it is empty.</summary>
    public Picture NewSpr()
    {
        if (sprsRandom.Count == 0)
        {
            sprsRandom.AddRange(sprs);

            // Never to the very end: so the last one put back is not always where it was.
            for (var i = 0; i < sprsRandom.Count; i++)
            {
                var picture = sprsRandom[i];
                sprsRandom.RemoveAt(i);
                sprsRandom.Insert(Rand.Range(0, sprsRandom.Count), picture);
            }
        }

        var next = sprsRandom[0];
        sprsRandom.RemoveAt(0);
        return next;
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(sprs.Count > 0, $"{Node} needs the pictures of its cakes");
        check.Require((SR ?? Get<Sprite>()) != null, $"{Node} needs a picture to show its cake");
    }

    protected override void OnBegin()
    {
        SR ??= Require<Sprite>();
        foreach (var picture in sprs.Distinct())
        {
            var texture = Texture.From(picture);
            texture.Pivot = new Vector2(0.5f);
            textures[picture] = texture;
        }

        downPosY_W = SR.Bounds.Min.Y;
        ResetCake();
        MyEvent.Instance.startLoadingScene += LeaveRoom;
        MyOnTouchDown += MouseDown;
    }

    protected override void OnDestroyed()
    {
        MyEvent.Existing?.startLoadingScene -= LeaveRoom;
        CoroutineUtils.StopCorounine_z(delayResetCoro);
        DropStamp();
        foreach (var texture in textures.Values) texture.Dispose();
        textures.Clear();
    }

    private void MouseDown()
    {
        if (spriteStamp is not { } stamp || SR.Picture is not Texture picture) return;

        var (point, bounds) = (startTouchPos_W.XY, SR.Bounds);
        var u = (int)((point.X - bounds.Min.X) * picture.Width / bounds.Size.X);
        var v = (int)((point.Y - bounds.Min.Y) * picture.Height / bounds.Size.Y);
        if (picture[u, v].A <= HW_SpriteStamp.LeastAlpha) return;

        isEated = true;
        MyGlobal.Instance.Puff(MyGlobal.Instance.StarColor_Effect, startTouchPos_W);
        ToCreateSth();
        stamp.StampAtPos(point);
        var left = (float)HW_SpriteStamp.GetTotalNotNullPixel(stamp.originTex!, stamp.originTex!) / stamp.totalPixels;
        DelayToReset(ReplacedAfter);
        if (left >= GoneBelow) return;

        DropStamp();
        SetCanDrag(false);
        SR.Color = Color.Clear;
        DelayToReset(BackAfter);
    }

    /// <summary>A whole cake, the bag's next, standing on the line.</summary>
    private void ResetCake()
    {
        isEated = false;
        shown = NewSpr();
        SR.Picture = textures[shown];
        SR.Node.Y = downPosY_W + SR.Bounds.Size.Y / 2;
        DropStamp();
        spriteStamp = new HW_SpriteStamp(SR);
        if (SR.Node == Node) Get<BoxCollider>()?.FitSprite();
    }

    /// <summary>Replaces a reset that is still to come by one after so many seconds.</summary>
    private void DelayToReset(float delay)
    {
        CoroutineUtils.StopCorounine_z(delayResetCoro);
        delayResetCoro = CoroutineUtils.Later(delay, DelayedReset);
    }

    private void DelayedReset()
    {
        delayResetCoro = null;
        if (IsDestroyed) return;
        ResetCake();
        SetCanDrag(true);
        SR.Color = Color.White;

        // Under the cake's own room: the child may be elsewhere by now, and there it would show at the same place.
        if (MyGlobal.Instance.BigSmoke_Effect is { } smoke)
            GameObjectPool.Instance.CreateObject(smoke, SR.Node.Position, MyGlobal.Instance.RoomOf(Node));
    }

    private void DropStamp()
    {
        spriteStamp?.ReleaseTex();
        spriteStamp = null;
    }

    private void LeaveRoom()
    {
        if (DontDestory.Instance.lastSceneName == SceneNameType.HugeWorld && isEated) ResetCake();
    }
}
