namespace Starwick.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Node.ActiveInTree || owner.IsDestroyed)
        {
            Log.Warning($"{owner} is switched off and cannot start a routine.");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Step(bool endOfFrame)
    {
        // Routines that start during the pass have had their first step; they are not part of it.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(endOfFrame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
