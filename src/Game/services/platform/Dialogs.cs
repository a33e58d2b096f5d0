namespace Starwick.Game;

/// <summary>What a phone would show over the game: alerts, a toast and a spinner, here drawn in the window.</summary>
public sealed class Dialogs : MonoSingleton<Dialogs>
{
    private const float ShortToastSeconds = 2;
    private const float LongToastSeconds = 3.5f;

    private Node? toast;
    private Node? spinner;

    public override void Init() => Node.KeepAcrossScenes();

    /// <summary>Blocks the game until a button is pressed, and then reports that button's index.</summary>
    public void Alert(string title, string message, IReadOnlyList<string> buttons, Action<int>? closed = null) =>
        Show("Alert").Require<AlertView>().Open(title, message, buttons, closed);

    /// <summary>Shows a page of "UI/pages", whose first line is its title.</summary>
    public void Page(string name, Action? closed = null)
    {
        var page = Resources.Load<TextAsset>($"UI/pages/{name}")!.Text.Split('\n', 2, StringSplitOptions.TrimEntries);
        Alert(page[0], page[1], ["OK"], _ => closed?.Invoke());
    }

    /// <summary>Fills the window with the card that stands in for an advertisement, until it is closed.</summary>
    public void AdCard(Action closed)
    {
        var card = Show("AdCard");
        card.GetInChildren<UiButton>()!.Clicked += () =>
        {
            card.DestroyNow();
            Stage.Current.Post(closed);
        };
    }

    /// <summary>A line of text that goes by itself, or when the next one comes.</summary>
    public void Toast(string message, bool isLong)
    {
        toast?.Destroy();
        toast = Show("Toast");
        var text = toast.GetInChildren<UiText>()!;
        text.Text = message;
        text.After(isLong ? LongToastSeconds : ShortToastSeconds, toast.Destroy);
    }

    public void ShowSpinner(bool shown)
    {
        if (shown) spinner ??= Show("Spinner");
        spinner?.Active = shown;
    }

    private Node Show(string name) => Resources.Load<Template>($"UI/{name}")!.Instantiate(Node);
}
