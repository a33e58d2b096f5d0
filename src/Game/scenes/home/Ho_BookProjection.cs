namespace Starwick.Game;

/// <summary>
/// The magic book's projection, which stands over it once the friends are free. A tap lights a picture in its beam,
/// the next puts the beam out, and the one after lights the next picture, round and round.
/// </summary>
public sealed class Ho_BookProjection : MyCollButton, IChecked
{
    private const float FadeSeconds = 1;

    /// <summary>The pictures that it shows, one at a time.</summary>
    public List<Node> hintObjs = [];

    /// <summary>The picture that shows next.</summary>
    public int nowIndex;

    /// <summary>The beam of light.</summary>
    public Sprite lightSR = null!;

    /// <summary>The sparkle in the beam.</summary>
    public Particles part = null!;

    public bool isShow;

    public void Check(ContentCheck check)
    {
        check.Require(lightSR != null && part != null, $"{Node} needs its beam and its sparkle");
        check.Require(hintObjs.Count > 0, $"{Node} needs pictures to show");
        foreach (var hint in hintObjs)
            check.Require(hint.GetAllInChildren<Sprite>(includeInactive: true).Count > 0, $"{hint} needs a picture");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Toggle;
    }

    private void Toggle()
    {
        isShow = !isShow;
        if (isShow) ShowPicture();
        else HidePicture();
    }

    private void ShowPicture()
    {
        foreach (var hint in hintObjs) hint.Active = false;
        var picture = hintObjs[nowIndex];
        picture.Active = true;
        part.Node.Active = true;
        part.Play();
        FadeAll(picture, from: 0, to: 1);
    }

    private void HidePicture()
    {
        var picture = hintObjs[nowIndex];
        part.Stop();
        picture.GetInChildren<Particles>()?.Stop();
        FadeAll(picture, from: 1, to: 0);
        nowIndex = (nowIndex + 1) % hintObjs.Count;
    }

    /// <summary>Taps wait for the fades.</summary>
    private void FadeAll(Node picture, float from, float to)
    {
        canClick = false;
        foreach (var sprite in picture.GetAllInChildren<Sprite>())
        {
            sprite.Alpha = from;
            sprite.TweenAlpha(to, FadeSeconds);
        }

        lightSR.Alpha = from;
        lightSR.TweenAlpha(to, FadeSeconds).OnComplete(() => canClick = true);
    }
}
