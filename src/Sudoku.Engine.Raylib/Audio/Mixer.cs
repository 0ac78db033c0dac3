namespace Sudoku.Engine.Raylib.Audio;

/// <summary>
/// Mixes the playing sounds into one stereo stream. The runtime owns the truth about every sound (playing or not,
/// where, how loud); once a frame the backend hands that over with <see cref="Update"/>, and the sound device pulls
/// samples with <see cref="Mix"/> from its own thread. A voice runs on by itself between updates and is moved only
/// when it has drifted from the runtime's position by more than <see cref="SeekThreshold"/> — a seek, or a hiccup.
/// </summary>
public sealed class Mixer
{
    /// <summary>Drift in seconds past which a voice jumps to the runtime's position.</summary>
    public const double SeekThreshold = 0.15;

    private readonly object gate = new();
    private readonly Dictionary<object, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly int outputRate;

    private sealed class Voice
    {
        public float[] Samples = [];
        public int Channels, Frequency;
        public double Frame; // position in the clip, in source frames
        public float Volume, Pitch;
        public bool Loop, Ended;
        public int Generation;
        public int Frames => Channels == 0 ? 0 : Samples.Length / Channels;
    }

    public Mixer(int outputRate) => this.outputRate = outputRate;

    /// <summary>Sounds currently mixed.</summary>
    public int VoiceCount { get { lock (gate) return voices.Count; } }

    /// <summary>Makes the mix follow <paramref name="states"/>: new sounds start at their position, sounds no longer
    /// listed stop, and the others take the new volume, pitch and looping (and the position when it drifted).</summary>
    public void Update(IReadOnlyList<VoiceState> states)
    {
        lock (gate)
        {
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            foreach (var s in states)
            {
                if (s.Samples.Length == 0 || s.Channels <= 0 || s.Frequency <= 0) continue;
                seen.Add(s.Key);
                double frame = s.Position * s.Frequency;
                if (!voices.TryGetValue(s.Key, out var v) || !ReferenceEquals(v.Samples, s.Samples) || v.Generation != s.Generation)
                {
                    v = new Voice { Samples = s.Samples, Channels = s.Channels, Frequency = s.Frequency, Frame = frame, Generation = s.Generation };
                    voices[s.Key] = v;
                }
                else if (Math.Abs(Drift(v, frame)) > SeekThreshold * s.Frequency)
                {
                    v.Frame = frame;
                    v.Ended = false;
                }
                v.Volume = Math.Clamp(s.Volume, 0f, 1f);
                v.Pitch = s.Pitch;
                v.Loop = s.Loop;
            }
            foreach (var key in voices.Keys.Where(k => !seen.Contains(k)).ToList()) voices.Remove(key);
        }
    }

    /// <summary>Fills <paramref name="output"/> (stereo, interleaved) with the next stretch of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / 2;
        lock (gate)
        {
            foreach (var v in voices.Values)
            {
                if (v.Ended || v.Volume <= 0 || v.Pitch <= 0) { Advance(v, frames); continue; }
                MixVoice(v, output, frames);
            }
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    // How far the voice is ahead of the runtime, in source frames, taking the shorter way round a looping clip.
    private static double Drift(Voice v, double runtimeFrame)
    {
        double d = v.Frame - runtimeFrame;
        if (v.Loop && v.Frames > 0)
        {
            d %= v.Frames;
            if (d > v.Frames / 2.0) d -= v.Frames;
            if (d < -v.Frames / 2.0) d += v.Frames;
        }
        return d;
    }

    private void Advance(Voice v, int outputFrames)
    {
        if (v.Ended || v.Pitch <= 0) return;
        v.Frame += outputFrames * v.Pitch * v.Frequency / (double)outputRate;
        Wrap(v);
    }

    private void MixVoice(Voice v, Span<float> output, int frames)
    {
        double step = v.Pitch * v.Frequency / (double)outputRate;
        int n = v.Frames;
        var s = v.Samples;
        for (int i = 0; i < frames; i++)
        {
            if (v.Frame >= n || v.Frame < 0)
            {
                if (!Wrap(v)) return;
            }
            int f = (int)v.Frame;
            float t = (float)(v.Frame - f);
            int next = f + 1 < n ? f + 1 : v.Loop ? 0 : f;
            float l, r;
            if (v.Channels == 1)
            {
                l = r = s[f] + (s[next] - s[f]) * t;
            }
            else
            {
                int a = f * v.Channels, b = next * v.Channels;
                l = s[a] + (s[b] - s[a]) * t;
                r = s[a + 1] + (s[b + 1] - s[a + 1]) * t;
            }
            output[2 * i] += l * v.Volume;
            output[2 * i + 1] += r * v.Volume;
            v.Frame += step;
        }
        Wrap(v);
    }

    // Brings the position back into the clip: round for a loop, to the end (and silence) otherwise.
    private static bool Wrap(Voice v)
    {
        int n = v.Frames;
        if (v.Frame < n && v.Frame >= 0) return true;
        if (v.Loop && n > 0)
        {
            v.Frame %= n;
            if (v.Frame < 0) v.Frame += n;
            return true;
        }
        v.Frame = n;
        v.Ended = true;
        return false;
    }
}
