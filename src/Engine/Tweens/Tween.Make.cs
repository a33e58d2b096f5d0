namespace Starwick.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens any property of a target from its present value.</summary>
    /// <example><code>Tween.Of(camera, () => camera.Size, size => camera.Size = size, end, seconds)</code></example>
    public static Tween<float> Of(Entity? target, Func<float> get, Action<float> set, float end, float seconds) =>
        new(target, get, set, end, seconds, Blends.Number);

    /// <inheritdoc cref="Of(Entity, Func{float}, Action{float}, float, float)"/>
    public static Tween<Vector2> Of(
        Entity? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(target, get, set, end, seconds, Blends.Pair);

    /// <inheritdoc cref="Of(Entity, Func{float}, Action{float}, float, float)"/>
    public static Tween<Vector3> Of(
        Entity? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new(target, get, set, end, seconds, Blends.Triple);

    /// <inheritdoc cref="Of(Entity, Func{float}, Action{float}, float, float)"/>
    public static Tween<Color> Of(Entity? target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(target, get, set, end, seconds, Blends.Tint);

    /// <summary>Hands over a number at every step. It has no target unless <c>OwnedBy</c> gives it one.</summary>
    public static Tween<float> Value(float from, float to, float seconds, Action<float> set)
    {
        var present = from;
        return Of(null, () => present, value => set(present = value), to, seconds);
    }

    public static TweenSequence Sequence() => new();
}
