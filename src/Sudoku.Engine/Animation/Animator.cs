namespace Sudoku.Engine;

/// <summary>
/// Plays named states, each an <see cref="AnimationClip"/>, on its object and the children the clip's tracks name.
/// When the component becomes enabled it plays its default state from the start. Each frame after the coroutines
/// and delayed calls, before <c>LateUpdate</c>, it advances by the frame's time (scaled, unless
/// <see cref="updateMode"/> says otherwise) × <see cref="speed"/> × the state's speed, calls the events the playback
/// passed (each once per pass, in time order, even when a long frame jumps over several; a looping clip calls them
/// again on each loop), then poses the objects.
/// </summary>
public sealed class Animator : Behaviour
{
    private List<AnimatorState> states = new();

    [NonSerialized] private AnimatorState? current;
    [NonSerialized] private double time;
    [NonSerialized] private bool includeStart;
    [NonSerialized] private int playSerial;

    /// <summary>Speed factor of the whole animator (default 1; 0 holds the pose).</summary>
    public float speed = 1f;

    /// <summary>The clock the animator follows (default scaled time).</summary>
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>The state played when the component becomes enabled (null: the first state added).</summary>
    public string? defaultState;

    /// <summary>The states, in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> stateList => states;

    /// <summary>Adds (or replaces) the state <paramref name="name"/> playing <paramref name="clip"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorState(name, clip);
        int i = states.FindIndex(s => s.name == name);
        if (i >= 0) states[i] = state; else states.Add(state);
        return state;
    }

    /// <summary>True when the animator has a state named <paramref name="name"/>.</summary>
    public bool HasState(string name) => Find(name) != null;

    /// <summary>Switches to state <paramref name="stateName"/> at once, at <paramref name="normalizedTime"/> of its clip
    /// (0 the start, 0.5 half-way), and poses the objects there. Events at that exact time are called on the next
    /// advance. Only layer 0 exists (-1 means any layer). An unknown state is logged and ignored.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (layer > 0) Debug.LogWarning($"Animator.Play: layer {layer} does not exist; playing on layer 0.");
        var state = Find(stateName);
        if (state == null)
        {
            Debug.LogWarning($"Animator.Play: state could not be found: '{stateName}' on {name}");
            return;
        }
        current = state;
        time = Math.Max(0f, normalizedTime) * (double)state.clip.length;
        includeStart = true;
        playSerial++;
        Pose();
    }

    /// <summary>The state being played on layer 0 (an empty info, with no name, before any state plays).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (current == null) return default;
        float len = current.clip.length;
        float normalized = len > 0f ? (float)(time / len) : 1f;
        return new AnimatorStateInfo(current.name, normalized, len, current.clip.loop, current.speed * speed);
    }

    /// <summary>A stable hash of a state name, as <see cref="AnimatorStateInfo.shortNameHash"/> reports it.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    private AnimatorState? Find(string stateName)
    {
        foreach (var s in states) if (s.name == stateName) return s;
        if (stateName.StartsWith("Base Layer.", StringComparison.Ordinal)) return Find(stateName[11..]);
        return null;
    }

    private void OnEnable()
    {
        AnimatorRuntime.Add(this);
        var start = defaultState != null ? Find(defaultState) : states.Count > 0 ? states[0] : null;
        if (start != null) Play(start.name, 0, 0f);
    }

    private void OnDisable() => AnimatorRuntime.Remove(this);

    /// <summary>The after-coroutine step: moves the state's time on, calls the events passed, poses.</summary>
    internal void Advance(float frameDelta)
    {
        var state = current;
        if (state == null) return;
        double step = (double)frameDelta * speed * state.speed;
        if (step > 0)
        {
            int serial = playSerial;
            double from = time;
            time += step;
            AnimationEventRunner.Fire(this, state.clip, from, time, includeStart, () => serial != playSerial || !isActiveAndEnabled);
            if (serial != playSerial) return;
            includeStart = false;
        }
        else if (step < 0) time = Math.Max(0, time + step);
        Pose();
    }

    private void Pose()
    {
        if (current == null) return;
        var clip = current.clip;
        float t = (float)ClipTime(clip, time);
        foreach (var track in clip.tracks)
            if (AnimationClip.Target(transform, track.path) is { } target) track.Apply(target, t);
    }

    /// <summary>The time inside the clip for a time in the state: held at the end, wrapped, or bounced.</summary>
    internal static double ClipTime(AnimationClip clip, double stateTime)
    {
        double len = clip.length;
        if (len <= 0) return 0;
        switch (clip.wrapMode)
        {
            case WrapMode.Loop:
                return stateTime % len;
            case WrapMode.PingPong:
                double m = stateTime % (2 * len);
                return m <= len ? m : 2 * len - m;
            default:
                return Math.Min(stateTime, len);
        }
    }
}
