namespace Starwick.Game;

/// <summary>
/// A crystal ball: a tap calls up a picture in a glow among sparkles, the next tap lets it fade, and the one after
/// shows the next picture.
/// </summary>
public sealed class Sc_MagicBall : MyCollButton, IChecked
{
    public const float FadeSeconds = 1;

    public List<Picture> sprs = [];

    public int nowIndex;

    /// <summary>The picture in the ball.</summary>
    public Sprite hintSR = null!;

    public Sprite lightSR = null!;

    public List<Particles> par = [];

    public List<float> Pars_rateOverTime { get; private set; } = [];

    public bool isShow { get; private set; }

    public void MouseClick()
    {
        canClick = false;
        Tween fade;
        if (!isShow)
        {
            hintSR.Picture = sprs[nowIndex];
            for (var i = 0; i < par.Count; i++) par[i].Rate = Pars_rateOverTime[i];
            hintSR.Alpha = lightSR.Alpha = 0;
            hintSR.Node.Active = true;
            fade = hintSR.TweenAlpha(1, FadeSeconds);
            lightSR.TweenAlpha(1, FadeSeconds);
        }
        else
        {
            nowIndex = (nowIndex + 1) % sprs.Count;
            foreach (var each in par) each.Rate = 0;
            fade = hintSR.TweenAlpha(0, FadeSeconds);
            lightSR.TweenAlpha(0, FadeSeconds);
        }

        isShow = !isShow;
        fade.OnComplete(() => canClick = true);
    }

    public void Check(ContentCheck check) => check.Require(
        hintSR != null && lightSR != null && sprs.Count > 0,
        $"{Node} needs its picture, its glow and pictures to show");

    protected override void OnBegin()
    {
        base.OnBegin();
        Pars_rateOverTime = [.. par.Select(each => each.Rate)];
        OnMouseClick += MouseClick;
    }
}
