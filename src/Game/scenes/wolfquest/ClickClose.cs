namespace Starwick.Game;

/// <summary>
/// The wall ("qiáng") of toy bricks before the clock's second hand. A tap, or the hammer's fourth knock, drops it into
/// the ground, and the hand behind it can be taken.
/// </summary>
public sealed class ClickClose : MyCollButton, IChecked
{
    private const float Depth = 2.5f;
    private const float SecondsToSink = 0.3f;

    /// <summary>The hand behind the wall, which cannot be taken while the wall stands.</summary>
    public ToyCollectInScene ZhiZhen2 = null!;

    /// <summary>Nothing puts it up again but a restart.</summary>
    public void OpenWall()
    {
        Node.TweenLocalY(Node.LocalY - Depth, SecondsToSink).Eased(Ease.InQuad).OnComplete(() => Node.Active = false);
        Enabled = false;
        ZhiZhen2.canCollect = true;
    }

    void IChecked.Check(ContentCheck check) => check.Require(
        ZhiZhen2.OrNull() is { canCollect: false }, $"{Node} needs the hand behind it, which cannot be taken yet");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += OpenWall;
    }
}
