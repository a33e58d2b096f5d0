using System.Runtime.InteropServices;

namespace Starwick.Engine;

/// <summary>A puff, a shower or a trail of small pictures.</summary>
/// <remarks>
/// Playing, stopping and clearing reach the particles on the nodes below too, so an effect of several layers is handled
/// by its top. Nothing is born before the turn of rigs and particles, so an effect can be placed and coloured after it
/// has been switched on. Switched off, it loses its particles.
/// </remarks>
public sealed partial class Particles : Renderer, IChecked
{
    /// <summary>Drag alone would never quite stop a particle; below this speed it does.</summary>
    private const float RestingSpeed = 0.02f;

    private const float SwayDegreesPerSecond = 200;

    private readonly List<Particle> live = [];

    public bool IsEmitting { get; private set; }

    /// <summary>Whether anything is left to see, or still to come, here or below.</summary>
    public bool IsAlive => IsAliveAt(Node);

    /// <summary>Its own live particles, to read and to change. The span holds until the next is born or dies.</summary>
    public Span<Particle> Live => CollectionsMarshal.AsSpan(live);

    /// <summary>From the space of <see cref="Live"/> to the world.</summary>
    public Matrix3x2 SpaceToWorld => CustomSpace.OrNull()?.Matrix ?? (InWorldSpace ? Matrix3x2.Identity : Node.Matrix);

    public override Rect LocalBounds
    {
        get
        {
            Rect? whole = null;
            foreach (ref var particle in Live)
            {
                if (particle.Picture?.Bounds.Transformed(Placement(particle)) is not { } box) continue;
                whole = whole?.Union(box) ?? box;
            }

            return Matrix3x2.Invert(NodeToSpace, out var toNode) ? whole?.Transformed(toNode) ?? default : default;
        }
    }

    private Matrix3x2 NodeToSpace =>
        (InWorldSpace || CustomSpace != null) && Matrix3x2.Invert(SpaceToWorld, out var into)
            ? Node.Matrix * into
            : Matrix3x2.Identity;

    /// <summary>Starts emitting, unless it already is. Live particles stay.</summary>
    public void Play() => ForAll(Node, static each => each.Begin());

    /// <summary>Stops emitting. Live particles live out their lives.</summary>
    public void Stop() => ForAll(Node, static each => each.IsEmitting = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear() => ForAll(Node, static each => each.live.Clear());

    void IChecked.Check(ContentCheck check)
    {
        check.Require(Pictures.Count > 0 && !Pictures.Contains(null!), $"{this} needs pictures");
        check.Require(Duration > 0, $"{this} needs a duration above 0");
        check.Require(Bursts.Keys.All(time => time >= 0 && time < Duration), $"{this} bursts outside its duration");
    }

    protected internal override void Draw(Brush brush)
    {
        brush.UseSpace(SpaceToWorld);
        foreach (ref var particle in Live)
        {
            if (particle.Picture is not { } picture) continue;
            var alpha = particle.Color.A * (AlphaOverLife?.At(particle.Age / particle.Life) ?? 1);
            brush.Draw(picture, Placement(particle), particle.Color with { A = alpha });
        }
    }

    internal override bool IsMeasured => Pictures.TrueForAll(static picture => picture?.IsMeasured != false);

    internal override void KeepReady()
    {
        foreach (var picture in Pictures) picture.Prepare();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Begin();
    }

    protected override void OnDisabled()
    {
        IsEmitting = false;
        live.Clear();
    }

    private protected override void OnAnimate()
    {
        if (IsEmitting && lastPosition is null && Prewarm)
        {
            for (var time = 0f; time < Delay + Life.Max; time += Time.RealDelta) Simulate(Time.RealDelta);
        }

        if (Time.Delta * TimeScale is > 0 and var seconds) Simulate(seconds);
    }

    private static void ForAll(Node node, Action<Particles> act)
    {
        foreach (var component in node.Components)
        {
            if (component is Particles particles) act(particles);
        }

        foreach (var child in node.Children) ForAll(child, act);
    }

    private static bool IsAliveAt(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Particles { IsOn: true } each && (each.IsEmitting || each.live.Count > 0)) return true;
        }

        foreach (var child in node.Children)
        {
            if (IsAliveAt(child)) return true;
        }

        return false;
    }

    private static float ScaleOf(in Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    private void Simulate(float seconds)
    {
        if (live.Count > 0) Move(seconds);
        if (IsEmitting) RunEmitter(seconds);
    }

    private void Move(float seconds)
    {
        var scale = ScaleOf(NodeToSpace);
        var (fall, kept) = (new Vector2(0, -Gravity * scale * seconds), MathF.Exp(-Drag * seconds));
        var comesToRest = Drag > 0 && Gravity == 0;
        foreach (ref var particle in Live)
        {
            particle.Velocity = particle.Velocity * kept + fall;
            if (comesToRest && particle.Velocity.Length() < RestingSpeed * scale) particle.Velocity = Vector2.Zero;

            var wander = Sway * scale * float.DegreesToRadians(SwayDegreesPerSecond)
                * Maths.Cos(particle.Phase + particle.Age * SwayDegreesPerSecond);
            particle.Position += (particle.Velocity + new Vector2(wander, 0)) * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
        }

        live.RemoveAll(static particle => particle.Age + Time.Tolerance >= particle.Life);
    }

    private Matrix3x2 Placement(in Particle particle)
    {
        var size = particle.Size * (SizeOverLife?.At(particle.Age / particle.Life) ?? 1);
        var heading = Aligned ? float.RadiansToDegrees(MathF.Atan2(-particle.Velocity.X, particle.Velocity.Y)) : 0;
        return (Maths.Rotation(particle.Angle + heading) * size) with { Translation = particle.Position };
    }
}
