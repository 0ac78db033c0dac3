using Sudoku.Engine.Raylib.Audio;

namespace Sudoku.Desktop.Tests;

public class MixerTests
{
    private const int Rate = 1000;

    private static float[] Ramp(int n) => Enumerable.Range(0, n).Select(i => (i + 1) / 100f).ToArray();

    private static float[] Left(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return Enumerable.Range(0, frames).Select(i => buffer[2 * i]).ToArray();
    }

    private static VoiceState Voice(object key, float[] samples, double position = 0, float volume = 1, float pitch = 1,
        bool loop = false, int channels = 1, int frequency = Rate, int generation = 0) =>
        new(key, samples, channels, frequency, position, volume, pitch, loop, generation);

    [Fact]
    public void A_mono_clip_plays_on_both_sides_at_its_volume_then_stops_at_its_end()
    {
        var mixer = new Mixer(Rate);
        mixer.Update([Voice("a", Ramp(4), volume: 0.5f)]);
        var buffer = new float[12];
        mixer.Mix(buffer);
        Assert.Equal([0.005f, 0.005f, 0.01f, 0.01f, 0.015f, 0.015f, 0.02f, 0.02f, 0, 0, 0, 0], buffer.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_looping_clip_starts_again_and_a_clip_starts_where_the_runtime_says()
    {
        var mixer = new Mixer(Rate);
        mixer.Update([Voice("loop", Ramp(3), loop: true), Voice("late", [0, 0, 0, 0.5f, 0.5f], position: 3.0 / Rate)]);
        Assert.Equal([0.51f, 0.52f, 0.03f, 0.01f, 0.02f], Left(mixer, 5).Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void Stereo_keeps_its_sides_and_the_sum_is_clipped()
    {
        var mixer = new Mixer(Rate);
        mixer.Update([Voice("s", [0.25f, -0.25f, 0.9f, -0.9f], channels: 2), Voice("m", [0.5f, 0.5f])]);
        var buffer = new float[4];
        mixer.Mix(buffer);
        Assert.Equal([0.75f, 0.25f, 1f, -0.4f], buffer.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_voice_runs_on_by_itself_and_moves_only_when_the_runtime_position_is_far_off()
    {
        var clip = Enumerable.Range(0, 2000).Select(i => i / 2000f).ToArray();
        var mixer = new Mixer(Rate);
        var key = new object();
        mixer.Update([Voice(key, clip)]);
        Left(mixer, 100);
        // The runtime's clock says 0.09 s while the mix is at 0.1 s: small drift, no jump.
        mixer.Update([Voice(key, clip, position: 0.09)]);
        Assert.Equal(100 / 2000f, Left(mixer, 1)[0], 4);
        // A seek to 1.5 s is followed.
        mixer.Update([Voice(key, clip, position: 1.5)]);
        Assert.Equal(1500 / 2000f, Left(mixer, 1)[0], 4);
    }

    [Fact]
    public void A_sound_no_longer_listed_falls_silent_and_a_new_generation_restarts_it()
    {
        var mixer = new Mixer(Rate);
        var clip = Ramp(50);
        mixer.Update([Voice("k", clip)]);
        Left(mixer, 10);
        mixer.Update([Voice("k", clip, position: 10.0 / Rate, generation: 1)]);
        Assert.Equal(clip[10], Left(mixer, 1)[0], 4);   // a replay that starts where the runtime says
        mixer.Update([Voice("k", clip, position: 0, generation: 2)]);
        Assert.Equal(clip[0], Left(mixer, 1)[0], 4);    // replayed from the start although 0 is close to 11
        mixer.Update([]);
        Assert.All(Left(mixer, 5), v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Pitch_and_sample_rate_change_the_speed_with_interpolation()
    {
        var mixer = new Mixer(Rate);
        mixer.Update([Voice("fast", [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f], pitch: 2)]);
        Assert.Equal([0f, 0.2f, 0.4f, 0f], Left(mixer, 4).Select(v => MathF.Round(v, 4)));

        mixer.Update([Voice("half-rate", [0f, 0.4f, 0.8f], frequency: Rate / 2)]);
        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f, 0.8f], Left(mixer, 6).Select(v => MathF.Round(v, 4)));
    }
}
