using System.Collections;

namespace Sudoku.Engine;

/// <summary>
/// Resumes coroutines. A routine runs to its first yield when started. Afterwards: <c>null</c> and unknown values
/// resume in the coroutine step of the next frame; <see cref="WaitForSeconds"/> when scaled time has advanced by
/// the amount; <see cref="WaitForSecondsRealtime"/> on real time; <see cref="WaitForEndOfFrame"/> after drawing
/// of the same frame; <see cref="WaitForFixedUpdate"/> after the next fixed step; a nested <see cref="IEnumerator"/>
/// runs at once inside the caller; a <see cref="Coroutine"/> or <see cref="AsyncOperation"/> when it has finished.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = new();

    private enum Phase { Frame, EndOfFrame, Fixed }

    public Coroutine? Start(Behaviour owner, IEnumerator routine, string? methodName)
    {
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            return null;
        }
        var co = new Coroutine(owner, routine, methodName);
        running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) { co.finished = true; running.Remove(co); }

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var co in running.Where(c => c.owner == (object)owner && c.root == routine).ToList()) Stop(co);
    }

    public void Stop(Behaviour owner, string methodName)
    {
        foreach (var co in running.Where(c => c.owner == (object)owner && c.methodName == methodName).ToList()) Stop(co);
    }

    public void StopAll(Behaviour owner)
    {
        if (running.Count == 0) return;
        for (int i = running.Count - 1; i >= 0; i--)
            if (ReferenceEquals(running[i].owner, owner)) { running[i].finished = true; running.RemoveAt(i); }
    }

    public int Count => running.Count;

    /// <summary>The coroutine step of the frame (after <c>Update</c>).</summary>
    public void StepFrame() => Step(Phase.Frame);

    /// <summary>After drawing.</summary>
    public void StepEndOfFrame() => Step(Phase.EndOfFrame);

    /// <summary>After each fixed step's physics.</summary>
    public void StepFixed() => Step(Phase.Fixed);

    private void Step(Phase phase)
    {
        if (running.Count == 0) return;
        foreach (var co in running.ToArray())
        {
            if (co.finished) continue;
            if (Ready(co, phase)) Advance(co);
        }
    }

    private static bool Ready(Coroutine co, Phase phase)
    {
        switch (co.waitingOn)
        {
            case WaitForEndOfFrame: return phase == Phase.EndOfFrame;
            case WaitForFixedUpdate: return phase == Phase.Fixed;
            case WaitForSeconds: return phase == Phase.Frame && Time.frameCount > co.yieldFrame && Time.timeAsDouble >= co.waitUntil;
            case WaitForSecondsRealtime: return phase == Phase.Frame && Time.frameCount > co.yieldFrame && Time.realtimeAsDouble >= co.waitUntil;
            case Coroutine other: return phase == Phase.Frame && other.finished;
            case AsyncOperation op: return phase == Phase.Frame && op.isDone;
            case CustomYieldInstruction cy: return phase == Phase.Frame && !cy.keepWaiting;
            default: return phase == Phase.Frame && Time.frameCount > co.yieldFrame;
        }
    }

    private void Advance(Coroutine co)
    {
        while (true)
        {
            if (co.finished) return;
            if (co.owner.destroyed || !co.owner.gameObject.activeInHierarchy) { Stop(co); return; }
            var top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                Stop(co);
                return;
            }
            if (co.finished) return;
            if (!more)
            {
                co.stack.Pop();
                if (co.stack.Count == 0) { co.finished = true; running.Remove(co); return; }
                continue; // the caller resumes at once after its nested routine ends
            }
            var y = top.Current;
            if (y is IEnumerator nested) { co.stack.Push(nested); continue; }
            co.waitingOn = y;
            co.yieldFrame = Time.frameCount;
            co.waitUntil = y switch
            {
                WaitForSeconds w => Time.timeAsDouble + w.seconds,
                WaitForSecondsRealtime r => Time.realtimeAsDouble + r.seconds,
                _ => 0,
            };
            return;
        }
    }
}
