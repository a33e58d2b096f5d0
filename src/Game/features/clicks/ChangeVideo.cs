namespace Starwick.Game;

/// <summary>A screen that shows its next child at every tap.</summary>
public sealed class ChangeVideo : MyCollButton, IChecked
{
    /// <summary>The child that shows.</summary>
    public int index;

    void IChecked.Check(ContentCheck check) =>
        check.Require(index >= 0 && index < Node.Children.Count, $"{Node} has no child at its index");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += ShowNext;
    }

    private void ShowNext()
    {
        Node.Children[index].Active = false;
        index = (index + 1) % Node.Children.Count;
        Node.Children[index].Active = true;
    }
}
