/*
 * Loads the game's registered main menu twice and checks that the audio manager and channels of
 * the first load are the ones left after the second, with no extra copies.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>The sound objects as the real first scene builds them.</summary>
public sealed class LobbySceneAudioTests
{
    [Fact]
    public void TheFirstSceneBuiltAgainKeepsOneManagerWithOneSetOfChannels()
    {
        using var host = new HeadlessHost();
        // Scenes are loaded by name, so they have to be registered first.
        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.MainMenu);
        var manager = Audio_Manager.audio_Instance;
        Assert.NotNull(manager);
        var channels = manager._audioSources.ToArray();
        // Without this, two arrays of nulls would pass the comparison below.
        Assert.All(channels, Assert.NotNull);

        host.LoadScene(GameScenes.MainMenu);
        host.RunFrames(1);

        Assert.Same(manager, Audio_Manager.audio_Instance);
        Assert.Single(EngineObject.FindObjectsOfType<Audio_Manager>());
        var root = Assert.Single(GameObject.FindGameObjectsWithTag(Audio_Manager.Tag));
        Assert.Equal(3, root.transform.childCount);
        Assert.Equal(channels, manager._audioSources);
        // Compares the full list of sources, so a stray or replaced one fails.
        Assert.Equal(channels, AudioSource.All.ToArray<AudioSource?>());
        Assert.Same(channels[(int)Define.Sound.Sudoku_Bgm], manager.BGMAudio);
        Assert.Same(channels[(int)Define.Sound.Sudoku_Effect], manager.SEAudio);
    }
}
