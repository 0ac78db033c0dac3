namespace Sudoku.Game;

/// <summary>
/// Runs the house ads' delayed steps on the main thread: each step runs in the first frame whose real time has
/// reached its due time. The clock lives on an object of its own that outlasts scene loads, so a load started just
/// before a scene change still completes (it finds its scene's views gone and shows nothing).
/// </summary>
internal sealed class HouseAdsClock : Behaviour
{
    public const string ObjectName = "HouseAds";

    private static HouseAdsClock? clock;

    private readonly List<(double due, Action step)> steps = new();

    static HouseAdsClock() => ProgramReset.Register(() => clock = null);

    /// <summary>Runs <paramref name="step"/> in a frame at least <paramref name="seconds"/> of real time from now
    /// (with 0, in the next frame).</summary>
    public static void After(float seconds, Action step)
    {
        if (clock == null)
        {
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            clock = go.AddComponent<HouseAdsClock>();
        }
        clock.steps.Add((Time.realtimeSinceStartup + seconds, step));
    }

    private void Update()
    {
        double now = Time.realtimeSinceStartup;
        for (int i = 0; i < steps.Count;)
        {
            if (steps[i].due > now) { i++; continue; }
            var step = steps[i].step;
            steps.RemoveAt(i);
            step();
        }
    }
}
