namespace Sudoku.Engine;

/// <summary>
/// The statics of a program run. Every class that keeps static state (singleton fields, shared tables)
/// registers a reset here; a host calls <see cref="ResetAll"/> when it starts, so each host run is a fresh program.
/// </summary>
public static class ProgramReset
{
    private static readonly List<Action> hooks = new();
    private static readonly object gate = new();

    /// <summary>Registers a reset hook (typically from a static constructor). Hooks run in registration order.</summary>
    public static void Register(Action reset)
    {
        lock (gate) hooks.Add(reset);
    }

    /// <summary>Resets the runtime's own services and calls every registered hook.</summary>
    public static void ResetAll()
    {
        World.Reset();
        Time.Reset();
        Random.Reset();
        Input.Reset();
        Screen.Reset();
        SceneManager.Reset();
        Application.Reset();
        Permission.Reset();
        EngineServices.Reset();
        UiRuntime.Reset();
        Action[] copy;
        lock (gate) copy = hooks.ToArray();
        foreach (var h in copy) h();
    }
}
