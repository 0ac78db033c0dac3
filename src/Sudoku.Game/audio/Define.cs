namespace Sudoku.Game;

/// <summary>Shared enumerations of the game.</summary>
public static class Define
{
    /// <summary>The audio channels of <see cref="Audio_Manager"/>; the value is the channel's index.</summary>
    public enum Sound
    {
        /// <summary>Background music: looping, one clip at a time.</summary>
        Sudoku_Bgm = 0,

        /// <summary>Effects: one-shot sounds that may overlap.</summary>
        Sudoku_Effect = 1,

        /// <summary>Voice: the channel exists, nothing plays on it yet.</summary>
        Sudoku_Voice = 2,

        /// <summary>How many channels there are; not a channel itself.</summary>
        Sudoku_MaxCount = 3,
    }
}
