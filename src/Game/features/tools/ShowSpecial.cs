namespace WuzoEffect;

/// <summary>The glory behind a find: rays that grow and turn, and twinkles that pop up a moment later.</summary>
public sealed class ShowSpecial : Component, IChecked
{
    /// <summary>What pops up within the rays.</summary>
    public Node showObj = null!;

    /// <summary>The rays ("guāng" is light).</summary>
    private Node guang_Tf = null!;

    private Tween rotateTween = null!;
    private Tween? scaleTween;
    private Tween? popTween;

    public void Check(ContentCheck check)
    {
        check.RequireChildren(Node, "guang");
        check.Require(showObj != null, $"{Node} needs a showObj");
    }

    protected override void OnCreate()
    {
        guang_Tf = Node.Child("guang");
        rotateTween = guang_Tf.TweenLocalAngle(90, 1)
            .Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Incremental).Kept().Paused();
        guang_Tf.Scale = showObj.Scale = Vector2.Zero;
    }

    protected override void OnEnabled()
    {
        scaleTween = guang_Tf.TweenScale(1, 0.5f);
        popTween = showObj.TweenScale(1, 0.3f).Delayed(0.2f);
        rotateTween.Restart();
    }

    protected override void OnDisabled()
    {
        scaleTween?.Kill();
        popTween?.Kill();
        rotateTween.Rewind();
        guang_Tf.Scale = showObj.Scale = Vector2.Zero;
    }
}
