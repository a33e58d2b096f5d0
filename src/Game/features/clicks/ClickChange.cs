namespace Starwick.Game;

/// <summary>A picture that fades into its next version at every tap.</summary>
public sealed class ClickChange : MyCollButton, IChecked
{
    private const float FadeSeconds = 0.7f;

    public Sprite[] childTrans = [];

    /// <summary>The version that the next tap brings. So content shows the one before it, or the last.</summary>
    public int childIndex;

    void IChecked.Check(ContentCheck check) =>
        check.Require(childIndex >= 0 && childIndex < childTrans.Length, $"{Node} has no picture at its childIndex");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += ShowNext;
    }

    private void ShowNext()
    {
        canClick = false;
        var next = childTrans[childIndex];
        foreach (var version in childTrans)
        {
            if (version != next) version.Alpha = 0;
        }

        next.TweenAlpha(1, FadeSeconds).OnComplete(() => canClick = true);
        childIndex = (childIndex + 1) % childTrans.Length;
    }
}
