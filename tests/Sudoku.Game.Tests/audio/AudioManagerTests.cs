/*
 * Exercises Audio_Manager's Play and Clear inside the small lobby that AudioHost builds. The lobby
 * music is already playing when a test body begins, so tests that look for silence compare against
 * a count taken first. SoundRecorder stands in as the output device and notes each effect and
 * music start, and the tests check those notes together with the state of the audio sources. Time
 * is moved on by running frames on the host, which lets clip lengths be checked to within a frame.
 */
namespace Sudoku.Game.Tests;

public sealed class AudioManagerTests
{
    /// <summary>
    /// Thirty frames must outlast the 0.11 s clip, or there would be no second play to measure.
    /// Dropped taps leave no trace in the recorder, so the gaps are between plays that really
    /// sounded.
    /// </summary>
    [Fact]
    public void AnEffectTappedAgainWhileItSoundsIsDroppedAndPlaysAgainOnceItsLengthHasPassed()
    {
        using var game = new AudioHost();
        var keypad = game.Data.keypad_Touch_Clip!;

        // Tap every frame for a while, the way a player hammering one key would.
        for (int frame = 0; frame < 30; frame++)
        {
            game.Audio.Play(keypad, Define.Sound.Sudoku_Effect);
            game.Host.RunFrames(1);
        }

        var plays = game.Sound.EffectsOf(keypad);
        Assert.True(plays.Length >= 2, $"expected the clip to play again after its length, got {plays.Length} plays");
        for (int i = 1; i < plays.Length; i++)
        {
            // Taps come once a frame, so the allowed window is one frame wide: if a frame lasted
            // 1/60 s, gaps from 0.11 to about 0.127 s would pass. The extra 1e-4 absorbs float
            // rounding.
            float gap = plays[i].RealTime - plays[i - 1].RealTime;
            // Never again before the clip has ended, and at the first tap after that.
            Assert.InRange(gap, keypad.length - 1e-4f, keypad.length + (float)game.Host.FrameTime + 1e-4f);
        }
    }

    [Fact]
    public void WhileTheGameIsPausedByTimeScaleAnEffectIsFreeAgainAfterItsLengthInRealTime()
    {
        using var game = new AudioHost();
        var click = game.Data.selected_Touch_Clip!;
        // Scaled time now stands still, so a wait counted in it would never end and the second
        // play would be dropped.
        Time.timeScale = 0f;

        game.Audio.Play(click, Define.Sound.Sudoku_Effect);
        // 0.28 s of clip plus a margin of 0.05 s, so the result does not hang on the exact frame
        // where the clip ends.
        game.Host.RunSeconds(click.length + 0.05);
        game.Audio.Play(click, Define.Sound.Sudoku_Effect);

        Assert.Equal(2, game.Sound.EffectsOf(click).Length);
    }

    [Fact]
    public void TwoDifferentEffectsInOneFrameBothSoundAtTheStoredEffectVolume()
    {
        using var game = new AudioHost();
        game.StoreVolumes(1f, 0.5f);

        game.Audio.Play(game.Data.keypad_Touch_Clip, Define.Sound.Sudoku_Effect);
        game.Audio.Play(game.Data.hint_Touch_Clip, Define.Sound.Sudoku_Effect);

        Assert.Equal(new[] { "Keypad_Touch_Sound", "Hint_Touch_Sound" }, game.Sound.Effects.Select(e => e.Clip));
        Assert.All(game.Sound.Effects, e => Assert.Same(game.Effects, e.Source));
        // The recorder multiplies the source's volume by the one-shot's scale, so this checks the
        // loudness heard, whichever of the two carries the stored 0.5.
        Assert.All(game.Sound.Effects, e => Assert.Equal(0.5f, e.Volume));
        game.Host.RunFrames(1);
        // Both clips are still sounding on the one source after a frame: the second did not cut
        // off the first.
        Assert.Equal(2, game.Effects.activeOneShots);
    }

    [Fact]
    public void TheVoiceChannelPlaysNothing()
    {
        using var game = new AudioHost();
        // The lobby music's own start is already recorded, so only growth beyond this count would
        // mean a new sound.
        int startsBefore = game.Sound.Starts.Count;

        // The clip is a real one that the effect channel would play, so the silence comes from the
        // channel chosen.
        game.Audio.Play(game.Data.selected_Touch_Clip, Define.Sound.Sudoku_Voice);
        game.Host.RunFrames(1);

        Assert.Empty(game.Sound.Effects);
        Assert.Equal(startsBefore, game.Sound.Starts.Count);
        Assert.False(game.Voice.isPlaying);
        Assert.Null(game.Voice.clip);
        Assert.Equal(0, game.Voice.activeOneShots);
        // The lobby music goes on undisturbed.
        Assert.Same(game.Data.main_Bgm_Clip, game.Music.clip);
        Assert.True(game.Music.isPlaying);
    }

    [Theory]
    [InlineData(Define.Sound.Sudoku_Effect)]
    [InlineData(Define.Sound.Sudoku_Bgm)]
    public void AMissingClipPlaysNothingAndDisturbsNothing(Define.Sound type)
    {
        using var game = new AudioHost();
        int startsBefore = game.Sound.Starts.Count;

        // For the music type, a null must not be taken as a request to stop: the lobby track has
        // to keep its clip and go on playing.
        game.Audio.Play(null, type);
        game.Host.RunFrames(1);

        Assert.Empty(game.Sound.Effects);
        Assert.Equal(startsBefore, game.Sound.Starts.Count);
        Assert.Same(game.Data.main_Bgm_Clip, game.Music.clip);
        Assert.True(game.Music.isPlaying);
        // A missing clip is passed over quietly; a captured warning or error would fail here.
        Assert.DoesNotContain(Debug.Captured, line => line.type != LogType.Log);
    }

    [Fact]
    public void EveryPlayReadsTheVolumesStoredAtThatMoment()
    {
        using var game = new AudioHost();

        // Quarters and eighths are exact in a float, so the volumes can be compared without a
        // tolerance.
        game.StoreVolumes(0.25f, 0.75f);
        // Empties the music channel first, so the lobby clip is started afresh instead of being
        // requested while it already plays.
        game.Audio.Clear();
        game.Audio.Play(game.Data.main_Bgm_Clip, Define.Sound.Sudoku_Bgm);
        game.Audio.Play(game.Data.keypad_Touch_Clip, Define.Sound.Sudoku_Effect);
        Assert.Equal(0.25f, game.Music.volume);
        Assert.Equal(0.75f, game.Sound.Effects[^1].Volume);

        // A stored zero must be used as it is, not treated as a missing value. Here the music is
        // also played over another track without a Clear between.
        game.StoreVolumes(0f, 0.125f);
        game.Audio.Play(game.Data.hint_Touch_Clip, Define.Sound.Sudoku_Effect);
        game.Audio.Play(game.Data.ingame_Bgm_Clip, Define.Sound.Sudoku_Bgm);
        Assert.Equal(0.125f, game.Sound.Effects[^1].Volume);
        Assert.Equal(0f, game.Music.volume);
    }

    [Fact]
    public void WithTheStoredMusicVolumeAQuarterTheLobbyMusicStartsAtAQuarterLoopingFromTheStart()
    {
        using var folder = new TempDataFolder();
        // The first program is disposed at the end of this statement, before the second opens the
        // same folder, so the volume can only reach the second through the stored files.
        using (var first = new AudioHost(folder.Path)) first.StoreVolumes(0.25f, 1f);

        using var game = new AudioHost(folder.Path);

        Assert.Same(game.Data.main_Bgm_Clip, game.Music.clip);
        Assert.True(game.Music.isPlaying);
        Assert.True(game.Music.loop);
        Assert.Equal(1f, game.Music.pitch);
        Assert.Equal(0.25f, game.Music.volume);
        Assert.Equal(0f, game.Music.time);
        Assert.Equal(0f, game.Sound.Starts[^1].Position);
    }

    [Theory]
    [InlineData("Ingame_Sound", 1.845f)]
    [InlineData("Main_Sound", 0f)]
    public void NearItsEndThePuzzleMusicGoesBackToItsLoopPointAndOtherMusicToItsStart(string clipName, float landsAt)
    {
        using var game = new AudioHost();
        // Both cases use a new clip of the same length, so the name alone decides where the music
        // lands.
        var clip = AudioHost.Clip(clipName, 4f);
        game.Audio.Play(clip, Define.Sound.Sudoku_Bgm);
        game.Music.time = clip.length - 0.3f;

        // Play starts at 3.7 s and only climbs, so a time below 3.5 s can only mean a jump back.
        // The jump is due after about 0.24 s, which at 1/60 s a frame would be 14 whole frames.
        int frames = game.Host.RunUntil("the music went back", () => game.Music.time < clip.length - 0.5f, 60);

        // The jump comes within the last 0.06046 s, so it is never more than a frame or so late.
        Assert.InRange(frames, (int)((0.3f - 0.06046f) / game.Host.FrameTime), 20);
        // The position is read after the jump, so up to two frames of further play are allowed.
        Assert.InRange(game.Music.time, landsAt, landsAt + 2f * (float)game.Host.FrameTime);
        Assert.True(game.Music.isPlaying);
        Assert.Same(clip, game.Music.clip);
    }

    [Fact]
    public void ClearStopsEveryChannelAndTheNextMusicStartsAtTheStartOffset()
    {
        using var game = new AudioHost();
        game.Audio.Play(game.Data.ingame_Bgm_Clip, Define.Sound.Sudoku_Bgm);
        game.Audio.Play(game.Data.hint_Touch_Clip, Define.Sound.Sudoku_Effect);
        game.Host.RunSeconds(0.5);
        // Makes sure the playhead has moved; otherwise the later check of the start offset would
        // prove nothing.
        Assert.True(game.Music.time > 0.4f);

        game.Audio.Clear();

        Assert.All(game.Audio._audioSources, s => Assert.Null(s!.clip));
        Assert.False(game.Music.isPlaying);
        Assert.Equal(0, game.Effects.activeOneShots);

        // The same clip is played again on purpose: it must begin at the offset, not resume near
        // 0.5 s.
        game.Audio.Play(game.Data.ingame_Bgm_Clip, Define.Sound.Sudoku_Bgm);
        Assert.Equal(game.Audio.startBgmTime, game.Music.time);
        Assert.Equal(game.Audio.startBgmTime, game.Sound.Starts[^1].Position);
        game.Host.RunFrames(3);
        Assert.True(game.Music.isPlaying);
        Assert.InRange(game.Music.time, game.Audio.startBgmTime, game.Audio.startBgmTime + 0.1f);
    }

    [Fact]
    public void MusicPlayedOverOtherMusicReplacesItFromTheStart()
    {
        using var game = new AudioHost();
        // Lets the old track advance, so a new one that inherited its position would sit near 1 s,
        // outside the range checked below.
        game.Host.RunSeconds(1);

        game.Audio.Play(game.Data.ingame_Bgm_Clip, Define.Sound.Sudoku_Bgm);
        game.Host.RunFrames(1);

        Assert.Same(game.Data.ingame_Bgm_Clip, game.Music.clip);
        Assert.InRange(game.Music.time, 0f, 0.05f);
        // The new track takes over the music channel; two tracks sounding at once would fail here.
        Assert.Single(AudioSource.All, s => s.isPlaying);
    }

    [Fact]
    public void LoadingTheFirstSceneAgainKeepsOneManagerWithOneSetOfChannels()
    {
        using var game = new AudioHost();
        var manager = game.Audio;
        // A copy, so the comparison after the reloads is with the sources as they were before
        // them.
        var channels = game.Audio._audioSources.ToArray();
        game.Audio.Play(game.Data.keypad_Touch_Clip, Define.Sound.Sudoku_Effect);

        game.ReloadScene();
        game.ReloadScene();
        game.Host.RunFrames(1);

        Assert.Same(manager, Audio_Manager.audio_Instance);
        Assert.Single(EngineObject.FindObjectsOfType<Audio_Manager>());
        var root = Assert.Single(GameObject.FindGameObjectsWithTag(Audio_Manager.Tag));
        Assert.Same(manager.gameObject, root);
        Assert.Equal(new[] { "Sudoku_Bgm", "Sudoku_Effect", "Sudoku_Voice" },
            Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).gameObject.name));
        Assert.Equal(channels, manager._audioSources);
        // Counts sources anywhere, so one left behind outside the manager's root would show up
        // too.
        Assert.Equal(3, AudioSource.All.Count);
        Assert.Same(channels[0], manager.BGMAudio);
        Assert.Same(channels[1], manager.SEAudio);
        // The surviving manager still works, and the lobby music restarted with the lobby.
        Assert.Same(game.Data.main_Bgm_Clip, game.Music.clip);
        Assert.True(game.Music.isPlaying);
        // Longer than the 0.11 s clip, so the play made before the reloads can no longer block the
        // next one.
        game.Host.RunSeconds(0.5);
        game.Audio.Play(game.Data.keypad_Touch_Clip, Define.Sound.Sudoku_Effect);
        // One play from before the reloads and one from after; EffectsOf matches by clip name, so
        // both count even if the store holds a new clip object.
        Assert.Equal(2, game.Sound.EffectsOf(game.Data.keypad_Touch_Clip!).Length);
    }
}
