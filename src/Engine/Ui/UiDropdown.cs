namespace Starwick.Engine;

/// <summary>Shows one of several texts. A tap opens the list of all of them, and a tap on one chooses it.</summary>
public sealed class UiDropdown : Component, IUiClickable
{
    private readonly List<Node> entries = [];
    private string[] options = [];

    /// <summary>Another option was chosen, and this is its index.</summary>
    public event Action<int>? Changed;

    public UiText Caption { get; set; } = null!;

    /// <summary>A button with a text, switched off. Its parent is the list, with a copy for each option.</summary>
    public UiButton Entry { get; set; } = null!;

    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the chosen option.</summary>
    public int Value { get; private set; }

    private Node List => Entry.Node.Parent!;

    /// <summary>Replaces the options and chooses the first, without raising <see cref="Changed"/>.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        options = [.. texts];
        foreach (var entry in entries) entry.DestroyNow();
        entries.Clear();
        for (var i = 0; i < options.Length; i++) entries.Add(MakeEntry(i));
        Show(0);
    }

    void IUiClickable.OnPointerClick(UiPointer pointer) => List.Active = !List.Active && options.Length > 0;

    private Node MakeEntry(int index)
    {
        var entry = Entry.Node.Copy(List);
        entry.Active = true;
        entry.Name = entry.GetInChildren<UiText>()!.Text = options[index];
        entry.Require<UiButton>().Clicked += () => Choose(index);
        return entry;
    }

    private void Choose(int index)
    {
        var isNew = index != Value;
        Show(index);
        if (isNew) Changed?.Invoke(index);
    }

    private void Show(int index) =>
        (Value, Caption.Text, List.Active) = (index, options.ElementAtOrDefault(index) ?? "", false);
}
