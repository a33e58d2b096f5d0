/*
 * A click turns further clicks off, then hides one child and shows the other; nothing here turns
 * them back.
 */
namespace Starwick.Game;

/// <summary>Something whole ("well") that one tap breaks ("bad") for good.</summary>
public sealed class ClickBad : MyCollButton, IChecked
{
    private const string Whole = "well";
    private const string Broken = "bad";

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, Whole, Broken);

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Break;
    }

    private void Break()
    {
        canClick = false;
        // Check requires both names, so neither lookup is tested for null.
        Node.FindDeep(Whole)!.Active = false;
        Node.FindDeep(Broken)!.Active = true;
    }
}
