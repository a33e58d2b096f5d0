namespace Starwick.Game;

/// <summary>The two scrolls, unrolled: the yellow has the potion's recipe, the brown the order of colours.</summary>
public sealed class HintReel : Component, IChecked
{
    public Node panel_Yellow = null!;
    public Node panel_Brown = null!;

    /// <param name="hintName">The name of a scroll among the tools. Any other shows nothing.</param>
    public void ShowHint(string? hintName)
    {
        ResetAll();
        panel_Yellow.Active = hintName == nameof(LToolsEnum.yaoshui_tip);
        panel_Brown.Active = hintName == nameof(LToolsEnum.color_tip);
    }

    public void ResetAll()
    {
        panel_Yellow.Active = panel_Brown.Active = false;
        foreach (var child in panel_Brown.Children) child.Active = false;
    }

    public void Check(ContentCheck check) =>
        check.Require(panel_Yellow != null && panel_Brown != null, $"{Node} needs a panel_Yellow and a panel_Brown");
}
