namespace Starwick.Game;

/// <summary>After a while, draws its particles ("par") to a target. It goes off with the last of them.</summary>
public sealed class ParMove : Component, IChecked
{
    public Node? target;

    /// <summary>The share of the remaining way that a particle covers, per second.</summary>
    public float speed = 5;

    public float delayTime = 1;

    public Particles? par { get; private set; }

    public bool ParCanMove { get; private set; }

    /// <summary>From now on the particles also move with the target.</summary>
    public void SetTarget(Node transform)
    {
        target = transform;
        par?.CustomSpace = transform;
    }

    public void Play()
    {
        if (par is { IsAlive: false }) par.Play();
    }

    void IChecked.Check(ContentCheck check) => check.Require(Get<Particles>() != null, $"{Node} needs particles");

    protected override void OnCreate() => par = Get<Particles>();

    protected override void OnEnabled()
    {
        After(delayTime, () => ParCanMove = true);
        Play();
    }

    protected override void OnFrame()
    {
        if (!ParCanMove || target == null || par == null) return;
        if (par.Live.IsEmpty) Node.Active = false;
        else if (Matrix3x2.Invert(par.SpaceToWorld, out var toSpace)) Pull(Vector2.Transform(target.XY, toSpace));
    }

    protected override void OnDisabled() => ParCanMove = false;

    /// <summary>Those that still fly sideways are left to it.</summary>
    private void Pull(Vector2 goal)
    {
        var share = Maths.Clamp(speed * Time.Delta, 0, 1);
        foreach (ref var particle in par!.Live)
        {
            if (particle.Velocity.X == 0) particle.Position = Vector2.Lerp(particle.Position, goal, share);
        }
    }
}
