namespace Sudoku.Game;

/// <summary>Starts the lobby music whenever the lobby scene starts, also on the way back from a puzzle. Coming back
/// from the credits screen, where the lobby music went on playing, it leaves the music to play on undisturbed.</summary>
public sealed class Lobby_bgmAccess : Behaviour
{
    private void Start()
    {
        var audio = Audio_Manager.audio_Instance;
        var data = Sudoku_Data.instance;
        if (audio == null || data == null) return;
        var music = audio._audioSources[(int)Define.Sound.Sudoku_Bgm];
        if (music != null && music.isPlaying && music.clip != null && music.clip == data.Get_BGMAudio()) return;
        audio.Clear();
        audio.Play(data.Get_BGMAudio(), Define.Sound.Sudoku_Bgm);
    }
}
