namespace Kelu;

/// <summary>The page for parents behind the gate. Its home button puts it away.</summary>
public sealed class ForParents : Component
{
    public UiButton btnHome = null!;

    /// <summary>Filled with the game's own page for parents, whose first line is its title.</summary>
    public UiText? title;

    public UiText? text;

    /// <summary>The store's reviews, offered only where store links lead somewhere.</summary>
    public UiButton? btnRate;

    public void Show() => Node.Active = true;

    protected override void OnBegin()
    {
        btnHome.Clicked += () => Node.Active = false;
        btnRate?.Node.Active = Settings.Current.StoreAddress.Length > 0;
        if (Resources.Load<TextAsset>("UI/pages/parents")?.Text.Split('\n', 2, StringSplitOptions.TrimEntries) is
            [var heading, var body])
        {
            title?.Text = heading;
            text?.Text = body;
        }
    }
}
