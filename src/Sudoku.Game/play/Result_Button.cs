using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Backs the buttons of the result window: back to a named scene (the lobby), the same stage again (started through
/// <see cref="GameBoot.OpenStage"/>, the way its stage button starts it), on to the next stage of the same mode in the
/// puzzle scene bound on the button, and showing or hiding objects.
/// </summary>
public sealed class Result_Button : Behaviour
{
    public const string CurrentStageLine = "현재 스테이지 : ";
    public const string NextStageLine = "다음 스테이지 : ";

    /// <summary>Loads scene <paramref name="name"/>.</summary>
    public void LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>Goes on to the next stage of the same mode (Story_Stage_7 → Story_Stage_8) with fresh hint and
    /// wrong-entry counts, and loads scene <paramref name="name"/> (the puzzle scene bound on the button, at the start
    /// of the next frame). The mode stays and the in-game music plays on: only the stage changes. After a mode's last
    /// stage nothing happens (the window does not offer the button there).</summary>
    public void NextScene(string name)
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        string current = store.GetStage() ?? "";
        Debug.Log(CurrentStageLine + current);
        string? next = NextStageName(current);
        Debug.Log(NextStageLine + next);
        if (next == null || !GameBoot.TryParseStage(next, out _, out _))
        {
            Debug.LogWarning($"'{current}' 다음 스테이지가 없습니다.");
            return;
        }
        store.Set_InputStageName(next);
        store.SetUsingHintCount(0);
        store.SetNoAnswerPusingCount(0, true);
        SceneManager.LoadScene(name);
    }

    /// <summary>Plays the stage just finished again, from a fresh puzzle.</summary>
    public void Replay()
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        GameBoot.OpenStage(store.GetStage() ?? "");
    }

    /// <summary>Shows <paramref name="obj"/>.</summary>
    public void ActivateObject(GameObject obj) => obj.SetActive(true);

    /// <summary>Hides <paramref name="obj"/>.</summary>
    public void DeActivateObject(GameObject obj) => obj.SetActive(false);

    /// <summary>The stage name after <paramref name="stageName"/>: its mode and middle part with the number plus 1
    /// ("Story_Stage_7" gives "Story_Stage_8"), unbounded; none when the name has no number in third place.</summary>
    public static string? NextStageName(string stageName)
    {
        var parts = stageName.Split('_');
        if (parts.Length < 3 || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            || number == int.MaxValue)
            return null;
        return parts[0] + "_" + parts[1] + "_" + (number + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the mode of <paramref name="stageName"/> has a stage after it (none after Story 60 and after
    /// stage 100 of the other modes).</summary>
    public static bool HasNextStage(string stageName)
    {
        var next = NextStageName(stageName);
        return next != null && GameBoot.TryParseStage(next, out _, out _);
    }
}
