namespace Sudoku.Engine;

/// <summary>The scene being shown.</summary>
public readonly record struct Scene(string name, int buildIndex);

/// <summary>
/// Scenes are registered builders: code that creates the scene's objects. <see cref="LoadScene(string)"/> takes effect
/// at the start of the next frame: every object not kept with DontDestroyOnLoad is disabled and destroyed, the
/// builder runs (its objects are not woken while it runs), then the new objects wake in hierarchy order and
/// start in the same frame.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new();
    private static readonly List<string> order = new();
    private static string? pending;
    private static Scene active = new("", -1);

    /// <summary>Raised after a scene was built and woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>Registers the builder of scene <paramref name="name"/> (registration order is the build index).</summary>
    public static void Register(string name, Action builder)
    {
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = builder;
    }

    /// <summary>The registered scenes' names, by build index.</summary>
    public static IReadOnlyList<string> sceneNames => order;

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public static bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Requests scene <paramref name="name"/>; it replaces the current scene at the start of the next frame.
    /// An unknown name is logged and ignored.</summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build settings");
            return;
        }
        pending = name;
    }

    /// <summary>Requests the scene with the given build index.</summary>
    public static void LoadScene(int buildIndex) => LoadScene(order[buildIndex]);

    /// <summary>The scene being shown.</summary>
    public static Scene GetActiveScene() => active;

    /// <summary>True while a load is waiting for the next frame.</summary>
    public static bool isLoadPending => pending != null;

    /// <summary>Applies a pending load (start of a frame). Returns true if a scene was loaded.</summary>
    internal static bool ApplyPending()
    {
        if (pending == null) return false;
        var name = pending;
        pending = null;
        Build(name);
        return true;
    }

    /// <summary>Unloads the current scene and builds <paramref name="name"/> at once.</summary>
    internal static void Build(string name)
    {
        var world = World.Current;
        world.UnloadScene();
        world.sceneLoadId++;
        world.building = true;
        try { builders[name](); }
        finally { world.building = false; }
        active = new Scene(name, order.IndexOf(name));
        world.WakeScene(world.sceneLoadId);
        sceneLoaded?.Invoke(active);
    }

    /// <summary>A new program starts with no scenes: every builder and its build index is forgotten, so the program
    /// registers its own and a scene of the previous run can never be loaded by mistake.</summary>
    internal static void Reset()
    {
        builders.Clear();
        order.Clear();
        pending = null;
        active = new Scene("", -1);
        sceneLoaded = null;
    }
}
