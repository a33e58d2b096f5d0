namespace Starwick.Engine;

/// <summary>A behaviour or a look, attached to a <see cref="Engine.Node"/>.</summary>
/// <remarks>
/// <para>The hooks of its life, in order:</para>
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, inside the call that instances or adds it, even if its node is off.</item>
/// <item><see cref="OnEnabled"/>: whenever it comes on. When instanced, after every create hook of the new tree.</item>
/// <item><see cref="OnBegin"/>: once, at the top of the first frame that finds it on.</item>
/// <item>
/// <see cref="OnFixedStep"/>, <see cref="OnFrame"/>, <see cref="OnLateFrame"/>: while it is on and has begun.
/// </item>
/// <item><see cref="OnDisabled"/>: whenever it goes off, which includes being destroyed and quitting.</item>
/// <item><see cref="OnDestroyed"/>: once.</item>
/// </list>
/// <para>
/// Components take their turns in the order of their creation, which within one template is tree order. An exception
/// in a hook is logged and the frame goes on. Public fields and settable auto-properties are the component's data:
/// content sets them and <see cref="Node.Copy"/> copies them.
/// </para>
/// </remarks>
public abstract class Component : Entity
{
    private bool enabled = true;
    private bool dying;

    public Node Node { get; internal set; } = null!;

    /// <summary>The node's name.</summary>
    public string Name => Node.Name;

    /// <summary>The component's own switch. Off, it gets no frames, but its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            FollowSwitches();
        }
    }

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsOn { get; private set; }

    public bool HasBegun { get; private set; }

    /// <summary>The place in the order of creation; 0 until created.</summary>
    internal long Serial { get; private set; }

    internal bool IsOfEngine => GetType().Assembly == typeof(Component).Assembly;

    /// <summary>Routines that were started in an earlier epoch are dead.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Components with a lower value take their turn earlier in every pass. It must never change.</summary>
    protected internal virtual int TurnOrder => 0;

    /// <inheritdoc cref="Node.Get{T}"/>
    public T? Get<T>() where T : class => Node.Get<T>();

    /// <inheritdoc cref="Node.Require{T}"/>
    public T Require<T>() where T : class => Node.Require<T>();

    /// <summary>Runs the first step now and the rest over the coming frames, until this node is switched off.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Stage.Current.Routines.Start(this, steps);

    /// <summary>A routine that waits and then does one thing.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <inheritdoc cref="After(Wait, Action)"/>
    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public void StopRoutines() => RoutineEpoch++;

    public sealed override void DestroyNow()
    {
        if (dying) return;
        RunDestroyHook();
        Node.Detach(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{Node}:{GetType().Name}";

    internal void RunCreateHook()
    {
        if (Serial != 0 || dying) return;
        Serial = Stage.Current.Hooks.NextSerial();
        Log.Guard(this, static component => component.OnCreate());
    }

    internal void RunBeginHook()
    {
        if (HasBegun || !IsOn) return;
        HasBegun = true;
        Log.Guard(this, static component => component.OnBegin());
    }

    internal void RunDestroyHook()
    {
        if (dying) return;
        dying = true;
        FollowSwitches();
        if (Serial != 0) Log.Guard(this, static component => component.OnDestroyed());
    }

    internal void MarkDestroyed()
    {
        (dying, IsDestroyed) = (true, true);
        StopRoutines();
    }

    /// <summary>
    /// Comes on or goes off if the switches say so. Safe to call at any time, also from within a hook.
    /// </summary>
    internal void FollowSwitches()
    {
        if (Serial == 0) return;
        var stage = Stage.Current;
        var on = enabled && !dying && Node.ActiveInTree && !stage.HasQuit;
        if (on == IsOn) return;

        IsOn = on;
        stage.Hooks.Update(this);
        Log.Guard(this, on ? static component => component.OnEnabled() : static component => component.OnDisabled());
    }

    /// <summary>The node was moved or copied to a parent, and still has its old local pose.</summary>
    internal virtual void OnNewParent(Node? former) { }

    internal void Run(Hook hook)
    {
        switch (hook)
        {
            case Hook.OnFixedStep: OnFixedStep(); break;
            case Hook.OnFrame: OnFrame(); break;
            case Hook.OnAnimate: OnAnimate(); break;
            case Hook.OnLateFrame: OnLateFrame(); break;
        }
    }

    /// <summary>
    /// Sets the defaults that this kind has in content, before the file's own values. The node's tree stands, but is
    /// not alive: touch nothing outside it. Play never calls this.
    /// </summary>
    protected internal virtual void Reset() { }

    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnBegin() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> seconds, so in five frames out of six.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After routines, tweens and rigs have moved things.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The turn of rigs and particles, after the tweens. It does not wait for the begin hook.</summary>
    private protected virtual void OnAnimate() { }
}
