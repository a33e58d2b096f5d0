namespace Starwick.Game;

/// <summary>Shows a sky for as long as this is on, which is as long as its room is.</summary>
public sealed class SceneWeather : Component
{
    public Node? sky_Obj;

    protected override void OnEnabled() => sky_Obj?.Active = true;

    protected override void OnDisabled() => sky_Obj.OrNull()?.Active = false;
}
