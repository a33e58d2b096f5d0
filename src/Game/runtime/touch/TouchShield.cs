namespace Starwick.Game;

/// <summary>
/// While one is on, no new touch reaches a prop, an item or the pan, even those that ignore the controls.
/// </summary>
/// <remarks>The loading overlay and the dialogs carry one.</remarks>
public sealed class TouchShield : Component
{
    private static readonly PerRun<int> Raised = new();

    public static bool IsUp => Raised.Value > 0;

    protected override void OnEnabled() => Raised.Value++;

    protected override void OnDisabled() => Raised.Value--;
}
