namespace Sudoku.Game;

/// <summary>Starts the lobby music whenever the lobby scene starts, also on the way back from a puzzle.</summary>
public sealed class Lobby_bgmAccess : Behaviour
{
    private void Start()
    {
        var audio = Audio_Manager.audio_Instance;
        var data = Sudoku_Data.instance;
        if (audio == null || data == null) return;
        audio.Clear();
        audio.Play(data.Get_BGMAudio(), Define.Sound.Sudoku_Bgm);
    }
}
