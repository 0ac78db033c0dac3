using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Audio;

/// <summary>
/// What one <c>Audio_Manager.Play</c> costs on the main thread, with the settings read it makes every time (the
/// encrypted settings file read and decrypted, as in a player's folder after the first save). PlayEffect is a keypad
/// tap that sounds; PlayEffectDropped a tap while the same sound still plays (the read still happens); PlayMusic a
/// music start. Each iteration ends with two frames, so the waits and one-shots the plays left behind are drained and
/// every iteration starts from the same state.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(8192)]
public class AudioBenchmarks
{
    private const string Scene = "Audio_Benchmark";

    private HeadlessHost _host = null!;
    private Audio_Manager _audio = null!;
    private AudioClip _tap = null!;
    private AudioClip _held = null!;
    private AudioClip _music = null!;
    private List<float> _tapPlays = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // Lengths shorter than a frame: whatever the plays block is free again after the iteration's frames.
        _tap = AudioClip.Create("Keypad_Touch_Sound", new float[4], 1, 1000);
        _held = AudioClip.Create("Hint_Touch_Sound", new float[4], 1, 1000);
        _music = AudioClip.Create("Main_Sound", new float[4000], 1, 1000);
        SceneManager.Register(Scene, () =>
        {
            new GameObject("DataSaveFile").AddComponent<DataSaveFile>();
            AudioObjects.Build();
        });
        _host.LoadScene(Scene);
        _audio = Audio_Manager.audio_Instance ?? throw new InvalidOperationException("no audio manager");
        var records = DataSaveFile.instance ?? throw new InvalidOperationException("no record files owner");
        if (!records.SystemData_Save(0.8f, 0.6f, 1850, 3200, 3200, 3200, 0, 0, 0, 0))
            throw new InvalidOperationException("the settings could not be written");
        _audio.Play(_tap, Define.Sound.Sudoku_Effect);
        _tapPlays = _audio.soundOneShot[_tap];
    }

    [IterationSetup(Target = nameof(PlayEffectDropped))]
    public void HoldEffect() => _audio.Play(_held, Define.Sound.Sudoku_Effect);

    [IterationCleanup]
    public void DrainFrames() => _host.RunFrames(2);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int PlayEffect()
    {
        _audio.Play(_tap, Define.Sound.Sudoku_Effect);
        // Let the next tap sound as well, as it would once the clip had ended.
        int count = _tapPlays.Count;
        _tapPlays.Clear();
        return count;
    }

    [Benchmark]
    public void PlayEffectDropped() => _audio.Play(_held, Define.Sound.Sudoku_Effect);

    [Benchmark]
    public void PlayMusic() => _audio.Play(_music, Define.Sound.Sudoku_Bgm);
}
