/*
 * Drives the sound settings panel through a headless AudioHost: a click on its button opens it,
 * then sliders are moved by value or with a simulated pointer and the host runs frames. The
 * outcome is read from the panel's labels and fill images, from the audio sources and from the
 * stored system data. In that data entry 0 is the music volume and entry 1 the effect volume; the
 * panel carries the other eight along when it writes.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

public sealed class SoundSettingsTests
{
    /// <summary>
    /// Parses with the invariant culture, so a machine that writes decimals with a comma still
    /// reads "0.5" as a half.
    /// </summary>
    private static float StoredVolume(AudioHost game, int index)
        => float.Parse(game.Records.SystemData_Read()[index], CultureInfo.InvariantCulture);

    /// <summary>
    /// The percent is cut, not rounded: 0.756 gives 75. The 0.29 row guards the arithmetic, because
    /// 0.29f lies slightly below 0.29: times 100 in single precision it rounds to 29, but in double
    /// precision it stays near 28.999999 and would be cut to 28.
    /// </summary>
    [Theory]
    [InlineData(0.756f, "75%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    [InlineData(0.29f, "29%")]
    public void TheLabelsShowTheWholePercentBelowTheSliderValue(float value, string label)
    {
        using var game = new AudioHost();
        game.Click(game.OpenButton.gameObject);
        Assert.True(game.Panel.activeSelf);

        game.Scroll.Bgm_Scroll_bar!.value = value;
        game.Scroll.SE_Scroll_bar!.value = value;
        game.Host.RunFrames(1);

        Assert.Equal(label, game.Scroll.Bgm_scroll_bar_text!.text);
        Assert.Equal(label, game.Scroll.SE_Scroll_bar_text!.text);
        Assert.Equal(value, game.Scroll.Bgm_Scroll_Img!.fillAmount);
        Assert.Equal(value, game.Scroll.SE_Scroll_Img!.fillAmount);
    }

    [Fact]
    public void MovingTheEffectSliderSetsTheEffectVolumeAndTheStoredValueInTheSameFrame()
    {
        using var game = new AudioHost();
        game.Click(game.OpenButton.gameObject);
        var slider = game.Scroll.SE_Scroll_bar!;
        Assert.Equal(1f, slider.value);

        // Press a quarter of the way along the effect slider's track.
        var area = (RectTransform)slider.handleRect!.parent!;
        var r = area.rect;
        var point = RectTransformUtility.LocalPointToScreenPoint(area, new Vector2(r.xMin + 0.25f * r.width, r.center.Y));
        game.Host.PointerTo(point);
        game.Host.PointerDown();
        // This single frame must carry the press to the slider, the audio source and the stored
        // record, since the checks below run without another.
        game.Host.RunFrames(1);

        // The press need not land on exactly 0.25, so the later checks compare with the value the
        // slider did take.
        Assert.InRange(slider.value, 0.23f, 0.27f);
        Assert.Equal(slider.value, game.Effects.volume);
        Assert.Equal(slider.value, StoredVolume(game, 1));
        Assert.Equal(1f, StoredVolume(game, 0));
        game.Host.PointerUp();
        game.Host.RunFrames(1);

        // The next effect is read from the table at the new volume.
        game.Audio.Play(game.Data.keypad_Touch_Clip, Define.Sound.Sudoku_Effect);
        Assert.Equal(slider.value, game.Sound.Effects[^1].Volume);

        game.Scroll.Bgm_Scroll_bar!.value = 0.4f;
        game.Host.RunFrames(1);
        Assert.Equal(0.4f, game.Music.volume);
        Assert.Equal(0.4f, StoredVolume(game, 0));
    }

    [Fact]
    public void WhileOpenThePanelWritesBackTheOtherValuesAsTheyWereWhenItOpened()
    {
        using var game = new AudioHost();
        game.Records.SystemData_Save(0.5f, 0.5f, 100.5f, 812.5f, 900f, -312.75f, 1, 7, 8, 9);
        game.Click(game.OpenButton.gameObject);

        // A map closing meanwhile stores its own scroll position and other figures.
        game.Records.SystemData_Save(0.5f, 0.5f, 1850f, 1f, 2f, 3f, 0, 70, 80, 90);
        // No slider moves here, so the frame alone makes the open panel write. Its opening copy
        // (100.5, 812.5 and so on) replaces the 1850 and 1 just saved. Both saves use 0.5 for the
        // volumes, so the other eight values are what tell them apart.
        game.Host.RunFrames(1);

        Assert.Equal(new[] { "0.5", "0.5", "100.5", "812.5", "900", "-312.75", "1", "7", "8", "9" },
            game.Records.SystemData_Read());
    }

    [Fact]
    public void ReopeningShowsTheStoredVolumesAndTheVoiceSliderAtZero()
    {
        using var game = new AudioHost();
        game.Click(game.OpenButton.gameObject);
        var scroll = game.Scroll;
        // Taken before the voice slider moves, because the label must read the same again after
        // reopening.
        string voiceLabel = scroll.Voice_Scroll_text!.text;
        scroll.Bgm_Scroll_bar!.value = 0.3f;
        scroll.SE_Scroll_bar!.value = 0.6f;
        scroll.Voice_Scroll_bar!.value = 0.8f;
        game.Host.RunFrames(1);
        Assert.Equal(0.8f, scroll.Voice_Scroll_Img!.fillAmount);
        game.Host.RunSeconds(0.5);

        game.Click(game.Panel.transform.Find(SoundSettingsPanel.WindowName)!.Find(SoundSettingsPanel.CloseButtonName)!.gameObject);
        Assert.False(game.Panel.activeSelf);
        // Moved away from the stored values while hidden; opening again must bring back what was stored.
        scroll.Bgm_Scroll_bar.value = 1f;
        scroll.SE_Scroll_bar.value = 1f;
        game.Host.RunSeconds(0.5);

        game.Click(game.OpenButton.gameObject);

        Assert.True(game.Panel.activeSelf);
        Assert.Equal(0.3f, scroll.Bgm_Scroll_bar.value);
        Assert.Equal(0.6f, scroll.SE_Scroll_bar.value);
        Assert.Equal(0f, scroll.Voice_Scroll_bar.value);
        Assert.Equal("30%", scroll.Bgm_scroll_bar_text!.text);
        Assert.Equal("60%", scroll.SE_Scroll_bar_text!.text);
        // Two openings and one closing make three.
        Assert.Equal(voiceLabel, scroll.Voice_Scroll_text.text);
        // Opening and closing each gave the menu click sound.
        Assert.Equal(3, game.Sound.EffectsOf(game.Data.selected_Touch_Clip!).Length);
    }
}
