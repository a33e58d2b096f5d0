namespace Starwick.Game;

/// <summary>What things with an "Opened" and a "Closed" look have in common.</summary>
internal static class OpenCloseLooks
{
    public static (Node? Opened, Node? Closed) Find(Node owner) => (owner.FindDeep("Opened"), owner.FindDeep("Closed"));

    public static void Show(Node? opened, Node? closed, bool isOpened)
    {
        closed.OrNull()?.Active = !isOpened;
        opened.OrNull()?.Active = isOpened;
    }

    /// <summary>Listens to the owner's own button, or else to those of both looks.</summary>
    public static void OnTap(Node owner, Action tapped)
    {
        foreach (var source in TapSources(owner)) source!.Require<MyCollButton>().OnMouseClick += tapped;
    }

    public static void CheckButtons(Node owner, ContentCheck check) => check.Require(
        TapSources(owner).All(source => source?.Get<MyCollButton>() != null),
        $"{owner} needs a button, or one on each of its children \"Opened\" and \"Closed\"");

    private static Node?[] TapSources(Node owner)
    {
        var (opened, closed) = Find(owner);
        return owner.Get<MyCollButton>() != null ? [owner] : [opened, closed];
    }
}
