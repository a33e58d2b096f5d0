namespace Starwick.Game;

/// <summary>Reports for how long the map was shown.</summary>
public sealed class MapRoot : Component
{
    private const string Timer = "大场景时长";

    protected override void OnEnabled() => MyFlurry.StartTime(Timer);

    protected override void OnDisabled() => MyFlurry.EndTime(Timer);
}
