/*
 * Runs coroutines and delayed calls from the frame loop through static lists. A started coroutine
 * runs at once to its first wait; Tick then asks Ready whether that wait is over and lets Advance
 * run it to the next one. End-of-frame waits resume through EndOfFrame instead, and FixedStepDone
 * only releases fixed-step waits for a later Tick. Stopping or cancelling just sets a flag, and
 * flagged entries are removed after the loops, so user code may start or stop work while a list is
 * being walked.
 */
using System.Collections;

namespace NumberIsles.Engine;

/// <summary>
/// Coroutines and delayed calls. Each belongs to the behaviour that started it and ends with it;
/// scheduling a new one never cancels an older one.
/// </summary>
internal static class Scheduler
{
    /// <summary>
    /// A mutable struct, so reading it from the list gives a copy; a change counts only once it is
    /// stored back or made through a span.
    /// </summary>
    private struct Delayed
    {
        public Behaviour? owner;
        public Action action;
        public double due;
        /// <summary>
        /// Seconds between runs; zero or less means the call runs once.
        /// </summary>
        public float repeat;
        public bool cancelled;
    }

    private static readonly List<Coroutine> _routines = new();
    /// <summary>
    /// Routines listed here stay in _routines too, where Ready holds them back until EndOfFrame
    /// clears their wait.
    /// </summary>
    private static readonly List<Coroutine> _endOfFrame = new();
    private static readonly List<Delayed> _delayed = new();
    /// <summary>
    /// Set with each cancellation so that Tick scans for dead entries only when there are some.
    /// </summary>
    private static bool _delayedDirty;

    public static Coroutine StartCoroutine(Behaviour? owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner != null && (owner.destroyed || !owner.gameObject.activeInHierarchy))
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            co.isDone = true;
            return co;
        }
        // Listed before its first run, so a StopCoroutines call made inside the routine finds it.
        _routines.Add(co);
        Advance(co);
        return co;
    }

    public static void StopCoroutine(Coroutine? co)
    {
        if (co == null || co.isDone) return;
        co.isDone = true;
    }

    public static void StopCoroutines(Behaviour owner)
    {
        foreach (var co in _routines) if (co.owner == owner) co.isDone = true;
    }

    public static void Schedule(Behaviour? owner, Action action, float seconds, float repeat)
    {
        _delayed.Add(new Delayed { owner = owner, action = action, due = Time.timeAsDouble + MathF.Max(0f, seconds), repeat = repeat });
    }

    public static void CancelInvokes(Behaviour owner, Action? action)
    {
        // The span reaches the stored structs themselves, which a foreach copy would not. Delegate
        // equality compares target and method, so a newly made delegate for the same method still
        // matches.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_delayed);
        for (int i = 0; i < span.Length; i++)
            if (span[i].owner == owner && (action == null || span[i].action.Equals(action)))
            {
                span[i].cancelled = true;
                _delayedDirty = true;
            }
    }

    public static bool IsInvoking(Behaviour owner, Action? action)
    {
        foreach (var d in _delayed)
            if (!d.cancelled && d.owner == owner && (action == null || d.action.Equals(action))) return true;
        return false;
    }

    public static void RemoveOwner(Behaviour owner)
    {
        StopCoroutines(owner);
        CancelInvokes(owner, null);
    }

    /// <summary>Frame step 6: resumes routines whose wait is over, then runs due delayed calls.</summary>
    public static void Tick()
    {
        // The count is taken first: routines started during the loop have already had their first
        // run and wait for the next Tick.
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _routines[i];
            if (co.isDone) continue;
            if (!OwnerAlive(co)) { co.isDone = true; continue; }
            if (Ready(co)) Advance(co);
        }
        _routines.RemoveAll(static c => c.isDone);

        n = _delayed.Count;
        for (int i = 0; i < n; i++)
        {
            var d = _delayed[i];
            // The flag is read on reaching the entry, so a call cancelled by an earlier action in
            // this pass does not run.
            if (d.cancelled || !Reached(Time.timeAsDouble, d.due)) continue;
            // Activity is checked only when the call falls due; an owner switched off and on again
            // before then keeps it.
            if (d.owner != null && (d.owner.destroyed || !d.owner.gameObject.activeInHierarchy)) { Cancel(i); continue; }
            if (d.repeat > 0f)
            {
                // Counting from the due time, not from now, avoids drift: due at 1.0 with repeat
                // 0.5 and run at 1.02, it is next due at 1.5. After a long frame, missed runs
                // catch up one per Tick.
                d.due += d.repeat;
                // Stored before the action runs; storing this copy afterwards would erase a
                // cancellation made by the action itself.
                _delayed[i] = d;
            }
            else Cancel(i);
            Guard.Run(d.action, d.owner);
        }
        if (_delayedDirty)
        {
            _delayed.RemoveAll(static d => d.cancelled);
            _delayedDirty = false;
        }
    }

    /// <summary>Frame step 10: resumes routines waiting for the end of the frame.</summary>
    public static void EndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // A routine that waits for the end of the frame again resumes at the end of the next one.
        int n = _endOfFrame.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _endOfFrame[i];
            if (co.isDone) continue;
            if (!OwnerAlive(co)) { co.isDone = true; continue; }
            co.waitingOn = null;
            // Any frame number is greater than -1, so the same-frame check in Ready cannot hold
            // the routine back.
            co.yieldFrame = -1;
            Advance(co);
        }
        // Drops just the entries handled above; routines that yielded another end-of-frame wait
        // were appended behind them and stay.
        _endOfFrame.RemoveRange(0, n);
        _routines.RemoveAll(static c => c.isDone);
    }

    public static void FixedStepDone()
    {
        foreach (var co in _routines)
            if (!co.isDone && co.waitingOn is WaitForFixedUpdate) { co.waitingOn = null; co.yieldFrame = -1; }
    }

    private static void Cancel(int i)
    {
        var d = _delayed[i];
        d.cancelled = true;
        _delayed[i] = d;
        _delayedDirty = true;
    }

    // Frame lengths such as 1/60 s are not exact in binary, so ten 0.02 s frames fall a hair short of
    // 0.2 s; a tenth of a millisecond of slack makes a wait end in the frame a person would expect.
    private const double Slack = 1e-4;

    private static bool Reached(double now, double due) => now + Slack >= due;

    /// <summary>
    /// A routine without an owner has nothing to end it here. An inactive owner ends its routines
    /// for good; they do not resume on reactivation.
    /// </summary>
    private static bool OwnerAlive(Coroutine co)
        => co.owner == null || (!co.owner.destroyed && co.owner.gameObject.activeInHierarchy);

    // Every wait but the end-of-frame one resumes in a later frame than the one it was yielded in.
    private static bool Ready(Coroutine co) => co.yieldFrame < Time.frameCount && co.waitingOn switch
    {
        null => true,
        WaitForSeconds => Reached(Time.timeAsDouble, co.resumeAt),
        WaitForSecondsRealtime => Reached(Time.unscaledTimeAsDouble, co.resumeAt),
        WaitUntil w => w.condition(),
        WaitWhile w => !w.condition(),
        AsyncOperation op => op.isDone,
        Coroutine inner => inner.isDone,
        WaitForEndOfFrame => false,
        WaitForFixedUpdate => false,
        _ => true,
    };

    /// <summary>
    /// Runs the innermost enumerator until it yields a real wait, the stack empties or the routine
    /// is stopped. An exception in a nested enumerator ends the whole routine, outer levels
    /// included.
    /// </summary>
    private static void Advance(Coroutine co)
    {
        while (true)
        {
            if (co.stack.Count == 0) { co.isDone = true; return; }
            var top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e, co.owner);
                co.isDone = true;
                return;
            }
            if (co.isDone) return; // stopped from inside itself
            // A finished nested enumerator hands control back to its parent in the same frame.
            if (!more) { co.stack.Pop(); continue; }

            var y = top.Current;
            co.waitingOn = y;
            co.yieldFrame = Time.frameCount;
            switch (y)
            {
                // Nested enumerators start at once, without costing a frame.
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                // Timed waits fix their end time here; conditions, operations and inner coroutines
                // are polled by Ready and need no case.
                case WaitForSeconds w:
                    co.resumeAt = Time.timeAsDouble + w.seconds;
                    break;
                case WaitForSecondsRealtime w:
                    co.resumeAt = Time.unscaledTimeAsDouble + w.seconds;
                    break;
                case WaitForEndOfFrame:
                    _endOfFrame.Add(co);
                    break;
            }
            return;
        }
    }

    public static void Reset()
    {
        _routines.Clear();
        _endOfFrame.Clear();
        _delayed.Clear();
        _delayedDirty = false;
    }
}
