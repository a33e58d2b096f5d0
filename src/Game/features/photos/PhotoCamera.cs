namespace Starwick.Game;

/// <summary>A camera that flashes when it is tapped, and then pushes out a photo for the child to keep.</summary>
public abstract class PhotoCamera : MyCollButton, IChecked
{
    protected const float FlashSeconds = 0.1f;
    protected const float SlideSeconds = 0.3f;

    private const string BigFlash = "FlashLight_Big";
    private const string SmallFlash = "FlashLight_Small";
    private const string Print = "Photo";

    /// <summary>How many of a camera's photos may lie about, put nowhere, before the oldest goes in a puff.</summary>
    public const int MostLyingAbout = 6;

    /// <summary>The photos it has printed, oldest first.</summary>
    private readonly List<Goods> printed = [];

    public RenderTexture renderTexture = null!;

    /// <summary>An item with a sprite on its child "Photo".</summary>
    public Template photo_Obj = null!;

    /// <summary>Where a photo starts; the first child if none.</summary>
    public Node? start_Tf;

    public TakePhoto takePhoto { get; } = new();

    public Sprite flashLight_Big { get; private set; } = null!;

    public Sprite flashLight_Small { get; private set; } = null!;

    public abstract void TakeAPicture();

    public virtual void Check(ContentCheck check)
    {
        check.RequireChildren(Node, BigFlash, SmallFlash);
        check.Require(renderTexture != null, $"{Node} needs a renderTexture");
        check.Require(photo_Obj != null, $"{Node} needs a photo_Obj");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        start_Tf ??= Node.Children[0];
        flashLight_Big = Node.Child(BigFlash).Require<Sprite>();
        flashLight_Small = Node.Child(SmallFlash).Require<Sprite>();
        flashLight_Big.Alpha = flashLight_Small.Alpha = 0;
        takePhoto.renderTexture = renderTexture;
        OnMouseClick += TakeAPicture;
    }

    /// <summary>Locks the camera and lets its flashes flare.</summary>
    protected void Flash(SoundType shutter, float smallFlashSeconds, Action whenFull)
    {
        AudioManager.Instance.PlaySound(shutter);
        canClick = false;
        flashLight_Big.TweenAlpha(1, FlashSeconds);
        flashLight_Small.TweenAlpha(1, smallFlashSeconds).OnComplete(whenFull);
    }

    /// <summary>A photo of this moment, still inside the camera.</summary>
    protected Goods Develop()
    {
        flashLight_Big.Enabled = flashLight_Small.Enabled = false;
        var picture = takePhoto.GetPhoto();
        flashLight_Big.Enabled = flashLight_Small.Enabled = true;

        ClearAway();
        var photo = GameObjectPool.Instance.CreateObject(photo_Obj, start_Tf!.Position, Node);
        var print = photo.Child(Print).Require<Sprite>();

        // One that comes back from the bin still shows its old picture.
        (print.Picture as Texture)?.Dispose();
        print.Picture = picture;
        var goods = photo.Require<Goods>();
        printed.Remove(goods);
        printed.Add(goods);
        return goods;
    }

    /// <summary>
    /// Makes room for one more photo lying about: the oldest of those that no child has put somewhere, nor holds,
    /// goes in a puff, and back to the pool with its picture let go.
    /// </summary>
    private void ClearAway()
    {
        printed.RemoveAll(static photo => photo.Node.IsDestroyed || !photo.Node.Active);
        var lyingAbout = printed.FindAll(static photo =>
            photo.parentVessel is null && !TouchFrame.Instance.pressedTouchItems.Contains(photo));
        if (lyingAbout.Count < MostLyingAbout) return;

        var oldest = lyingAbout[0];
        MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_Food, oldest.Node.Position);
        var print = oldest.Node.Child(Print).Require<Sprite>();
        (print.Picture as Texture)?.Dispose();
        print.Picture = null;
        printed.Remove(oldest);
        GameObjectPool.Instance.MyDestory(oldest.Node);
    }
}
