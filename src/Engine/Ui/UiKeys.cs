namespace Starwick.Engine;

/// <summary>
/// The <see cref="NodeKeys"/> of the UI. Each takes a short form, or a map of its component's values.
/// </summary>
internal static class UiKeys
{
    /// <summary>A size, or the word "stretch".</summary>
    public static NodeKey Rect { get; } = new(Plan: (plan, value) =>
    {
        var rect = plan.Need<UiRect>(value.Source);
        if (value is DataText { Text: "stretch" })
        {
            rect.Set(nameof(UiRect.AnchorMin), new DataText(value.Source, "0"));
            rect.Set(nameof(UiRect.AnchorMax), new DataText(value.Source, "1"));
            rect.Set(nameof(UiRect.Size), new DataText(value.Source, "0"));
        }
        else
        {
            Set(rect, nameof(UiRect.Size), value);
        }
    });

    /// <summary>A picture, or a colour that begins with "#".</summary>
    public static NodeKey Image { get; } = new(
        Plan: (plan, value) => SetGraphic<UiImage>(
            plan, value is DataText { Text: ['#', ..] } ? nameof(UiImage.Color) : nameof(UiImage.Picture), value),
        Finish: (node, _, _) => node.Get<UiImage>()?.SizeIfUnsized());

    public static NodeKey Text { get; } =
        new(Plan: (plan, value) => SetGraphic<UiText>(plan, nameof(UiText.Text), value));

    private static void SetGraphic<T>(NodePlan plan, string member, Data value) where T : UiGraphic
    {
        plan.Need<UiRect>(value.Source);
        Set(plan.Need<T>(value.Source), member, value);
    }

    private static void Set(ComponentPlan component, string member, Data value)
    {
        if (value is DataMap map) component.Values.AddRange(map.Entries);
        else component.Set(member, value);
    }
}
