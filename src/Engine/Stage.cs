using System.Collections.Concurrent;

namespace Starwick.Engine;

/// <summary>
/// One run of the engine, from start to quit. A process has one at a time; <see cref="Time"/>, <see cref="Scenes"/> and
/// the other static fronts speak for it.
/// </summary>
public sealed class Stage : IDisposable
{
    private static Stage? current;

    private readonly ConcurrentQueue<Action> answers = [];
    private readonly Queue<Entity> doomed = [];
    private readonly Queue<Action> atStepEnd = [];
    private readonly Presses presses = new();
    private readonly UiPointers uiPointers = new();

    public Stage(Host host)
    {
        current?.Dispose();
        Host = host;
        Mixer = new Mixer(host.Sound);
        current = this;
        Run++;
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage has been started.");

    public Host Host { get; }

    /// <summary>Where the window or a test puts what the fingers do.</summary>
    public InputQueue Input { get; } = new();

    public bool HasQuit { get; private set; }

    /// <summary>Asked for by <see cref="Quit"/>; honoured when the frame ends.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Counts the stages of this process.</summary>
    internal static int Run { get; private set; }

    internal Clock Clock { get; } = new();

    internal HookRunner Hooks { get; } = new();

    internal Contacts Contacts { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal Mixer Mixer { get; }

    internal TweenRunner Tweens { get; } = new();

    internal GestureReader Gestures { get; } = new();

    /// <summary>Plays one frame.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(HasQuit, this);
        Clock.Tick();

        Tweens.CatchUp();
        DeliverAnswers();
        Input.Advance();
        uiPointers.Step();

        Hooks.Begin();
        presses.Step();
        Gestures.Step();

        while (Clock.TakeFixedStep())
        {
            Hooks.Run(Hook.OnFixedStep);
            Contacts.Look();
        }

        Hooks.Run(Hook.OnFrame);
        Routines.Step(endOfFrame: false);
        Tweens.Step();

        Hooks.Run(Hook.OnAnimate);
        Hooks.Run(Hook.OnLateFrame);
        Routines.Step(endOfFrame: true);
        while (atStepEnd.TryDequeue(out var work)) Log.Guard(work);
        while (doomed.TryDequeue(out var entity)) entity.DestroyNow();
        Settling.Step();
        Mixer.Step();
        Host.Content.Atlas.EndStep();
        if (IsQuitting) Dispose();
    }

    /// <summary>
    /// Quits when this frame ends, as a stop button asks: the frame is played out, every component that is on gets its
    /// disable hook, so what saves itself saves, and the window that shows the stage closes.
    /// </summary>
    public void Quit() => IsQuitting = true;

    /// <summary>Hands an answer over from any thread; it runs at the top of the next frame.</summary>
    public void Post(Action answer) => answers.Enqueue(answer);

    /// <summary>Quits: every component that is on gets its disable hook, in tree order.</summary>
    public void Dispose()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (var component in Scenes.GetAll<Component>()) component.FollowSwitches();
        Host.Content.Atlas.LeaveStage();
    }

    internal void DestroyAtFrameEnd(Entity entity) => doomed.Enqueue(entity);

    /// <summary>Runs work after this step's routines; whatever it switches on begins in the next step.</summary>
    internal void AtStepEnd(Action work) => atStepEnd.Enqueue(work);

    private void DeliverAnswers()
    {
        // What an answer posts in its turn waits for the next frame.
        for (var count = answers.Count; count > 0 && answers.TryDequeue(out var answer); count--)
            Log.Guard(answer);
    }
}
