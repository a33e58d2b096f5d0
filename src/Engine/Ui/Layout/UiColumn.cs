namespace Starwick.Engine;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class UiColumn : UiLayout
{
    private protected override int ColumnsFor(List<UiRect> all, float width) => 1;
}
