using System.Collections;

namespace Sudoku.Engine;

/// <summary>
/// A component with an enabled switch, lifecycle callbacks, coroutines and delayed calls.
/// Callbacks are found by name, the way game scripts declare them (any access level):
/// <c>Awake</c> (once, when the object is first active in the hierarchy, even if the component is disabled),
/// <c>OnEnable</c> (each time it becomes enabled while its object is active),
/// <c>Start</c> (once, at the start of the first frame after it was enabled, after every <c>Awake</c> of the same
/// scene load; may return <see cref="IEnumerator"/> to run as a coroutine),
/// <c>FixedUpdate</c> (each fixed step), <c>Update</c> (each frame), <c>LateUpdate</c> (after every update and
/// coroutine step of the frame), <c>OnDisable</c> (when disabled, deactivated or destroyed),
/// <c>OnDestroy</c> (when destroyed, if it was ever woken), and the physics callbacks
/// <c>OnCollisionEnter(Collision)</c>, <c>OnCollisionStay(Collision)</c>, <c>OnCollisionExit(Collision)</c>.
/// An exception thrown by a callback (or a delayed call, or a coroutine step) ends that call only: it is logged
/// as an exception and every other component, and the rest of the frame, carries on.
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool startQueued;
    [NonSerialized] internal bool enabledCallbackDone;
    [NonSerialized] private LifecycleMethods? _methods;
    private bool _enabled = true;

    internal LifecycleMethods methods => _methods ??= LifecycleMethods.For(this);

    /// <summary>Enables or disables the component. Enabling an active, woken component calls <c>OnEnable</c>
    /// (and queues <c>Start</c> if it never ran); disabling calls <c>OnDisable</c>. Coroutines keep running.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (destroyed || !awoken || !gameObject.activeInHierarchy) return;
            if (value) World.Current.CallEnable(this);
            else World.Current.CallDisable(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy;

    /// <summary>Starts <paramref name="routine"/> at once (it runs up to its first yield inside this call).
    /// Returns null, with a warning, when the object is inactive.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => World.Current.Coroutines.Start(this, routine, null);

    /// <summary>Starts the routine returned by the named method (no arguments, or one).</summary>
    public Coroutine? StartCoroutine(string methodName, object? value = null)
    {
        var routine = Messaging.CallRoutine(this, methodName, value);
        return routine == null ? null : World.Current.Coroutines.Start(this, routine, methodName);
    }

    /// <summary>Stops one coroutine of this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine) { if (routine != null) World.Current.Coroutines.Stop(routine); }

    /// <summary>Stops the coroutine running <paramref name="routine"/>.</summary>
    public void StopCoroutine(IEnumerator routine) => World.Current.Coroutines.Stop(this, routine);

    /// <summary>Stops every coroutine started by name <paramref name="methodName"/> on this behaviour.</summary>
    public void StopCoroutine(string methodName) => World.Current.Coroutines.Stop(this, methodName);

    /// <summary>Stops every coroutine of this behaviour.</summary>
    public void StopAllCoroutines() => World.Current.Coroutines.StopAll(this);

    /// <summary>Calls the named method after <paramref name="time"/> seconds of scaled time, in the coroutine step
    /// of a later frame. Delayed calls outlive deactivation and end with the behaviour's destruction.</summary>
    public void Invoke(string methodName, float time) => World.Current.Invokes.Add(this, methodName, time, -1f);

    /// <summary>Calls the named method after <paramref name="time"/> seconds and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) => World.Current.Invokes.Add(this, methodName, time, repeatRate);

    /// <summary>Cancels the delayed calls of this behaviour (all, or those of one method).</summary>
    public void CancelInvoke(string? methodName = null) => World.Current.Invokes.Cancel(this, methodName);

    /// <summary>True while a delayed call of this behaviour (of one method, or any) is pending.</summary>
    public bool IsInvoking(string? methodName = null) => World.Current.Invokes.IsPending(this, methodName);

    /// <summary>Writes a line to the log (shortcut of <see cref="Debug.Log"/>).</summary>
    public static void print(object? message) => Debug.Log(message);
}
