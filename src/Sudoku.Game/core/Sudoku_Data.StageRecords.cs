namespace Sudoku.Game;

public sealed partial class Sudoku_Data
{
    /// <summary>A story stage as the story map shows it: name, reward marks earned (0 to 3), cleared.</summary>
    [Serializable]
    public sealed class StoryStage
    {
        public string u_Story_stageName = "";
        public int u_Story_rewardFlag;
        public bool u_Story_clearCheck;
    }

    /// <summary>An Easy stage as its map shows it: name, reward marks earned (0 to 3), cleared.</summary>
    [Serializable]
    public sealed class EasyStage
    {
        public string u_Easy_stageName = "";
        public int u_Easy_rewardFlag;
        public bool u_Easy_clearCheck;
    }

    /// <summary>A Normal stage as its map shows it: name, reward marks earned (0 to 3), cleared.</summary>
    [Serializable]
    public sealed class NormalStage
    {
        public string u_Normal_stageName = "";
        public int u_Normal_rewardFlag;
        public bool u_Normal_clearCheck;
    }

    /// <summary>A Hard stage as its map shows it: name, reward marks earned (0 to 3), cleared.</summary>
    [Serializable]
    public sealed class HardStage
    {
        public string u_Hard_stageName = "";
        public int u_Hard_rewardFlag;
        public bool u_Hard_clearCheck;
    }
}
