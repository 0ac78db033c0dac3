/*
 * Checks audio sources and WAV clips without a sound device. A source's position, its end and its
 * one-shots are worked out from the frames the host runs, 1/60 s each, so the tests call Play, run
 * a counted number of frames and compare the position. An optional IAudioOutput on the host is
 * only told of changes; RecordingOutput writes these down, and one test shows that state is the
 * same with and without it. The last tests encode clips to WAV and read them back, from bytes and
 * from disk, including missing and damaged files.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Services;

[Collection("Runtime")]
public sealed class AudioTests
{
    /// <summary>
    /// Samples per second, so a clip of 0.25 s holds 250 zero samples on one channel.
    /// </summary>
    private const int Rate = 1000;

    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * Rate)], 1, Rate);

    /// <summary>
    /// AddComponent enables the source before it returns, so playOnAwake and the clip are set too
    /// late to start it here. A test must call Play, or switch the object off and on.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("Speaker");
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = playOnAwake;
        s.clip = clip;
        return s;
    }

    /// <summary>Records what the device is told, as "Call:clip@position".</summary>
    private sealed class RecordingOutput : IAudioOutput, IDisposable
    {
        public readonly List<string> calls = new();

        private readonly HeadlessHost host;

        public RecordingOutput(HeadlessHost host)
        {
            this.host = host;
            host.Audio = this;
        }

        /// <summary>
        /// Relies on the source having a clip whenever a play is reported, since the name is read
        /// without a check.
        /// </summary>
        public void OnPlay(AudioSource source, float position) => calls.Add($"Play:{source.clip!.name}@{position:0.##}");
        public void OnStop(AudioSource source) => calls.Add("Stop");
        public void OnPause(AudioSource source, bool paused) => calls.Add(paused ? "Pause" : "Resume");
        public void OnSeek(AudioSource source, float position) => calls.Add($"Seek@{position:0.##}");
        public void OnSettingsChanged(AudioSource source) => calls.Add($"Settings:v{source.volume:0.##}");
        public void OnPlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => calls.Add($"OneShot:{clip.name}x{volumeScale:0.##}");
        public void OnSourceDestroyed(AudioSource source) => calls.Add("Destroyed");

        public void Dispose()
        {
            // Detaches only while this is still the host's output, so a device installed later
            // stays in place.
            if (ReferenceEquals(host.Audio, this)) host.Audio = null;
        }
    }

    // The clip lasts 1 s; the source starts in the frame after it was created and does not move in the frame it
    // starts, so after n frames of 1/60 s it has played n/60 s times the pitch, in real time whatever the time scale.
    [Theory]
    [InlineData(1f, false, 1f, 30, true, 0.5f)]
    [InlineData(2f, false, 1f, 24, true, 0.8f)]
    [InlineData(1f, false, 1f, 61, false, 0f)]
    [InlineData(2f, false, 1f, 31, false, 0f)]
    [InlineData(1f, true, 1f, 72, true, 0.2f)]
    [InlineData(0.5f, true, 1f, 150, true, 0.25f)]
    [InlineData(1f, true, 0f, 90, true, 0.5f)]
    public void The_play_position_follows_the_frame_clock(float pitch, bool loop, float timeScale, int frames, bool playing, float position)
    {
        // Position is frames / 60 times pitch: 24 frames at pitch 2 give 0.8 s. Without looping,
        // 61 frames pass the 1 s end, so the source stops and returns to 0. With looping, 72
        // frames give 1.2 s, which wraps to 0.2. At time scale 0 the source still moves: 90 frames
        // are 1.5 s, wrapping to 0.5.
        using var host = new HeadlessHost();
        var source = Source(Clip("Tone", 1f));
        source.pitch = pitch;
        source.loop = loop;
        Time.timeScale = timeScale;
        // This frame passes before Play, so the expected positions cover only the frames run
        // afterwards.
        host.RunFrames(1);
        source.Play();
        Assert.True(source.isPlaying);

        host.RunFrames(frames);

        Assert.Equal(playing, source.isPlaying);
        Assert.Equal(position, source.time, 3);
    }

    [Fact]
    public void A_seek_moves_the_position_and_a_source_started_after_a_seek_while_stopped_starts_there()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("Tone", 1f));
        source.Play();
        host.RunFrames(12);
        // Three frames add 0.05 s to 0.9, giving 0.95. Four more pass the 1 s end, so the source
        // stops by itself and its position returns to 0.
        source.time = 0.9f;
        host.RunFrames(3);
        Assert.Equal(0.95f, source.time, 3);
        host.RunFrames(4);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);

        // Set while stopped, the position is kept for the next Play: 0.25 plus 6 frames (0.1 s) is
        // 0.35.
        source.time = 0.25f;
        source.Play();
        host.RunFrames(6);
        Assert.Equal(0.35f, source.time, 3);

        source.Play(); // a playing source starts over
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Pause_holds_the_position_and_UnPause_resumes_from_it()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("Tone", 1f));
        source.Play();
        host.RunFrames(6);
        source.Pause();
        // These 30 paused frames, half a second, add nothing: 6 frames before the pause and 6
        // after it make 0.2 s.
        host.RunFrames(30);
        Assert.False(source.isPlaying);
        Assert.Equal(0.1f, source.time, 3);

        source.UnPause();
        host.RunFrames(6);
        Assert.True(source.isPlaying);
        Assert.Equal(0.2f, source.time, 3);
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_after_its_clip_length_divided_by_the_pitch()
    {
        using var host = new HeadlessHost();
        var source = Source();
        var blip = Clip("Blip", 0.25f);
        source.PlayOneShot(blip);
        host.RunFrames(6);
        source.PlayOneShot(blip, 0.5f);
        Assert.Equal(2, source.activeOneShots);
        Assert.False(source.isPlaying); // one-shots do not play the source's own clip

        host.RunFrames(8);  // the first has sounded 14 frames of its 15
        Assert.Equal(2, source.activeOneShots);
        // The first is now past its 15 frames and has ended. The second, started 6 frames later,
        // has sounded 10 and ends during the next 6.
        host.RunFrames(2);
        Assert.Equal(1, source.activeOneShots);
        host.RunFrames(6);
        Assert.Equal(0, source.activeOneShots);

        // At pitch 2 the 0.25 s clip lasts 0.125 s, or 7.5 frames, so it still counts after 7
        // frames and is gone after 9.
        source.pitch = 2f;
        source.PlayOneShot(blip);
        host.RunFrames(7);
        Assert.Equal(1, source.activeOneShots);
        host.RunFrames(2);
        Assert.Equal(0, source.activeOneShots);
    }

    [Fact]
    public void The_output_hears_of_every_change_and_a_silent_program_keeps_the_same_state()
    {
        float[] Run(bool withDevice, out List<string> calls)
        {
            using var host = new HeadlessHost();
            // Declared after the host, so it is disposed first and detaches before the host ends.
            // A using variable may be null, so the silent run needs no separate path.
            using var device = withDevice ? new RecordingOutput(host) : null;
            var source = Source(Clip("Song", 0.5f));
            source.Play();
            source.volume = 0.25f;
            host.RunFrames(6);
            // The song stands at 0.1 s before this seek. From 0.4, the 7 frames below pass its end
            // at 0.5 and also outlast the 0.1 s click, so neither is still sounding when playing
            // is read.
            source.time = 0.4f;
            source.PlayOneShot(Clip("Click", 0.1f), 0.5f);
            host.RunFrames(7);
            var playing = source.isPlaying ? 1f : 0f;
            // The song has ended, so this starts it from 0 and 3 frames bring it to 0.05. The
            // state is read before Destroy, while the source is still live.
            source.Play();
            host.RunFrames(3);
            var state = new[] { playing, source.time, source.activeOneShots };
            EngineObject.Destroy(source.gameObject);
            // Lets the destruction take effect, so that its calls are recorded before the list is
            // handed out.
            host.RunFrames(1);
            calls = device?.calls ?? new List<string>();
            return state;
        }

        var silent = Run(false, out _);
        var loud = Run(true, out var calls);

        Assert.Equal(silent, loud);
        Assert.Equal(new[] { 0f, 0.05f, 0f }, loud.Select(v => MathF.Round(v, 3)));
        // The song running out by itself sends no call; the only Stop comes from destroying the
        // source while it plays.
        Assert.Equal(new[]
        {
            "Play:Song@0", "Settings:v0.25", "Seek@0.4", "OneShot:Clickx0.5", "Play:Song@0", "Stop", "Destroyed",
        }, calls);
    }

    [Fact]
    public void A_source_plays_on_enable_when_asked_and_stops_when_its_object_is_deactivated()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("Loop", 1f), playOnAwake: true);
        Assert.False(source.isPlaying); // added before the clip was set: nothing to play yet

        // Switching the object off and on enables the source again, this time with a clip, so
        // playOnAwake takes effect.
        source.gameObject.SetActive(false);
        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
        host.RunFrames(10);
        // Deactivation stops the source rather than pausing it: the 10 frames played are dropped
        // and the position is 0.
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);

        // On an inactive object Play leaves the source stopped and writes a log line instead of
        // throwing.
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Contains(host.Log, m => m.StartsWith("Can not play a disabled audio source", StringComparison.Ordinal));
    }

    [Fact]
    public void Changing_the_clip_stops_the_source_and_the_registry_lists_live_sources()
    {
        using var host = new HeadlessHost();
        var a = Source(Clip("A", 1f));
        var b = Source(Clip("B", 1f));
        a.Play();
        host.RunFrames(3);
        // Assigning another clip to a playing source stops and rewinds it, and the new clip does
        // not start by itself. The source keeps its place in All, ahead of the one created after
        // it.
        a.clip = Clip("C", 1f);
        Assert.False(a.isPlaying);
        Assert.Equal(0f, a.time);
        Assert.Equal(new[] { a, b }, AudioSource.All);

        EngineObject.Destroy(a.gameObject);
        host.RunFrames(1);
        Assert.Equal(new[] { b }, AudioSource.All);
    }

    [Fact]
    public void A_wav_file_decodes_to_interleaved_samples_and_encodes_back()
    {
        // Two interleaved channels, so six samples make three frames, the first being (0, 0.5).
        // Length counts frames, not samples: 3 / 8000 s.
        var samples = new float[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f };
        var clip = AudioClip.Create("Stereo", samples, 2, 8000);

        var back = AudioClip.FromWav("Again", clip.ToWav());

        Assert.Equal(2, back.channels);
        Assert.Equal(8000, back.frequency);
        Assert.Equal(3, back.frameCount);
        Assert.Equal(3f / 8000f, back.length, 6);
        // Compared to three decimals, because the trip through WAV need not return the exact
        // floats.
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], back.samples[i], 3);
    }

    // A stereo WAV file of a ramp of samples, with a chunk of other data of `padding` bytes between its format and
    // its samples (a "LIST" chunk, as editors write them).
    private static (byte[] file, float[] samples) RampWav(int padding)
    {
        var samples = new float[2 * 3000];
        // Values climb from -100/128 to 99/128 and then repeat, so they stay within -1 to 1. A
        // read that is off by one sample differs by at least 1/128, which a comparison to three
        // decimals catches.
        for (int i = 0; i < samples.Length; i++) samples[i] = (i % 200 - 100) / 128f;
        byte[] plain = AudioClip.Create("Ramp", samples, 2, 8000).ToWav();
        if (padding == 0) return (plain, samples);
        // A chunk is a four-byte id, a four-byte length and its data. Padding must be even, since
        // RIFF puts a filler byte after odd-sized data and none is written here.
        var list = new byte[8 + padding];
        "LIST"u8.CopyTo(list);
        // The length counts the data only, not the 8 bytes before it. Below, the plain file is
        // split at byte 36, after the 12-byte RIFF header and the 24-byte format chunk, so the
        // insert lands just before the data chunk.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(list.AsSpan(4), padding);
        // RIFF header and format chunk, the other chunk, then the data chunk.
        return ([.. plain.AsSpan(0, 36), .. list, .. plain.AsSpan(36)], samples);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(70_000)] // past the part of the file read to find the samples
    public void A_wav_file_on_disk_gives_the_clip_its_bytes_give(int padding)
    {
        using var files = new TestFiles();
        var (wav, samples) = RampWav(padding);
        string path = files.Write("Ramp.wav", wav);

        var fromFile = AudioClip.FromWavFile("Ramp", path);
        var fromBytes = AudioClip.FromWav("Ramp", wav);

        Assert.Equal((2, 8000, 3000), (fromFile.channels, fromFile.frequency, fromFile.frameCount));
        // The two readers must agree exactly; only the comparison with the ramp allows for
        // rounding in the file.
        Assert.Equal(fromBytes.samples, fromFile.samples);
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], fromFile.samples[i], 3);
    }

    [Fact]
    public void A_wav_file_gone_before_its_samples_are_wanted_plays_as_silence_of_its_length_and_says_so()
    {
        using var host = new HeadlessHost();
        using var files = new TestFiles();
        string path = files.Write("Gone.wav", RampWav(0).file);
        // Loading learns the format and length but leaves the samples unread, so deleting the file
        // next makes their first use fail. The clip then gives 6000 zeros and logs an error with
        // its name instead of throwing.
        var clip = AudioClip.FromWavFile("Gone", path);
        File.Delete(path);

        Assert.Equal(2 * 3000, clip.samples.Length);
        Assert.All(clip.samples, s => Assert.Equal(0f, s));
        Assert.Contains(Debug.Captured, e => e.type == LogType.Error && e.message.Contains("Gone"));
    }

    /// <summary>
    /// Format errors surface in FromWavFile itself, not at the first use of the samples. The second
    /// input is a 12-byte RIFF/WAVE header whose size, 4, covers just the word WAVE, so no format
    /// or data chunk follows.
    /// </summary>
    [Theory]
    [InlineData("not a wav at all")]
    [InlineData("RIFF\u0004\0\0\0WAVE")]
    public void A_damaged_wav_file_on_disk_is_refused_when_loaded(string content)
    {
        using var files = new TestFiles();
        string path = files.Write("Bad.wav", System.Text.Encoding.Latin1.GetBytes(content));
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWavFile("Bad", path));
    }

    [Theory]
    [InlineData("not a wav at all")]
    [InlineData("RIFF\u0004\0\0\0WAVE")]
    public void A_damaged_wav_file_is_refused(string content)
    {
        // Latin-1 turns each of these characters into one byte, so the escapes become the exact
        // little-endian size field.
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("Bad", System.Text.Encoding.Latin1.GetBytes(content)));
    }
}
