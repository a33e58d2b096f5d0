namespace Starwick.Game;

/// <summary>
/// A magic lantern that throws slides on a roll-down screen. Each tap shows the next slide; an empty slide puts the
/// light out and rolls the screen up. The last of the beam's parts is the screen, which opens in height.
/// </summary>
public sealed class Sc_TouYing : MyCollButton, IChecked
{
    public const float OpenSeconds = 0.3f;
    public const float CloseScreenSeconds = 0.2f;
    public const float PartDelay = 0.1f;

    /// <summary>The slides; an empty one means the light is out.</summary>
    public List<Picture?> sprs = [];

    /// <summary>As content writes them: the slides that follow the dark one at the start.</summary>
    public IEnumerable<Picture> slides
    {
        get => sprs.OfType<Picture>();
        set => sprs = [null, .. value];
    }

    /// <summary>The slide on the screen.</summary>
    public Sprite SR = null!;

    public int nowIndex;

    /// <summary>The beam, part by part, the screen last.</summary>
    public List<Node> lightTfs = [];

    public Tween? scaleTween { get; private set; }

    private bool IsClosed => lightTfs[0].Scale.X < 0.1f;

    public void MouseClick()
    {
        nowIndex = (nowIndex + 1) % sprs.Count;
        var slide = sprs[nowIndex];
        if (slide == null)
        {
            Beam(open: false);
            return;
        }

        if (IsClosed)
        {
            Beam(open: true);
        }
        else
        {
            scaleTween?.Kill();
            SR.Node.Scale = new Vector2(1, 0);
            scaleTween = SR.Node.TweenScaleY(1, OpenSeconds).Eased(Ease.OutQuart);
        }

        SR.Picture = slide;
    }

    public void Check(ContentCheck check) => check.Require(
        SR != null && lightTfs.Count >= 2 && sprs.Count >= 2 && sprs[0] == null,
        $"{Node} needs a screen picture, a beam of two parts or more with the screen last, and slides after an empty one");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += MouseClick;
    }

    /// <summary>Opens the beam part after part and then the screen, or closes them so; no tap is taken meanwhile.</summary>
    private void Beam(bool open)
    {
        canClick = false;
        var end = open ? 1 : 0;
        var last = lightTfs.Count - 1;
        for (var i = 0; i < last; i++) lightTfs[i].TweenScaleX(end, OpenSeconds).Delayed(i * PartDelay);
        lightTfs[last].TweenScaleY(end, open ? OpenSeconds : CloseScreenSeconds).Delayed((last - 1) * PartDelay)
            .OnComplete(() => canClick = true);
    }
}
