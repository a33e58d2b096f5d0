namespace Starwick.Game;

/// <summary>A modal box with a title, a message and a row of buttons.</summary>
public sealed class AlertView : Component
{
    public UiText title = null!;
    public UiText message = null!;

    /// <summary>The pattern of the buttons. It stands in their row, switched off.</summary>
    public UiButton button = null!;

    public void Open(string heading, string text, IReadOnlyList<string> labels, Action<int>? closed)
    {
        (title.Text, message.Text) = (heading, text);
        foreach (var (index, label) in (labels.Count > 0 ? labels : ["OK"]).Index())
        {
            var copy = button.Node.Copy(button.Node.Parent);
            (copy.Name, copy.Active) = (label, true);
            copy.GetInChildren<UiText>()!.Text = label;
            copy.Require<UiButton>().Clicked += () =>
            {
                Node.DestroyNow();
                Stage.Current.Post(() => closed?.Invoke(index));
            };
        }
    }
}
