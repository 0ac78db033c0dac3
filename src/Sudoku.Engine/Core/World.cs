namespace Sudoku.Engine;

/// <summary>
/// The objects of the running program: the scene roots in order, the behaviours that receive callbacks, the
/// coroutines, delayed calls and the destroy queue. One world per host run; <see cref="Current"/> is the one in use.
/// </summary>
internal sealed class World
{
    private static World? current;
    public static World Current => current ??= new World();
    public static void Reset() => current = new World();

    internal readonly List<GameObject> roots = new();
    internal readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<(EngineObject obj, double at)> destroyQueue = new();
    internal readonly CoroutineScheduler Coroutines = new();
    internal readonly InvokeScheduler Invokes = new();

    /// <summary>While a scene builder runs, new objects and components are not woken: the builder first sets
    /// their values, then the whole scene wakes together.</summary>
    internal bool building;
    internal int sceneLoadId;

    public void Register(GameObject go, Transform? parent)
    {
        go.sceneLoadId = sceneLoadId;
        if (parent != null) { go.transform.parentInternal = parent; parent.children.Add(go.transform); }
        else roots.Add(go);
        if (!building && go.activeInHierarchy) go.woken = true;
    }

    public int RootIndex(GameObject go) => roots.IndexOf(go);
    public void SetRootIndex(GameObject go, int index) { roots.Remove(go); roots.Insert(Math.Clamp(index, 0, roots.Count), go); }
    public void RemoveRoot(GameObject go) => roots.Remove(go);
    public void AddRoot(GameObject go) => roots.Add(go);

    public void KeepOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root.keepOnLoad = true;
    }

    public void OnComponentAdded(GameObject go, Component c)
    {
        if (c is not Behaviour b) return;
        if (building || !go.woken || !go.activeInHierarchy) return;
        Wake(b);
    }

    private void Wake(Behaviour b)
    {
        if (b.awoken || b.destroyed) return;
        b.awoken = true;
        behaviours.Add(b);
        Call(b.methods.Awake);
        if (b.enabled && !b.destroyed && b.gameObject.activeInHierarchy) CallEnable(b);
    }

    /// <summary>Runs one callback of game code. An exception ends that callback only: it is logged and the frame
    /// goes on, so one failing component cannot keep the others from waking, starting or updating.</summary>
    internal static void Call(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { LogCallbackException(e); }
    }

    internal static void LogCallbackException(Exception e)
        => Debug.LogException(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e);

    internal void CallEnable(Behaviour b)
    {
        b.enabledCallbackDone = true;
        Call(b.methods.OnEnable);
        if (!b.started && !b.startQueued) { b.startQueued = true; startQueue.Add(b); }
    }

    internal void CallDisable(Behaviour b)
    {
        if (!b.enabledCallbackDone) return;
        b.enabledCallbackDone = false;
        Call(b.methods.OnDisable);
    }

    /// <summary>Wakes (or re-enables) an object that just became active in the hierarchy, parents before children.</summary>
    public void Activate(GameObject go)
    {
        if (building) return;
        go.woken = true;
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || b.destroyed) continue;
            if (!b.awoken) Wake(b);
            else if (b.enabled && !b.enabledCallbackDone) CallEnable(b);
            if (!go.activeInHierarchy) return;
        }
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeSelfFlag) Activate(child.gameObject);
    }

    /// <summary>Disables the components of an object that stops being active, and stops their coroutines.</summary>
    public void Deactivate(GameObject go)
    {
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeSelfFlag) Deactivate(child.gameObject);
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b) continue;
            if (b.enabled) CallDisable(b);
            Coroutines.StopAll(b);
        }
    }

    public void OnReparented(GameObject go, bool wasActive)
    {
        bool nowActive = go.activeInHierarchy;
        if (nowActive && !wasActive) Activate(go);
        else if (!nowActive && wasActive) Deactivate(go);
    }

    /// <summary>Wakes every object created by a scene builder, in hierarchy order.</summary>
    public void WakeScene(int loadId)
    {
        foreach (var root in roots.ToArray())
            if (root.sceneLoadId == loadId && root.activeSelfFlag) Activate(root);
    }

    /// <summary>Calls <c>OnApplicationQuit</c> on every woken behaviour not destroyed whose object is active in the
    /// hierarchy, enabled or not, in wake order (over a copy: a callback that creates or destroys objects does not
    /// change who is called).</summary>
    public void CallQuit()
    {
        foreach (var b in behaviours.ToArray())
            if (b.awoken && !b.destroyed && b.gameObject.activeInHierarchy) Call(b.methods.OnApplicationQuit);
    }

    /// <summary>Runs <c>Start</c> for every enabled component queued since the last call.</summary>
    public void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var b in batch)
            {
                b.startQueued = false;
                if (b.started || b.destroyed || b.destroyQueued) continue;
                if (!b.enabled || !b.gameObject.activeAndNotDying) continue;
                b.started = true;
                object? result = null;
                try { result = b.methods.Start?.Invoke(); }
                catch (Exception e) { LogCallbackException(e); }
                if (result is System.Collections.IEnumerator routine) Coroutines.Start(b, routine, "Start");
            }
        }
    }

    /// <summary>True when <paramref name="b"/> gets per-frame callbacks: started, enabled, active, and neither it nor its
    /// object (nor a parent) destroyed earlier in this frame.</summary>
    internal bool Runs(Behaviour b) => b.started && b.enabled && !b.destroyed && !b.destroyQueued && b.gameObject.activeAndNotDying;

    /// <summary>Calls one per-frame callback on every behaviour that runs, in wake order. The walk goes over a
    /// snapshot (behaviours woken by a callback wait for the next walk); the snapshot is a pooled array, so a frame
    /// of a large scene allocates nothing here.</summary>
    public void CallEach(Func<LifecycleMethods, Action?> pick)
    {
        int n = behaviours.Count;
        if (n == 0) return;
        var list = System.Buffers.ArrayPool<Behaviour>.Shared.Rent(n);
        behaviours.CopyTo(list);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = list[i];
                var a = pick(b.methods);
                if (a == null || !Runs(b)) continue;
                try { a(); }
                catch (Exception e) { LogCallbackException(e); }
            }
        }
        finally
        {
            Array.Clear(list, 0, n);
            System.Buffers.ArrayPool<Behaviour>.Shared.Return(list);
        }
    }

    public void QueueDestroy(EngineObject obj, float seconds)
    {
        if (seconds <= 0f)
        {
            if (obj is GameObject g) g.destroyQueued = true;
            obj.destroyQueued = true;
        }
        destroyQueue.Add((obj, Time.timeAsDouble + Math.Max(0f, seconds)));
    }

    /// <summary>Destroys what is due, at the end of the frame.</summary>
    public void RunDestroys()
    {
        if (destroyQueue.Count == 0) return;
        double now = Time.timeAsDouble;
        var due = destroyQueue.Where(d => d.at <= now).ToList();
        destroyQueue.RemoveAll(d => d.at <= now);
        foreach (var (obj, _) in due) DestroyNow(obj);
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                if (go.activeInHierarchy) Deactivate(go);
                DestroyTree(go);
                if (go.transform.parentInternal != null) go.transform.parentInternal.children.Remove(go.transform);
                else roots.Remove(go);
                break;
            case Transform:
                DestroyNow(((Component)obj).gameObject);
                break;
            case Component c:
                if (c is Behaviour b)
                {
                    if (b.enabled && c.gameObject.activeInHierarchy) CallDisable(b);
                    Coroutines.StopAll(b);
                    Invokes.Cancel(b, null);
                    if (b.awoken) Call(b.methods.OnDestroy);
                    behaviours.Remove(b);
                }
                c.destroyed = true;
                c.gameObject.components.Remove(c);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var child in go.transform.children.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in go.components.ToArray())
        {
            if (c is Behaviour b)
            {
                Coroutines.StopAll(b);
                Invokes.Cancel(b, null);
                if (b.awoken) Call(b.methods.OnDestroy);
                behaviours.Remove(b);
            }
            c.destroyed = true;
        }
        go.destroyed = true;
    }

    /// <summary>Destroys every root not kept with DontDestroyOnLoad (scene change).</summary>
    public void UnloadScene()
    {
        foreach (var root in roots.ToArray())
            if (!root.keepOnLoad) DestroyNow(root);
        destroyQueue.RemoveAll(d => d.obj.destroyed);
    }

    // ---- lookup -------------------------------------------------------------------------------------------

    public IEnumerable<GameObject> ActiveObjects()
    {
        var stack = new Stack<GameObject>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (!go.activeSelfFlag || go.destroyed) continue;
            yield return go;
            var ch = go.transform.children;
            for (int i = ch.Count - 1; i >= 0; i--) stack.Push(ch[i].gameObject);
        }
    }

    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var go in ActiveObjects())
                if (go.name == parts[0] && go.transform.Find(parts[1]) is { } t && t.gameObject.activeInHierarchy) return t.gameObject;
            return null;
        }
        foreach (var go in ActiveObjects()) if (go.name == name) return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var go in ActiveObjects()) if (go.tag == tag) return go;
        return null;
    }

    public GameObject[] FindAllByTag(string tag) => ActiveObjects().Where(g => g.tag == tag).ToArray();

    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var go in ActiveObjects())
            foreach (var c in go.components)
                if (c is T t && !c.destroyed && (c is not Behaviour b || b.enabled)) return t;
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : Component
        => ActiveObjects().SelectMany(g => g.components).OfType<T>().Where(c => !c.destroyed).ToArray();
}
