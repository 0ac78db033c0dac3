namespace Sudoku.Engine;

/// <summary>
/// The audio bookkeeping of the program: the live <see cref="AudioSource"/>s and the host's sound device. After
/// <c>LateUpdate</c> and the UI's late step each frame the play positions of playing sources advance by the frame's unscaled
/// time times their pitch: a non-looping clip stops at its end, a looping one wraps, one-shots end after their
/// clip's length. A source started or moved by code during a frame starts advancing in the next frame.
/// </summary>
public static class AudioSystem
{
    private static readonly List<AudioSource> sources = new();
    private static AudioSource[] buffer = new AudioSource[8];
    private static IAudioOutput? _output;

    static AudioSystem() => EngineServices.OnReset(Reset);

    /// <summary>The sound device (null: silent): the host's <see cref="Hosting.IHost.Audio"/>, taken at the start of each
    /// frame. Installing an output tells it at once about the sources already playing.</summary>
    public static IAudioOutput? output
    {
        get => _output;
        internal set
        {
            if (ReferenceEquals(_output, value)) return;
            _output = value;
            if (value == null) return;
            foreach (var s in sources.ToArray()) s.ReplayTo(value);
        }
    }

    internal static AudioSource[] Snapshot() => sources.Where(s => !s.destroyed).ToArray();

    internal static void Track(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal static void Forget(AudioSource source) => sources.Remove(source);

    private static void Reset()
    {
        var old = sources.ToArray();
        sources.Clear();
        Array.Clear(buffer);
        if (_output != null)
            foreach (var s in old) _output.OnSourceDestroyed(s);
    }

    /// <summary>Advances the playing sources (the frame loop, after the late updates).</summary>
    internal static void Advance()
    {
        int n = sources.Count;
        if (n == 0) return;
        if (buffer.Length < n) buffer = new AudioSource[Math.Max(n, buffer.Length * 2)];
        sources.CopyTo(buffer);
        float dt = Time.unscaledDeltaTime;
        int frame = Time.frameCount;
        for (int i = 0; i < n; i++)
        {
            var s = buffer[i];
            if (s.destroyed) { sources.Remove(s); continue; }
            s.Advance(dt, frame);
        }
    }
}
