namespace Starwick.Game;

/// <summary>
/// A long strip of the maker's apps, dragged and flung sideways under a camera of its own. Its tiles wrap round, so it
/// has no end. While it shows, the main camera stands aside at (0, 0, 100).
/// </summary>
/// <remarks>Nothing places it: the game promotes no other app.</remarks>
public sealed class BigMap : MonoSingleton<BigMap>
{
    private const float StillWithin = 0.00001f;
    private const float FlingFactor = 5;
    private const float FlingSecondsPerUnit = 0.3f;

    public UiButton back_Btn = null!;

    /// <summary>The map camera. Its backdrop is opaque, so it hides the main camera's picture.</summary>
    public Node BMCam = null!;

    public Vector3 mainCamPos;

    /// <summary>The pointer in the world, at the press, a frame ago and now, seen by the reference camera.</summary>
    public Vector2 startRefPos, lastRefPos, nowRefPos;

    /// <summary>The colliders of the backdrop's tiles, left to right.</summary>
    public List<Collider> mapeItems = [];

    /// <summary>Last frame's sideways movement of the pointer, the earlier x less the later.</summary>
    public float disBetweenFrame;

    private Tween? camTween;

    /// <summary>Whether the press in hand moves the map: not one made under a shield, such as the quit panel's.</summary>
    private bool drags;

    /// <summary>Whether the press in hand has not moved, which is all that the signs and items answer.</summary>
    public bool PressDidNotMove => Vector2.DistanceSquared(startRefPos, nowRefPos) < StillWithin * StillWithin;

    /// <summary>A camera that stays put while the map's moves, so that a drag is measured against the screen.</summary>
    private static Camera Reference => MyGlobal.Existing?.referenceCamera.OrNull() ?? Camera.Main!;

    /// <summary>Shows it after an interstitial, if one is due.</summary>
    public void ShowBigMap() => AdMobInterstitialAds.Instance.ShowAds(ContinueShow);

    public void ContinueShow()
    {
        var main = SceneProperty.Instance.MainCam.Node;
        mainCamPos = main.Position;
        main.Position = new Vector3(0, 0, 100);
        Node.Active = true;
    }

    public void BackToScene()
    {
        SceneProperty.Instance.MainCam.Node.Position = mainCamPos;
        Node.Active = false;
    }

    protected override void OnBegin() => back_Btn.Clicked += BackToScene;

    protected override void OnFrame()
    {
        var pointer = Reference.ScreenToWorld(Input.Pointer);
        if (Input.PointerPressed)
        {
            camTween?.Kill();
            startRefPos = lastRefPos = nowRefPos = pointer;
            drags = !TouchShield.IsUp;
        }

        if (!drags) return;
        if (Input.PointerHeld)
        {
            nowRefPos = pointer;
            BMCam.X -= nowRefPos.X - lastRefPos.X;
            disBetweenFrame = lastRefPos.X - nowRefPos.X;
            lastRefPos = nowRefPos;
        }
        else if (Input.PointerReleased && disBetweenFrame != 0)
        {
            camTween = BMCam.TweenX(BMCam.X + (disBetweenFrame * FlingFactor),
                MathF.Abs(disBetweenFrame) * FlingSecondsPerUnit);
        }
    }
}

/// <summary>A tile of the map's backdrop. One that comes into view at an end moves the far end's tile beside it.</summary>
public sealed class BM_Bg : Component
{
    public Collider coll = null!;

    private BigMap map = null!;
    private bool wasSeen;

    protected override void OnBegin()
    {
        coll = Require<Collider>();
        map = Node.GetInParents<BigMap>()!;
    }

    protected override void OnLateFrame()
    {
        var seen = map.BMCam.Require<Camera>().View.Overlaps(coll.Bounds);
        if (seen && !wasSeen) Wrap();
        wasSeen = seen;
    }

    private void Wrap()
    {
        var tiles = map.mapeItems;
        var at = tiles.IndexOf(coll);
        if (tiles.Count < 3 || at < 0 || (at != 0 && at != tiles.Count - 1)) return;

        var last = at == tiles.Count - 1;
        var moved = last ? tiles[0] : tiles[^1];
        tiles.Remove(moved);
        if (last) tiles.Add(moved);
        else tiles.Insert(0, moved);

        var half = moved.Bounds.Width / 2;
        var shift = last ? tiles[^2].Bounds.Max.X + half : tiles[1].Bounds.Min.X - half;
        moved.Node.X += shift - moved.Bounds.Center.X;
    }
}

/// <summary>
/// Something on the map that a press answers only if it did not move, so that a drag ending on it does not. A press
/// through a control or under a shield, such as the quit panel's, is not for it.
/// </summary>
public abstract class BigMapTap : Component, IPressable
{
    private bool pressIsOurs;

    public void OnPress() => pressIsOurs = !TouchShield.IsUp && !DontDestory.IsPointerHitUI(Input.Pointer);

    public void OnRelease()
    {
        if (pressIsOurs && Node.GetInParents<BigMap>() is { PressDidNotMove: true }) Tapped();
    }

    protected abstract void Tapped();
}

/// <summary>The map's back sign.</summary>
public sealed class BM_Back : BigMapTap
{
    protected override void Tapped() => Node.GetInParents<BigMap>()!.BackToScene();
}

/// <summary>The map's rate sign: the rate alert.</summary>
public sealed class BM_HaoPing : BigMapTap
{
    protected override void Tapped() => GetHighPraise.HighPraise();
}

/// <summary>An app on the map. One that is available bobs and opens its store page; another lies still.</summary>
public sealed class MapItem : BigMapTap
{
    private const float BobHeight = 0.3f;
    private const float BobSeconds = 0.8f;

    /// <summary>Its row in <see cref="MyGameAdress"/>.</summary>
    public string itemName = "";

    /// <summary>Whether the app can be had.</summary>
    public bool isDownload;

    protected override void OnBegin()
    {
        if (!isDownload)
        {
            Get<Collider>()?.Enabled = false;
            return;
        }

        Node.TweenLocalY(Node.LocalY + BobHeight, BobSeconds).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    protected override void Tapped() => MyGameAdress.Open(itemName, ".huawei");
}

/// <summary>Opens the map it names.</summary>
public sealed class BigMap_Btn : Component
{
    public BigMap bigMap = null!;

    protected override void OnBegin() => Require<UiButton>().Clicked += bigMap.ShowBigMap;
}

/// <summary>A plain button to one app's store page.</summary>
public sealed class MoreApp_Btn : Component
{
    public string itemName = "";

    protected override void OnBegin() => Require<UiButton>().Clicked += () => MyGameAdress.Open(itemName, "huawei");
}

/// <summary>A button that shows another of the maker's apps each time it is shown, and opens its store page.</summary>
public sealed class Game_Unlock_BigImg : Component
{
    public ImgInfo[] imgInfo = [];
    public UiButton? btn;
    public int nowIndex;

    protected override void OnEnabled()
    {
        btn ??= Get<UiButton>();
        if (imgInfo.Length > 0 && btn?.Get<UiImage>() is { } image) image.Picture = imgInfo[nowIndex].spr;
    }

    protected override void OnDisabled()
    {
        if (imgInfo.Length > 0) nowIndex = (nowIndex + 1) % imgInfo.Length;
    }

    protected override void OnBegin() => btn?.Clicked += () =>
    {
        if (imgInfo.Length > 0 && AppDetailsCtrl.Instance.GetAppDetail(imgInfo[nowIndex].app_Name) is { } detail)
            DontDestory.OpenMarket_Link(detail.link_google);
    };

    public sealed class ImgInfo
    {
        public string app_Name = "";
        public Picture? spr;
    }
}
