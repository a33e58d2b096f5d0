namespace Starwick.Game;

/// <summary>
/// The count over the magic circle: a digit that beats once, with a ghost of it that swells and fades. Digits are
/// pictures, so that no typeface is needed.
/// </summary>
public sealed class DM_TextAnim : Component, IChecked
{
    private const float GhostAlpha = 0.6f;

    /// <summary>The digit.</summary>
    public Sprite text1 = null!;

    /// <summary>Its ghost.</summary>
    public Sprite text2 = null!;

    /// <summary>The pictures of 0 to 9.</summary>
    public List<Picture> digits = [];

    public Tween? scaleTween;
    public Tween? scaleTween2;
    public Tween? fadeTween2;

    /// <summary>What it shows now.</summary>
    public string shown { get; private set; } = "";

    public void PlayAnim(string str)
    {
        ResetText();
        shown = str;
        var picture = str.Length == 1 && char.IsAsciiDigit(str[0]) ? digits[str[0] - '0'] : null;
        (text1.Picture, text2.Picture) = (picture, picture);
        scaleTween = text1.Node.TweenScale(1.1f, 0.15f).Eased(Ease.InOutSine).Looped(2, LoopMode.Yoyo);
        scaleTween2 = text2.Node.TweenScale(1.5f, 0.7f).Eased(Ease.OutCirc);
        fadeTween2 = text2.TweenAlpha(0, 0.7f).Eased(Ease.OutQuad);
    }

    public void ResetText()
    {
        scaleTween?.Kill();
        scaleTween2?.Kill();
        fadeTween2?.Kill();
        text1.Node.Scale = text2.Node.Scale = Vector2.One;
        text2.Alpha = GhostAlpha;
    }

    void IChecked.Check(ContentCheck check) => check.Require(
        text1 != null && text2 != null && digits.Count == 10, $"{Node} needs a digit, its ghost and ten pictures");
}
