namespace Starwick.Game;

/// <summary>A round button under the shop's window that chooses a view. Its first child glows while it is chosen.</summary>
public sealed class MS_SwitchWindowBtn : MyCollButton, IChecked
{
    /// <summary>Which of the window's views it shows.</summary>
    public int switchIndex;

    public Node ChildEffect => field ??= Node.Children[0];

    public void Check(ContentCheck check) => check.Require(Node.Children.Count > 0, $"{Node} needs its glow as its first child");

    public void ShowHideEffect(bool show) => ChildEffect.Active = show;
}
