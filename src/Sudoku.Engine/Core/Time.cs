namespace Sudoku.Engine;

/// <summary>
/// The frame clock. The host advances it once per frame with the real time that passed; scaled values follow
/// <see cref="timeScale"/>. Inside <c>FixedUpdate</c>, <see cref="deltaTime"/> reads the fixed step.
/// </summary>
public static class Time
{
    private static double _time, _unscaledTime, _realtime, _fixedTime;
    private static float _delta, _unscaledDelta;
    internal static bool inFixedStep;

    /// <summary>Scale of game time against real time (0 pauses scaled waits, fixed steps and <see cref="time"/>).</summary>
    public static float timeScale { get; set; } = 1f;

    /// <summary>Length of one fixed step in scaled seconds (default 0.02).</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the clock accepts; longer real frames are cut to this (default 1/3 s).</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds of this frame (the fixed step inside <c>FixedUpdate</c>).</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : _delta;

    /// <summary>Real seconds of this frame, capped like <see cref="deltaTime"/>, ignoring the time scale.</summary>
    public static float unscaledDeltaTime => _unscaledDelta;

    /// <summary>Scaled seconds since the program started, at the start of this frame.</summary>
    public static float time => (float)(inFixedStep ? _fixedTime : _time);

    /// <summary>Scaled time of the current fixed step.</summary>
    public static float fixedTime => (float)_fixedTime;

    /// <summary>Unscaled seconds since the program started, at the start of this frame.</summary>
    public static float unscaledTime => (float)_unscaledTime;

    /// <summary>Real seconds since the program started (uncapped).</summary>
    public static float realtimeSinceStartup => (float)_realtime;

    /// <summary>Frames begun since the program started; the first frame is 1.</summary>
    public static int frameCount { get; private set; }

    internal static double timeAsDouble => _time;
    internal static double realtimeAsDouble => _realtime;

    internal static void BeginFrame(double realDelta)
    {
        frameCount++;
        _realtime += realDelta;
        _unscaledDelta = (float)Math.Min(realDelta, maximumDeltaTime);
        _delta = _unscaledDelta * timeScale;
        _unscaledTime += _unscaledDelta;
        _time += _delta;
    }

    internal static void AdvanceFixed() => _fixedTime += fixedDeltaTime;

    internal static void Reset()
    {
        _time = _unscaledTime = _realtime = _fixedTime = 0;
        _delta = _unscaledDelta = 0;
        frameCount = 0;
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        inFixedStep = false;
    }
}
