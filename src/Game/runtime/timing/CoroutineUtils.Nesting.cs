namespace Starwick.Game;

// Routines that belong to an owner of the caller's choice, and the further things that a routine can wait for.
public static partial class CoroutineUtils
{
    public static IEnumerator<Wait> EmptyRoutine => CreateEmptyRoutine();

    public static Wait waitFrame => Wait.EndOfFrame;

    public static Routine StartCoroutine(Component owner, IEnumerator<Wait>? routine) =>
        owner.StartRoutine(AsCoroutine(routine));

    /// <summary>Runs the source's own routine if it has one, and otherwise waits until it is done.</summary>
    public static Routine StartCoroutine(Component owner, IDone source) =>
        StartCoroutine(owner, source is IRoutine supplier ? supplier.GetRountine() : AsCoroutine(source));

    /// <summary>Ends at once if there is no source or it is done already.</summary>
    public static IEnumerator<Wait> AsCoroutine(IDone? source)
    {
        while (source is { isDone: false }) yield return Wait.NextFrame;
    }

    /// <summary>The routine itself, since the engine runs nested ones in place; an empty one for none.</summary>
    public static IEnumerator<Wait> AsCoroutine(IEnumerator<Wait>? source) => source ?? CreateEmptyRoutine();

    public static IEnumerator<Wait> CreateEmptyRoutine()
    {
        yield break;
    }

    /// <summary>Where a townsperson's request for a rating ends. It is meant to do nothing.</summary>
    public static void ShowHighPraise()
    {
    }

    extension(Wait)
    {
        /// <summary>Runs the routine that an object supplies in place.</summary>
        public static Wait For(IRoutine supplier) => Wait.For(AsCoroutine(supplier.GetRountine()));

        /// <summary>If it is done already, no frame passes.</summary>
        public static Wait For(IDone source) => Wait.For(AsCoroutine(source));

        public static Wait For(IEnumerable<Wait> steps) => Wait.For(steps.GetEnumerator());
    }
}
