/*
 * Tests the Mixer by playing short sample arrays and comparing the mixed output with sums worked
 * out by hand. Voices are keyed by a source object, and a call to Mix or Left moves the playing
 * voices forward, so the order and frame counts of these calls are part of each test. Output is
 * interleaved stereo, left sample first.
 */
using Sudoku.Engine.Raylib.Audio;

namespace Sudoku.Desktop.Tests;

public class MixerTests
{
    /// <summary>
    /// At 1000 frames a second one frame lasts a millisecond, so a start time of 3.0 / Rate is
    /// sample 3.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>
    /// Gives 0.01, 0.02, 0.03 and so on, so an output value tells which sample it came from.
    /// </summary>
    private static float[] Ramp(int n) => Enumerable.Range(0, n).Select(i => (i + 1) / 100f).ToArray();

    private static Mixer.Settings Plain(float volume = 1, float pitch = 1, bool loop = false) => new(volume, pitch, loop);

    /// <summary>
    /// Advances the mixer by this many frames. Rounding to four decimals lets the tests compare
    /// floats exactly.
    /// </summary>
    private static float[] Mix(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer.Select(v => MathF.Round(v, 4)).ToArray();
    }

    /// <summary>
    /// Drops the right side, but the mixer still advances by whole frames.
    /// </summary>
    private static float[] Left(Mixer mixer, int frames) => Mix(mixer, frames).Where((_, i) => i % 2 == 0).ToArray();

    [Fact]
    public void A_mono_clip_plays_on_both_sides_at_its_volume_then_drops_out_at_its_end()
    {
        var mixer = new Mixer(Rate);
        mixer.Play("a", Ramp(4), 1, Rate, 0, Plain(volume: 0.5f));
        Assert.Equal([0.005f, 0.005f, 0.01f, 0.01f, 0.015f, 0.015f, 0.02f, 0.02f, 0, 0, 0, 0], Mix(mixer, 6));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_starts_again_and_a_clip_starts_where_it_is_told()
    {
        var mixer = new Mixer(Rate);
        mixer.Play("loop", Ramp(3), 1, Rate, 0, Plain(loop: true));
        mixer.Play("late", [0, 0, 0, 0.5f, 0.5f], 1, Rate, 3.0 / Rate, Plain());
        // Frame 0 is 0.01 + 0.5 and frame 1 is 0.02 + 0.5. The late clip then ends, and the loop
        // goes on with 0.03 and wraps to 0.01.
        Assert.Equal([0.51f, 0.52f, 0.03f, 0.01f, 0.02f], Left(mixer, 5));
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Stereo_keeps_its_sides_and_the_sum_is_clipped()
    {
        var mixer = new Mixer(Rate);
        mixer.Play("s", [0.25f, -0.25f, 0.9f, -0.9f], 2, Rate, 0, Plain());
        mixer.Play("m", [0.5f, 0.5f], 1, Rate, 0, Plain());
        // The second left value would be 0.9 + 0.5 = 1.4 and is held at 1; the right one is -0.9 +
        // 0.5 = -0.4.
        Assert.Equal([0.75f, 0.25f, 1f, -0.4f], Mix(mixer, 2));
    }

    [Fact]
    public void Playing_again_replaces_the_main_voice_while_one_shots_overlap_it()
    {
        var mixer = new Mixer(Rate);
        var source = new object();
        mixer.Play(source, [0.1f, 0.1f, 0.1f], 1, Rate, 0, Plain(volume: 0.5f));
        // A one-shot's own volume multiplies the source volume: 0.2 * 0.5 * 0.5 = 0.05.
        mixer.PlayOneShot(source, [0.2f, 0.2f], 1, Rate, 0.5f, Plain(volume: 0.5f));
        mixer.PlayOneShot(source, [0.2f], 1, Rate, 1f, Plain(volume: 0.5f));
        Assert.Equal([0.2f, 0.1f], Left(mixer, 2));   // 0.05 + 0.05 + 0.1, then 0.05 + 0.05
        mixer.Play(source, [0.4f, 0.4f], 1, Rate, 0, Plain(volume: 0.5f));
        // The first main clip still had a sample left. Had it not been replaced, the first value
        // would be 0.25.
        Assert.Equal([0.2f, 0.2f, 0f], Left(mixer, 3));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Seek_pause_settings_and_stop_act_on_one_source_only()
    {
        // Sample i holds i / 2000, so the play position can be read from the output once the
        // constant 0.01 of b is taken off.
        var clip = Enumerable.Range(0, 2000).Select(i => i / 2000f).ToArray();
        var mixer = new Mixer(Rate);
        object a = new(), b = new();
        mixer.Play(a, clip, 1, Rate, 0, Plain());
        mixer.Play(b, [0.01f], 1, Rate, 0, Plain(loop: true));
        mixer.Seek(a, 1.5);
        Assert.Equal(1500 / 2000f + 0.01f, Left(mixer, 1)[0], 4);

        mixer.Pause(a, true);
        Assert.Equal([0.01f, 0.01f], Left(mixer, 2));
        mixer.Pause(a, false);
        Assert.Equal(1501 / 2000f + 0.01f, Left(mixer, 1)[0], 4);   // resumed where it was held

        mixer.Apply(a, Plain(volume: 0));                            // muted: silent, still running
        Assert.Equal([0.01f], Left(mixer, 1));
        mixer.Apply(a, Plain());
        // Muting used up sample 1502, so playback goes on at 1503.
        Assert.Equal(1503 / 2000f + 0.01f, Left(mixer, 1)[0], 4);

        mixer.Stop(a);
        Assert.Equal([0.01f, 0.01f], Left(mixer, 2));
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Pitch_and_sample_rate_change_the_speed_with_interpolation()
    {
        var mixer = new Mixer(Rate);
        mixer.Play("fast", [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f], 1, Rate, 0, Plain(pitch: 2));
        Assert.Equal([0f, 0.2f, 0.4f, 0f], Left(mixer, 4));

        mixer.Play("half-rate", [0f, 0.4f, 0.8f], 1, Rate / 2, 0, Plain());
        // Half the rate means steps of half a sample. At position 2.5 there is no next sample to
        // blend with, so the last one is held.
        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f, 0.8f, 0f], Left(mixer, 7));
    }
}
