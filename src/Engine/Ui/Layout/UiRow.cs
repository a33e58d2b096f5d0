namespace Starwick.Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class UiRow : UiLayout
{
    private protected override int ColumnsFor(List<UiRect> all, float width) => all.Count;
}
