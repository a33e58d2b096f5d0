namespace Starwick.Engine;

public sealed partial class Particles
{
    /// <summary>The seconds into the present round; below 0 during the delay.</summary>
    private double clock;

    /// <summary>The part of a particle that the rates have earned, and that is not yet born.</summary>
    private double owed;

    /// <summary>None until the first turn, so that being put in its place does not count as travel.</summary>
    private Vector2? lastPosition;

    private static float Chance => Rand.Looks.NextSingle();

    /// <summary>Gives birth to some particles now, whether or not it is playing.</summary>
    public void Emit(int count)
    {
        // Shares of a burst keep it from going all to one side.
        var first = Chance;
        for (var i = 0; i < count; i++) Bear(NodeToSpace, (first + (i + Chance * 0.6f) / count) % 1);
    }

    private static T Any<T>(List<T> choices, T otherwise) =>
        choices.Count == 0 ? otherwise : choices[Rand.Looks.Next(choices.Count)];

    private void Begin()
    {
        if (!IsEmitting) (IsEmitting, clock, owed, lastPosition) = (true, -Delay, 0, null);
    }

    private void RunEmitter(float seconds)
    {
        var (from, travel) = (clock, Node.XY - (lastPosition ?? Node.XY));
        (clock, lastPosition) = (clock + seconds, Node.XY);
        if (clock <= Time.Tolerance) return;

        EmitBursts(from, clock);
        EmitSteadily(Rate * seconds + RateOverDistance * travel.Length(), travel);
        if (clock + Time.Tolerance < Duration) return;

        (clock, IsEmitting) = (0, Loop);
    }

    private void EmitBursts(double from, double until)
    {
        if (IsDue(0)) Emit(Burst);
        foreach (var (time, count) in Bursts)
        {
            if (IsDue(time)) Emit(count);
        }

        bool IsDue(float time) => from <= time + Time.Tolerance && time + Time.Tolerance < until;
    }

    /// <summary>Spreads the newborn along the frame's travel, so that a quick drag leaves no clumps.</summary>
    private void EmitSteadily(float earned, Vector2 travel)
    {
        owed += earned;
        var count = (int)(owed + Time.Tolerance);
        owed -= count;
        for (var i = 0; i < Math.Min(count, Most); i++)
        {
            var emitter = NodeToSpace;
            if (InWorldSpace && CustomSpace == null) emitter.Translation -= travel * i / count;
            Bear(emitter, Chance);
        }
    }

    /// <param name="share">Where round the circle or across the spread it belongs, from 0 to 1.</param>
    private void Bear(in Matrix3x2 emitter, float share)
    {
        if (live.Count >= Most) return;
        var (place, heading) = Birthplace(share);
        var particle = new Particle
        {
            Position = Vector2.Transform(place, emitter),
            Velocity = Vector2.TransformNormal(heading * Speed.Roll(), emitter),
            Angle = Angle.Roll(),
            Spin = Spin.Roll(),
            Size = Size.Roll() * ScaleOf(emitter),
            Color = Any(Colors, Color.White),
            Picture = Any<Picture?>(Pictures!, null),
            Life = MathF.Max(Life.Roll(), Time.RealDelta),
            Phase = Chance * 360,
        };

        // Neighbours of one tint go to the card as one batch.
        var after = live.Count;
        while (after > 0 && live[after - 1].Color != particle.Color) after--;
        live.Insert(after > 0 ? after : live.Count, particle);
    }

    private (Vector2 Place, Vector2 Heading) Birthplace(float share)
    {
        var outward = Maths.Direction(share * 360);
        var aimed = Maths.Direction(Direction + (share - 0.5f) * Spread);
        return Shape switch
        {
            EmitterShape.Circle => (outward * Radius * MathF.Sqrt(Chance), outward),
            EmitterShape.Ring => (outward * Radius, outward),
            EmitterShape.Box => (new Vector2(Chance - 0.5f, Chance - 0.5f) * Box, aimed),
            EmitterShape.Cone => (Maths.Direction(Direction + 90) * Radius * (share * 2 - 1), aimed),
            _ => (Vector2.Zero, outward),
        };
    }
}
