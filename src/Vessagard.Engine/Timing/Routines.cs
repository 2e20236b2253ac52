namespace Vessagard.Engine;

/// <summary>Resumes the waiting routines, in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> running = [];
    private static readonly List<Routine> atEndOfFrame = [];

    public static void Reset() => running.Clear();

    public static void Add(Routine routine) => running.Add(routine);

    public static void ResumeDue()
    {
        for (int i = 0, count = running.Count; i < count; i++)
            if (running[i].IsDue)
                running[i].Resume();
    }

    // Gathered first: one that asks for the end of the frame during this pass gets the end of the next.
    public static void ResumeAtEndOfFrame()
    {
        running.RemoveAll(static routine => !routine.IsRunning);
        foreach (var routine in running)
            if (routine.AwaitsEndOfFrame)
                atEndOfFrame.Add(routine);
        foreach (var routine in atEndOfFrame)
            routine.Resume();
        atEndOfFrame.Clear();
    }
}
