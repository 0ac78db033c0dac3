using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Opens a stage the way its stage button does: the stage name goes to the store, the puzzle music starts, the mode
/// goes to the mode holder, and the stage's puzzle scene is loaded (at the start of the next frame). The desktop's "--stage NAME" option calls it
/// once the first scene has started, so the store and the mode holder exist.
/// </summary>
public static class GameBoot
{
    /// <summary>Opens stage <paramref name="stageName"/> ("Story_Stage_" 1–60, or "Easy_Stage_", "Normal_Stage_",
    /// "Hard_Stage_" 1–100). Returns false, logging why, for a name that names no stage or when the first scene
    /// has not been built yet; nothing changes then.</summary>
    public static bool OpenStage(string stageName)
    {
        if (!TryParseStage(stageName, out var mode, out _))
        {
            Debug.LogError($"'{stageName}' is not a stage name (Story_Stage_1 … Story_Stage_60, Easy_Stage_1 … Hard_Stage_100)");
            return false;
        }
        var store = Sudoku_Data.instance;
        var setting = Sudoku_Setting.instance;
        if (store == null || setting == null)
        {
            Debug.LogError($"Stage '{stageName}' cannot open before the first scene has started");
            return false;
        }
        store.Set_InputStageName(stageName);
        StartStage(mode, PuzzleSceneFor(mode));
        return true;
    }

    /// <summary>Starts the stage whose name the store already holds, as a stage button's game-start operation does:
    /// every channel stops, the puzzle music starts, the mode holder takes <paramref name="mode"/> and scene
    /// <paramref name="sceneName"/> is loaded (at the start of the next frame).</summary>
    public static void StartStage(Sudoku_Setting.EGameMode mode, string sceneName)
    {
        var audio = Audio_Manager.audio_Instance;
        if (audio != null)
        {
            audio.Clear();
            audio.Play(Sudoku_Data.instance?.Get_IngameBGMAudio(), Define.Sound.Sudoku_Bgm);
        }
        Sudoku_Setting.instance?.SetGameMode(mode);
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>True once the pattern download holds a pattern text. A puzzle reads the text once, when it starts: a
    /// stage opened at start-up before the first download has finished gets an empty board (and goes back to the menu
    /// with the error flag after the preparation's watchdog), so open such a stage only when this is true.</summary>
    public static bool IsPatternReady
    {
        get
        {
            var data = GameObject.FindWithTag(Sudoku_Data.Tag);
            var download = data != null ? data.GetComponent<ServerConn>() : null;
            return download != null && !string.IsNullOrEmpty(download.GetCallFromDataSudoku());
        }
    }

    /// <summary>The puzzle scene that plays stages of <paramref name="mode"/>.</summary>
    public static string PuzzleSceneFor(Sudoku_Setting.EGameMode mode)
        => mode == Sudoku_Setting.EGameMode.STORY ? GameScenes.StoryPuzzle : GameScenes.ModePuzzle;

    /// <summary>Splits a stage name into its mode and its number (counted from 1); false for anything else,
    /// including numbers past the mode's map.</summary>
    public static bool TryParseStage(string? stageName, out Sudoku_Setting.EGameMode mode, out int number)
    {
        mode = Sudoku_Setting.EGameMode.NOT_SET;
        number = 0;
        var parts = (stageName ?? "").Split('_');
        if (parts.Length != 3 || parts[1] != "Stage") return false;
        int last;
        switch (parts[0])
        {
            case "Story": mode = Sudoku_Setting.EGameMode.STORY; last = Sudoku_Data.StoryStageCount; break;
            case "Easy": mode = Sudoku_Setting.EGameMode.EASY; last = Sudoku_Data.ModeStageCount; break;
            case "Normal": mode = Sudoku_Setting.EGameMode.NORMAL; last = Sudoku_Data.ModeStageCount; break;
            case "Hard": mode = Sudoku_Setting.EGameMode.HARD; last = Sudoku_Data.ModeStageCount; break;
            default: return false;
        }
        // Stage numbers are written without sign or leading zeros, as the stage buttons are named.
        if (parts[2].Length == 0 || parts[2][0] == '0' || !parts[2].All(char.IsAsciiDigit)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out number) || number > last)
        {
            mode = Sudoku_Setting.EGameMode.NOT_SET;
            number = 0;
            return false;
        }
        return true;
    }
}
