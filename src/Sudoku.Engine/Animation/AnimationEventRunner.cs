using System.Reflection;

namespace Sudoku.Engine;

/// <summary>
/// Calls a clip's events that playback passed between two state times. A state time counts seconds since the
/// state started; the clip's passes lie end to end along it (forwards each pass when looping, alternately forwards
/// and backwards when bouncing, a single pass otherwise), so an event happens once per pass at a known state time and
/// is called when that time lies in (from, to] — or [from, to] right after a <see cref="Animator.Play"/>.
/// </summary>
internal static class AnimationEventRunner
{
    /// <summary>Enough passes for any frame; a clip far shorter than a frame does not call its events thousands of times.</summary>
    private const int MaxPassesPerAdvance = 64;

    public static void Fire(Animator animator, AnimationClip clip, double from, double to, bool includeFrom, Func<bool> interrupted)
    {
        var events = clip.events;
        if (events.Count == 0) return;
        var due = new List<(double at, AnimationEvent e)>();
        double len = clip.length;
        if (len <= 0 || !clip.loop)
        {
            foreach (var e in events)
                if (Within(e.time, from, to, includeFrom)) due.Add((e.time, e));
        }
        else
        {
            long first = Math.Max(0, (long)Math.Floor(from / len) - 1);
            long last = Math.Min((long)Math.Floor(to / len), first + MaxPassesPerAdvance);
            for (long pass = first; pass <= last; pass++)
            {
                bool backwards = clip.wrapMode == WrapMode.PingPong && pass % 2 == 1;
                foreach (var e in events)
                {
                    double at = pass * len + (backwards ? len - e.time : e.time);
                    if (Within(at, from, to, includeFrom)) due.Add((at, e));
                }
            }
        }
        if (due.Count == 0) return;
        var ordered = due.Select((d, i) => (d.at, d.e, i)).OrderBy(d => d.at).ThenBy(d => d.i);
        foreach (var (_, e, _) in ordered)
        {
            Send(animator, clip, e);
            if (interrupted()) return;
        }
    }

    private static bool Within(double at, double from, double to, bool includeFrom)
        => (includeFrom ? at >= from : at > from) && at <= to;

    /// <summary>Calls the event's method on every behaviour of the animator's object that has it; logs an error when
    /// none does, and logs what a method throws.</summary>
    private static void Send(Animator animator, AnimationClip clip, AnimationEvent e)
    {
        int received = 0;
        foreach (var c in animator.gameObject.components.ToArray())
        {
            if (c is not Behaviour b || b.destroyed) continue;
            try
            {
                if (Messaging.Call(b, e.functionName, e.argument)) received++;
            }
            catch (TargetInvocationException ex)
            {
                received++;
                Debug.LogException(ex.InnerException ?? ex);
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidCastException or FormatException)
            {
                received++;
                Debug.LogException(ex);
            }
        }
        if (received == 0)
            Debug.LogError($"'{animator.name}' AnimationEvent '{e.functionName}' on animation '{clip.name}' has no receiver! Are you missing a component?");
    }
}
