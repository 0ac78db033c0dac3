/*
 * Keeps a list of calls to make by method name on a behaviour, once or repeatedly. Add stamps each
 * entry with a due time in scaled seconds and the current frame; Step, run each frame between the
 * coroutines and LateUpdate, fires the due ones through Messaging.
 */
namespace Sudoku.Engine;

/// <summary>Delayed method calls (<see cref="Behaviour.Invoke"/>), fired in the coroutine step once their scaled time
/// has come, never in the frame that scheduled them.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public required Behaviour target;
        public required string method;
        public double at;
        public float repeat;
        public int frame;
    }

    private readonly List<Entry> entries = new();

    public void Add(Behaviour target, string method, float time, float repeat)
        => entries.Add(new Entry { target = target, method = method, at = Time.timeAsDouble + Math.Max(0f, time), repeat = repeat, frame = Time.frameCount });

    public void Cancel(Behaviour target, string? method)
    {
        if (entries.Count == 0) return;
        entries.RemoveAll(e => ReferenceEquals(e.target, target) && (method == null || e.method == method));
    }

    public bool IsPending(Behaviour target, string? method)
        => entries.Any(e => ReferenceEquals(e.target, target) && (method == null || e.method == method));

    public void Step()
    {
        if (entries.Count == 0) return;
        double now = Time.timeAsDouble;
        // Iterates over a copy because a called method may add or cancel entries; the Contains
        // test skips those cancelled earlier in this pass.
        foreach (var e in entries.ToArray())
        {
            if (e.at > now || e.frame >= Time.frameCount || !entries.Contains(e)) continue;
            if (e.target.destroyed) { entries.Remove(e); continue; }
            // Updated before the call, so the method can cancel its own repeat. Counts from the
            // due time: due 1.0, repeat 0.5, fired at 1.2 gives 1.5.
            if (e.repeat > 0f) e.at += e.repeat; else entries.Remove(e);
            bool found;
            try { found = Messaging.Call(e.target, e.method, null); }
            catch (Exception ex) { World.LogCallbackException(ex); continue; }
            if (!found) Debug.LogError($"Trying to Invoke method: {e.target.GetType().Name}.{e.method} couldn't be called.");
        }
    }
}
