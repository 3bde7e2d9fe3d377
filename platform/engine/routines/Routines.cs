/*
 * Keeps started routines in one list and resumes them in two kinds of pass, one of them for those
 * that wait for Wait.EndOfFrame. Stopping only marks a routine, so the list keeps its shape while
 * a pass walks it. The sweep in ResumeAtEndOfFrame then removes the ended ones and unwinds them.
 */
namespace Vestrel.Engine;

/// <summary>The running routines, resumed in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    static Routines() => StaticState.OnReset(Running.Clear);

    public static Routine Start(Component? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner is { SceneObject.IsActiveInHierarchy: false })
        {
            routine.Stop();
            if (!Runtime.IsQuitting)
            {
                Log.Warning($"A routine was not started, because {owner} is inactive.");
            }

            return routine;
        }

        Running.Add(routine);
        // Runs the steps up to their first wait before Start returns.
        routine.ResumeIfDue();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public static void Resume() => ResumeThose(atEndOfFrame: false);

    public static void ResumeAtEndOfFrame()
    {
        ResumeThose(atEndOfFrame: true);
        // Reads Count afresh, because finally blocks run by Unwind may start routines. Stepping i
        // back after a removal revisits the slot into which the next routine slid.
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is { IsDone: true } ended)
            {
                Running.RemoveAt(i--);
                ended.Unwind();
            }
        }
    }

    private static void ResumeThose(bool atEndOfFrame)
    {
        // The count is fixed first: a routine started during the pass has already run to its first
        // wait in Start, and must not be resumed again here.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].WaitsForEndOfFrame == atEndOfFrame)
            {
                Running[i].ResumeIfDue();
            }
        }
    }
}
