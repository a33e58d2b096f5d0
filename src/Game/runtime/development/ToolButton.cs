namespace Starwick.Game;

/// <summary>The plain on-screen button of a developer's tool. It goes when the tool does.</summary>
public sealed class ToolButton : Component
{
    private Component tool = null!;

    public static void Show(Component tool, string label, Action pressed)
    {
        var canvas = Resources.Load<Template>("UI/ToolButton")!.Instantiate();
        canvas.Require<ToolButton>().tool = tool;
        canvas.GetInChildren<UiText>()!.Text = label;
        canvas.GetInChildren<UiButton>()!.Clicked += pressed;
    }

    protected override void OnFrame()
    {
        if (tool == null) Node.Destroy();
    }
}
