namespace Sudoku.Engine.Raylib.Audio;

/// <summary>
/// Mixes the sounding voices into one stereo stream. Each audio source owns at most one main voice (its clip) and
/// any number of one-shots; the main thread starts, stops, pauses, moves and retunes them as the runtime reports
/// changes, and the sound device pulls the mix from its own thread. Voices then run by themselves: a looping one
/// wraps, a finished one drops out. Clips at other sample rates, and pitches other than 1, are resampled linearly.
/// </summary>
public sealed class Mixer
{
    private readonly object gate = new();
    private readonly List<Voice> voices = new();
    private readonly int outputRate;

    private sealed class Voice
    {
        public required object Owner;
        public required bool Main;
        public required float[] Samples;
        public required int Channels, Frequency;
        public double Frame;          // position in the clip, in source frames
        public float Scale = 1;       // a one-shot's share of its source's volume
        public float Volume, Pitch = 1;
        public bool Loop, Paused;
        public int Frames => Samples.Length / Channels;
    }

    /// <summary>Settings a source applies to all its voices.</summary>
    /// <param name="Volume">Gain from 0 to 1 (0 while muted).</param>
    /// <param name="Pitch">Speed factor (1 as recorded).</param>
    /// <param name="Loop">Whether the main voice starts over at its end (one-shots never loop).</param>
    public readonly record struct Settings(float Volume, float Pitch, bool Loop);

    public Mixer(int outputRate) => this.outputRate = outputRate;

    /// <summary>Voices currently sounding or paused.</summary>
    public int VoiceCount { get { lock (gate) return voices.Count; } }

    /// <summary>Starts <paramref name="owner"/>'s main voice at <paramref name="position"/> seconds, replacing the one it had.</summary>
    public void Play(object owner, float[] samples, int channels, int frequency, double position, Settings settings)
    {
        if (!Valid(samples, channels, frequency)) return;
        lock (gate)
        {
            voices.RemoveAll(v => v.Owner == owner && v.Main);
            voices.Add(new Voice
            {
                Owner = owner, Main = true, Samples = samples, Channels = channels, Frequency = frequency,
                Frame = Math.Max(0, position) * frequency, Volume = settings.Volume, Pitch = settings.Pitch, Loop = settings.Loop,
            });
        }
    }

    /// <summary>Adds a one-shot to <paramref name="owner"/>: the clip once from its start, at the source's volume × <paramref name="scale"/>.</summary>
    public void PlayOneShot(object owner, float[] samples, int channels, int frequency, float scale, Settings settings)
    {
        if (!Valid(samples, channels, frequency)) return;
        lock (gate)
        {
            voices.Add(new Voice
            {
                Owner = owner, Main = false, Samples = samples, Channels = channels, Frequency = frequency,
                Scale = Math.Max(0, scale), Volume = settings.Volume, Pitch = settings.Pitch,
            });
        }
    }

    /// <summary>Silences every voice of <paramref name="owner"/>.</summary>
    public void Stop(object owner)
    {
        lock (gate) voices.RemoveAll(v => v.Owner == owner);
    }

    /// <summary>Holds (or releases) every voice of <paramref name="owner"/> where it is.</summary>
    public void Pause(object owner, bool paused)
    {
        lock (gate) foreach (var v in voices) if (v.Owner == owner) v.Paused = paused;
    }

    /// <summary>Moves <paramref name="owner"/>'s main voice to <paramref name="position"/> seconds.</summary>
    public void Seek(object owner, double position)
    {
        lock (gate) foreach (var v in voices) if (v.Owner == owner && v.Main) v.Frame = Math.Clamp(position * v.Frequency, 0, v.Frames);
    }

    /// <summary>Applies a source's volume, pitch and looping to its voices.</summary>
    public void Apply(object owner, Settings settings)
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (v.Owner != owner) continue;
                v.Volume = settings.Volume;
                v.Pitch = settings.Pitch;
                if (v.Main) v.Loop = settings.Loop;
            }
        }
    }

    /// <summary>Fills <paramref name="output"/> (stereo, interleaved) with the next stretch of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / 2;
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                var v = voices[i];
                if (v.Paused) continue;
                if (!MixVoice(v, output, frames)) voices.RemoveAt(i);
            }
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    private static bool Valid(float[] samples, int channels, int frequency) =>
        samples.Length >= channels && channels > 0 && frequency > 0;

    // Adds the voice's next frames to the mix; false once it has run out.
    private bool MixVoice(Voice v, Span<float> output, int frames)
    {
        double step = v.Pitch * v.Frequency / (double)outputRate;
        if (step <= 0) return true; // a stopped tape: no sound, no progress
        int n = v.Frames;
        var s = v.Samples;
        float gain = v.Volume * v.Scale;
        for (int i = 0; i < frames; i++)
        {
            if (v.Frame >= n)
            {
                if (!v.Loop) return false;
                v.Frame %= n;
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
            output[2 * i] += l * gain;
            output[2 * i + 1] += r * gain;
            v.Frame += step;
        }
        return v.Loop || v.Frame < n;
    }
}
