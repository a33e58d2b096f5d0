namespace Starwick.Game;

/// <summary>
/// A trial of retargeting a tween: a button ("execute") sends the node off, and its goal changes on the way.
/// </summary>
public sealed class LoadingAsync : Component
{
    protected override void OnBegin() => ToolButton.Show(this, "执行", () =>
    {
        var move = Node.TweenX(5, 5).Eased(Ease.Linear);
        CoroutineUtils.Later(2, () =>
        {
            Log.Info(FormattableString.Invariant($"4444444444 {move.Duration}"));
            move.Retarget(10, 5);
        });
    });
}
