namespace Sudoku.AssetBuilder.Tests;

[Collection(BuiltAssetsCollection.Name)]
public sealed class ClipTests(BuiltAssets built)
{
    private const int Rate = 44100;

    private Wav Clip(string name) => Wav.Read(Path.Combine(built.Resources, name + ".wav"));

    [Theory]
    [InlineData("Main_Sound", 32.0, 32.0)]
    [InlineData("Ingame_Sound", 31.42, 31.43)]
    [InlineData("Keypad_Touch_Sound", 0.05, 0.15)]
    [InlineData("Selected_Touch_Sound", 0.1, 0.4)]
    [InlineData("Hint_Touch_Sound", 0.3, 1.2)]
    public void Clip_is_16_bit_mono_44100_of_the_designed_length(string name, double minSeconds, double maxSeconds)
    {
        var wav = Clip(name);
        Assert.Equal(Rate, wav.SampleRate);
        Assert.Equal(1, wav.Channels);
        Assert.InRange(wav.Seconds, minSeconds, maxSeconds);
    }

    [Fact]
    public void Ingame_music_jumps_from_its_body_end_to_1_845_s_without_a_seam()
    {
        var wav = Clip("Ingame_Sound");
        var s = wav.Samples;

        // The audio manager jumps once the position is within 0.06046 s of the end.
        var jump = (int)Math.Ceiling(s.Length - (0.06046 * Rate));
        var target = (int)Math.Floor(1.845 * Rate);

        // After the jump point the clip repeats what follows 1.845 s, sample for sample.
        for (var k = 0; jump + k < s.Length; k++)
        {
            Assert.True(Math.Abs(s[jump + k] - s[target + k]) <= 1, $"sample {jump + k} differs from {target + k}");
        }

        // And the music just before the jump point leads into the sample at 1.845 s like any
        // other neighbouring pair of samples.
        var ordinary = wav.LargestStep();
        for (var k = 1; k <= 64; k++)
        {
            Assert.True(Math.Abs(s[jump - k] - s[target - k]) <= 1, $"the last bar differs from the intro {k} samples before the seam");
        }

        Assert.InRange(Math.Abs(s[target] - s[jump - 1]), 0, ordinary);
        Assert.True(s.Skip(target).Take(Rate).Any(v => Math.Abs(v) > 1000), "the loop body starts in silence");
    }

    [Fact]
    public void Menu_music_loops_from_its_end_to_its_start_without_a_seam()
    {
        var wav = Clip("Main_Sound");
        var s = wav.Samples;
        var ordinary = wav.LargestStep();
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, ordinary);

        // A real seam would show as a step far above the typical one at the wrap.
        var typical = Enumerable.Range(1, 2000).Average(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= 4 * typical + 50, $"wrap step {Math.Abs(s[0] - s[^1])} against a typical {typical:0}");
    }

    [Theory]
    [InlineData("Keypad_Touch_Sound")]
    [InlineData("Selected_Touch_Sound")]
    [InlineData("Hint_Touch_Sound")]
    public void Effects_peak_at_minus_3_dBFS_and_start_and_end_in_silence(string name)
    {
        var wav = Clip(name);
        Assert.InRange(wav.PeakDb, -3.1, -2.9);
        Assert.InRange(Math.Abs((int)wav.Samples[0]), 0, 64);
        Assert.InRange(Math.Abs((int)wav.Samples[^1]), 0, 64);
    }

    [Theory]
    [InlineData("Main_Sound")]
    [InlineData("Ingame_Sound")]
    public void Music_is_quieter_than_the_effects(string name)
    {
        var wav = Clip(name);
        Assert.InRange(wav.RmsDb, -18, -14);
        Assert.True(wav.PeakDb < -3.5, $"{name} peaks at {wav.PeakDb:0.0} dBFS, as loud as an effect");
    }
}
