namespace Starwick.Engine;

/// <summary>Tweens that take a node through many points: paths, shakes and punches.</summary>
public static class TrailTweens
{
    extension(Node node)
    {
        /// <summary>From where it is through world points, at an even speed but for the easing. Its z stays.</summary>
        /// <param name="curved">Whether it rounds the corners; it passes through every point either way.</param>
        /// <param name="closed">Whether it goes on from the last point to where it started.</param>
        public Tween TweenPath(IEnumerable<Vector2> points, float seconds, bool curved = false, bool closed = false)
        {
            Vector2[] way = [.. points];
            return new TrailTween(node, () => Trail.Path(node.XY, way, curved, closed), v => node.XY = v, seconds);
        }

        /// <summary>Like <c>TweenPath</c>, through points in the parent's space.</summary>
        public Tween TweenLocalPath(
            IEnumerable<Vector2> points, float seconds, bool curved = false, bool closed = false)
        {
            Vector2[] way = [.. points];
            return new TrailTween(
                node, () => Trail.Path(node.LocalXY, way, curved, closed), v => node.LocalXY = v, seconds);
        }

        /// <summary>Shakes its local position and ends where it began.</summary>
        /// <param name="strength">How far it goes along each axis at most.</param>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="randomness">The degrees by which a swing may stray from straight to and fro.</param>
        public Tween TweenShake(
            Vector2 strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true)
        {
            return Swing(node, () => node.LocalXY, v => node.LocalXY = v, seconds, vibrato, Offset);

            Vector2 Offset(int swing, float fade) => ShakeOffset(strength, swing, randomness) * (fadeOut ? fade : 1);
        }

        /// <summary>Knocks its scale by an amount and lets it spring back to what it was.</summary>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 (not at all) to 1 (as far).</param>
        public Tween TweenPunchScale(Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1)
        {
            return Swing(node, () => node.Scale, v => node.Scale = v, seconds, vibrato, Offset);

            Vector2 Offset(int swing, float fade) => punch * fade * (swing % 2 == 0 ? 1 : -elasticity);
        }
    }

    private static Tween Swing(
        Node node, Func<Vector2> get, Action<Vector2> set, float seconds, int vibrato, Func<int, float, Vector2> offset)
    {
        var swings = (int)(vibrato * seconds);
        return new TrailTween(node, () => Trail.Swings(get(), swings, offset), set, seconds).Eased(Ease.Linear);
    }

    private static Vector2 ShakeOffset(Vector2 strength, int swing, float randomness)
    {
        var stray = float.Lerp(-randomness, randomness, Rand.Looks.NextSingle());
        var heading = Vector2.Transform(strength, Maths.Rotation(180 * swing + stray));

        // Weighted by the strength, so that a shake along one axis never wastes a swing on the other.
        var weighted = heading * Vector2.Abs(strength);
        return weighted == Vector2.Zero ? weighted : Vector2.Normalize(weighted) * Vector2.Abs(strength);
    }
}
