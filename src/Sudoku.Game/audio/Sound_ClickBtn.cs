namespace Sudoku.Game;

/// <summary>Gives a button the standard click sound: bind <see cref="OnclickSoundComfire"/> to its click.</summary>
public sealed class Sound_ClickBtn : Behaviour
{
    /// <summary>Plays the menu button sound of the store on the effect channel.</summary>
    public void OnclickSoundComfire()
    {
        var audio = Audio_Manager.audio_Instance;
        var data = Sudoku_Data.instance;
        if (audio == null || data == null) return;
        audio.Play(data.Get_SeletedTouchAudio(), Define.Sound.Sudoku_Effect);
    }
}
