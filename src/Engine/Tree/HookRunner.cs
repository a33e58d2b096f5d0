using System.Reflection;

namespace Starwick.Engine;

/// <summary>The hooks that recur, named as the methods of <see cref="Component"/> are.</summary>
internal enum Hook
{
    OnFixedStep,
    OnFrame,
    OnAnimate,
    OnLateFrame,
}

/// <summary>Gives components their turns. One that does not override a hook costs that pass nothing.</summary>
internal sealed class HookRunner
{
    private static readonly Comparer<Component> ByTurn =
        Comparer<Component>.Create(static (a, b) => (a.TurnOrder, a.Serial).CompareTo((b.TurnOrder, b.Serial)));

    private static readonly Dictionary<Type, Hook[]> Overridden = [];

    private readonly List<Component>[] listeners = [.. Enum.GetValues<Hook>().Select(_ => new List<Component>())];
    private readonly List<Component> waitingToBegin = [];
    private long serial;

    public long NextSerial() => ++serial;

    /// <summary>Takes note that a component has come on or gone off.</summary>
    public void Update(Component component)
    {
        if (component is { IsOn: true, HasBegun: false }) waitingToBegin.Add(component);

        foreach (var hook in HooksOf(component.GetType()))
        {
            var list = listeners[(int)hook];
            var index = list.BinarySearch(component, ByTurn);
            if (component.IsOn) list.Insert(~index, component);
            else list.RemoveAt(index);
        }
    }

    /// <summary>Begins all that are waiting, and then whatever those switched on.</summary>
    public void Begin()
    {
        while (waitingToBegin.Count > 0)
        {
            using var loan = Scratch<Component>.Borrow(out var batch);
            batch.AddRange(waitingToBegin);
            batch.Sort(ByTurn);
            waitingToBegin.Clear();
            foreach (var component in batch) component.RunBeginHook();
        }
    }

    public void Run(Hook hook)
    {
        using var loan = Scratch<Component>.Borrow(out var batch);
        batch.AddRange(listeners[(int)hook]);
        foreach (var component in batch)
        {
            if (component.IsOn && (component.HasBegun || hook == Hook.OnAnimate))
                Log.Guard((component, hook), static turn => turn.component.Run(turn.hook));
        }
    }

    private static Hook[] HooksOf(Type type) =>
        Overridden.TryGetValue(type, out var hooks) ? hooks : Overridden[type] = FindOverridden(type);

    private static Hook[] FindOverridden(Type type) =>
    [
        .. Enum.GetValues<Hook>().Where(hook =>
            type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            != typeof(Component)),
    ];
}
