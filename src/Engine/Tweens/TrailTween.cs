namespace Starwick.Engine;

/// <summary>Follows a trail that is laid, from wherever the property then stands, when the delay ends.</summary>
internal sealed class TrailTween(Entity target, Func<Trail> lay, Action<Vector2> set, float seconds)
    : Tween(target, seconds)
{
    private Trail trail = null!;

    private protected override void ReadStart() => trail = lay();

    private protected override void Show(float progress, bool withCallbacks) => set(trail.At(progress));
}
