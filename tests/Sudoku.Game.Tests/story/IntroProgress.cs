namespace Sudoku.Game.Tests;

/// <summary>The dialogue progress of a player who has seen the intro. The lobby's own tests play such a player:
/// for a new one the intro covers the whole lobby until it has been clicked through.</summary>
internal static class IntroProgress
{
    /// <summary>Writes the progress file that the end of the intro leaves, into <paramref name="dataPath"/>.</summary>
    public static void MarkSeen(string dataPath)
        => File.WriteAllBytes(dataPath + DataSaveFile.DialogueFile, RecordText.Encode(Intro_Func.ScenarioName + RecordText.Separator + Intro_Func.SeenCheck + "\n"));
}
