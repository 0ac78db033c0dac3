namespace Sudoku.Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a <see cref="Transform"/> (always the first
/// component) and further components. Created objects join the current scene as roots.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    internal bool woken;
    internal bool keepOnLoad;
    internal int sceneLoadId;

    /// <summary>The tag used by <see cref="FindWithTag"/>; "Untagged" by default.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The transform (a <see cref="RectTransform"/> for UI objects).</summary>
    public Transform transform { get; private set; }

    public override string name { get => _name; set => _name = value; }

    /// <summary>Creates an object with a plain <see cref="Transform"/>, or a <see cref="RectTransform"/> when one of
    /// <paramref name="components"/> is <c>typeof(RectTransform)</c>; the other types are added as components.</summary>
    public GameObject(string name = "GameObject", params Type[] components) : this(name, components.Contains(typeof(RectTransform)), null)
    {
        foreach (var t in components)
            if (t != typeof(RectTransform) && t != typeof(Transform)) AddComponent(t);
    }

    internal GameObject(string name, bool ui, Transform? parent)
    {
        _name = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        World.Current.Register(this, parent);
    }

    /// <summary>Creates a UI object (with a <see cref="RectTransform"/>) under <paramref name="parent"/>.</summary>
    public static GameObject CreateUI(string name, Transform? parent)
    {
        var go = new GameObject(name, true, parent);
        return go;
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parentInternal)
                if (!t.gameObject.activeSelfFlag) return false;
            return !destroyed;
        }
    }

    /// <summary>Active in the hierarchy and not queued for destruction, itself or any parent: an object that
    /// destroyed itself (a duplicate singleton in its <c>Awake</c>) gets no <c>Start</c> or updates before it goes.</summary>
    internal bool activeAndNotDying
    {
        get
        {
            for (var t = transform; t != null; t = t.parentInternal)
            {
                var go = t.gameObject;
                if (!go.activeSelfFlag || go.destroyQueued) return false;
            }
            return !destroyed;
        }
    }

    /// <summary>Activates or deactivates the object. Components of objects that become active in the hierarchy
    /// are woken (<c>Awake</c>) if they never were, then get <c>OnEnable</c>; those that stop being active get
    /// <c>OnDisable</c> and their coroutines stop.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        bool parentActive = transform.parentInternal == null || transform.parentInternal.gameObject.activeInHierarchy;
        if (!parentActive || destroyed) { activeSelfFlag = value; return; }
        if (value)
        {
            activeSelfFlag = true;
            World.Current.Activate(this);
        }
        else
        {
            World.Current.Deactivate(this);
            activeSelfFlag = false;
        }
    }

    /// <summary>Adds a component; outside a scene build it wakes at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of the given type.</summary>
    public Component AddComponent(Type type)
    {
        if (type == typeof(Transform) || type == typeof(RectTransform))
            throw new InvalidOperationException("an object has exactly one transform");
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        components.Add(c);
        World.Current.OnComponentAdded(this, c);
        return c;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    /// <summary>The first component assignable to <paramref name="type"/> on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public T[] GetComponents<T>() where T : class
        => components.Where(c => !c.destroyed).OfType<T>().ToArray();

    /// <summary>Depth-first search of this object and its children (active ones unless
    /// <paramref name="includeInactive"/>) for a component of type <typeparamref name="T"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in this object and its children, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeSelfFlag) return;
        foreach (var c in go.components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in go.transform.children)
            Collect(child.gameObject, list, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentInternal)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>Calls the named method on every behaviour of this object that has it (with one argument or none).</summary>
    public void SendMessage(string methodName, object? value = null) => Messaging.Send(this, methodName, value);

    /// <summary>The first active object with the given name, in hierarchy order.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    /// <summary>The first active object with the given tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag);

    /// <summary>Same as <see cref="FindWithTag"/>.</summary>
    public static GameObject? FindGameObjectWithTag(string tag) => World.Current.FindByTag(tag);

    /// <summary>Every active object with the given tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllByTag(tag);

    /// <summary>The object itself (so code written against components reads the same on objects).</summary>
    public GameObject gameObject => this;
}
