namespace Starwick.Engine;

/// <summary>The few sums that <see cref="MathF"/> lacks. Angles are degrees, counter-clockwise.</summary>
public static class Maths
{
    /// <summary>The same direction as an angle from 0 up to, but not including, 360.</summary>
    public static float NormalAngle(float degrees)
    {
        var wrapped = degrees % 360;
        if (wrapped < 0) wrapped += 360;
        return wrapped is >= 360 or 0 ? 0 : wrapped;
    }

    public static Vector3 NormalAngles(Vector3 degrees) =>
        new(NormalAngle(degrees.X), NormalAngle(degrees.Y), NormalAngle(degrees.Z));

    /// <summary>The shortest turn from one direction to another, above −180 and up to 180.</summary>
    public static float ShortestTurn(float from, float to)
    {
        var turn = NormalAngle(to - from);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float Cos(float degrees) => float.CosPi(degrees / 180);

    public static float Sin(float degrees) => float.SinPi(degrees / 180);

    /// <summary>The vector of length 1 that points along an angle; 0 is to the right.</summary>
    public static Vector2 Direction(float degrees) => new(Cos(degrees), Sin(degrees));

    public static Matrix3x2 Rotation(float degrees)
    {
        var (cos, sin) = (Cos(degrees), Sin(degrees));
        return new Matrix3x2(cos, sin, -sin, cos, 0, 0);
    }

    /// <summary>Like <see cref="Math.Clamp(float, float, float)"/>, but crossed limits are no error.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Where a value lies between two others, from 0 to 1; 0 when the two are the same.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : Clamp((value - from) / (to - from), 0, 1);

    /// <summary>
    /// One step of a critically damped spring from a value towards a target, with no limit on its speed: the value
    /// comes to rest on the target after about <paramref name="smoothTime"/> without ever passing it.
    /// </summary>
    /// <param name="velocity">The spring's speed, kept by the caller from one step to the next.</param>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var offset = current - target;
        var pull = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        var next = target + (offset + pull) * decay;
        if (target - current > 0 == next > target)
        {
            velocity = 0;
            return target;
        }

        return next;
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) * (maxStep / distance);
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    extension(Vector2 vector)
    {
        public Vector3 WithZ(float z) => new(vector, z);

        /// <summary>The same way at length 1; zero if it is too short to point anywhere.</summary>
        public Vector2 Normalized => vector.Length() > 1e-5f ? Vector2.Normalize(vector) : Vector2.Zero;
    }
}
