namespace Sudoku.Game.Tests;

/// <summary>The dialogue progress of a player who has seen the intro. The lobby's own tests play such a player:
/// for a new one the intro covers the whole lobby until it has been clicked through.</summary>
internal static class IntroProgress
{
    /// <summary>Writes the progress file that the end of the intro leaves, into <paramref name="dataPath"/>.</summary>
    public static void MarkSeen(string dataPath)
        => File.WriteAllBytes(dataPath + DataSaveFile.DialogueFile, RecordText.Encode(Intro_Func.ScenarioName + RecordText.Separator + Intro_Func.SeenCheck + "\n"));

    /// <summary>Makes the running game's player a new one again: the progress file goes, the store forgets the intro
    /// and the lobby is built anew, so its intro plays as for a player on a fresh computer.</summary>
    public static void Forget(GameFixture game)
    {
        File.Delete(game.Host.DataPath + DataSaveFile.DialogueFile);
        game.Store.IntroCheck = false;
        game.Host.LoadScene(GameScenes.MainMenu);
    }
}
