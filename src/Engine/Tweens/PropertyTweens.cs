/*
 * Builds tweens from a getter and a setter that close over one node or renderer, which is also
 * handed over as the tween's target, the handle by which `KillTweens` finds it again. Positions,
 * scales and colours go through `Tween.Of`, whose overloads pick the blend by the type of the
 * value. Angles call the constructor directly instead, because their blend depends on the `Turn`
 * that the caller asks for.
 */
namespace Starwick.Engine;

/// <summary>Tweens of nodes and renderers, each named for the one property that it changes.</summary>
public static class PropertyTweens
{
    /// <summary>Kills every tween on it, or on a node's components, and every sequence that holds one.</summary>
    public static void KillTweens(this Entity target) => Stage.Current.Tweens.KillAllOn(target);

    extension(Node node)
    {
        public Tween<Vector3> TweenPosition(Vector3 end, float seconds) =>
            Tween.Of(node, () => node.Position, v => node.Position = v, end, seconds);

        public Tween<Vector2> TweenXY(Vector2 end, float seconds) =>
            Tween.Of(node, () => node.XY, v => node.XY = v, end, seconds);

        public Tween<float> TweenX(float end, float seconds) =>
            Tween.Of(node, () => node.X, v => node.X = v, end, seconds);

        public Tween<float> TweenY(float end, float seconds) =>
            Tween.Of(node, () => node.Y, v => node.Y = v, end, seconds);

        public Tween<float> TweenZ(float end, float seconds) =>
            Tween.Of(node, () => node.Z, v => node.Z = v, end, seconds);

        public Tween<Vector3> TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.Of(node, () => node.LocalPosition, v => node.LocalPosition = v, end, seconds);

        public Tween<Vector2> TweenLocalXY(Vector2 end, float seconds) =>
            Tween.Of(node, () => node.LocalXY, v => node.LocalXY = v, end, seconds);

        public Tween<float> TweenLocalX(float end, float seconds) =>
            Tween.Of(node, () => node.LocalX, v => node.LocalX = v, end, seconds);

        public Tween<float> TweenLocalY(float end, float seconds) =>
            Tween.Of(node, () => node.LocalY, v => node.LocalY = v, end, seconds);

        public Tween<float> TweenLocalZ(float end, float seconds) =>
            Tween.Of(node, () => node.LocalZ, v => node.LocalZ = v, end, seconds);

        public Tween<Vector2> TweenScale(Vector2 end, float seconds) =>
            Tween.Of(node, () => node.Scale, v => node.Scale = v, end, seconds);

        // Uses the number for both axes, so uneven proportions are lost: a scale of (1, 3) sent to
        // 2 ends at (2, 2).
        public Tween<Vector2> TweenScale(float end, float seconds) => node.TweenScale(new Vector2(end), seconds);

        // The setter reads the scale afresh at each step and replaces X alone, so a `TweenScaleY`
        // can run beside it. `TweenScale` writes both axes and would overwrite it.
        public Tween<float> TweenScaleX(float end, float seconds) =>
            Tween.Of(node, () => node.Scale.X, v => node.Scale = node.Scale with { X = v }, end, seconds);

        public Tween<float> TweenScaleY(float end, float seconds) =>
            Tween.Of(node, () => node.Scale.Y, v => node.Scale = node.Scale with { Y = v }, end, seconds);

        // With `Turn.Shortest` the blend moves the goal to the nearest equivalent of the end: from
        // 350 to 10 it heads for 370, so the setter can be given values beyond 360. `Turn.Whole`
        // keeps 10 as the goal and goes back through 340 degrees.
        public Tween<float> TweenAngle(float end, float seconds, Turn turn = Turn.Shortest) =>
            new(node, () => node.Angle, v => node.Angle = v, end, seconds, Blends.Angle(turn));

        public Tween<float> TweenLocalAngle(float end, float seconds, Turn turn = Turn.Shortest) =>
            new(node, () => node.LocalAngle, v => node.LocalAngle = v, end, seconds, Blends.Angle(turn));

        // Each axis finds its shortest way by itself: from (350, 0, 90) to (10, 0, 0) it heads for
        // (370, 0, 0).
        public Tween<Vector3> TweenAngles(Vector3 end, float seconds, Turn turn = Turn.Shortest) =>
            new(node, () => node.Angles, v => node.Angles = v, end, seconds, Blends.Angles(turn));

        public Tween<Vector3> TweenLocalAngles(Vector3 end, float seconds, Turn turn = Turn.Shortest) =>
            new(node, () => node.LocalAngles, v => node.LocalAngles = v, end, seconds, Blends.Angles(turn));
    }

    /// <summary>
    /// The target here is the renderer and not its node, so its tweens can be killed without
    /// stopping those that move the node.
    /// </summary>
    extension(Renderer renderer)
    {
        // Blends all four channels, so the alpha of the end colour counts too; pass the present
        // alpha to leave it as it is.
        public Tween<Color> TweenColor(Color end, float seconds) =>
            Tween.Of(renderer, () => renderer.Color, v => renderer.Color = v, end, seconds);

        public Tween<float> TweenAlpha(float end, float seconds) =>
            Tween.Of(renderer, () => renderer.Alpha, v => renderer.Alpha = v, end, seconds);
    }
}
