/*
 * Parks each routine in one list between its waits and resumes it from there. A new routine runs
 * at once; after that, two sweeps, one for end-of-frame waits and one for the rest, move what is
 * ready to a second list, sort it and resume it. A resumed routine goes back to the first list if
 * it waits again, and is dropped once it ends or throws.
 */
namespace Triptych.Engine.Scenes;

/// <summary>Runs timed steps: each at once up to its first wait, then in the order of the waits' end times.</summary>
internal sealed class StepScheduler(GameTime time, Log log)
{
    // Waits are given as floats: 0.1 s must be six frames, not seven.
    private const double Tolerance = 1e-5;

    private readonly List<Routine> waiting = [];
    private readonly List<Routine> due = [];
    private long sequence;

    public void Run(Component owner, Steps steps) => Resume(new Routine(owner, steps));

    public void RunDue() => RunWhere(endOfFrame: false);

    public void RunEndOfFrame() => RunWhere(endOfFrame: true);

    private void RunWhere(bool endOfFrame)
    {
        // Survivors are moved down in place, keeping their order; routines no longer alive are
        // simply not copied.
        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            var routine = waiting[i];
            if (!routine.IsAlive)
                continue;

            if (routine.Wait.IsEndOfFrame == endOfFrame && (endOfFrame || HasEnded(routine)))
                due.Add(routine);
            else
                waiting[kept++] = routine;
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
        due.Sort(static (a, b) => Math.Abs(a.EndTime - b.EndTime) > Tolerance ? a.EndTime.CompareTo(b.EndTime) : a.Sequence.CompareTo(b.Sequence));
        foreach (var routine in due)
        {
            // Checked again, because a routine resumed earlier in this loop may have destroyed or
            // switched off this one's owner.
            if (routine.IsAlive)
                Resume(routine);
        }

        due.Clear();
    }

    /// <summary>
    /// The frame test makes even a zero wait last until a later frame. The tolerance absorbs
    /// rounding: 0.1f widens to about 0.1000000015, just past six frames of 1/60 s.
    /// </summary>
    private bool HasEnded(Routine routine) => routine.Frame < time.Frame && routine.EndTime <= time.Now + Tolerance;

    private void Resume(Routine routine)
    {
        try
        {
            // Without a condition the comparison is false, so the routine advances. An unmet one
            // keeps its old end time and sequence, and is tested again next frame.
            if (routine.Wait.Condition?.Invoke() == false)
                waiting.Add(routine);
            else if (routine.Advance())
                Schedule(routine);
        }
        catch (Exception exception)
        {
            log.Fault(exception);
        }
    }

    private void Schedule(Routine routine)
    {
        routine.Frame = time.Frame;
        routine.EndTime = time.Now + routine.Wait.Duration;
        routine.Sequence = sequence++;
        waiting.Add(routine);
    }

    private sealed class Routine(Component owner, Steps steps)
    {
        private readonly int activation = owner.Node.Deactivations;
        private readonly Stack<Steps> stack = new([steps]);

        public Wait Wait { get; private set; }
        public long Frame { get; set; }
        public double EndTime { get; set; }
        public long Sequence { get; set; }

        /// <summary>A step does not come back when its object is switched off and on again.</summary>
        public bool IsAlive => owner.Node.Deactivations == activation && !owner.IsDestroyed;

        /// <summary>Runs up to the next wait; false when the step has ended.</summary>
        public bool Advance()
        {
            // The top of the stack is the innermost steps; when they end, the outer ones continue
            // in this same call.
            while (stack.TryPeek(out var current))
            {
                if (!current.MoveNext())
                {
                    stack.Pop();
                }
                else if (current.Current.Inner is { } inner)
                {
                    stack.Push(inner);
                }
                else
                {
                    Wait = current.Current;
                    return true;
                }
            }

            return false;
        }
    }
}
