using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>
/// The lobby fixture: the real lobby with the shipped bundles (stage numbers, boss and prop art), on a data folder
/// that may outlive the program, and a frame time exact in binary (<see cref="GameStart.ExactFrame"/>). The player's
/// way through the lobby is taken by clicks; a map counts as ready once it has logged the end of its refresh.
/// </summary>
internal sealed class LobbyGame : GameFixture
{
    public LobbyGame(string? dataPath = null, string baseAddress = NoServer, bool seenIntro = true)
        : base(new GameStart { DataPath = dataPath, FrameTime = GameStart.ExactFrame, BaseAddress = baseAddress, SeenIntro = seenIntro })
    {
    }

    public static Transform Canvas => GameObject.Find(MainMenuScene.CanvasName)?.transform
                                      ?? throw new InvalidOperationException("no lobby canvas");

    public MenuButton Menu => Canvas.gameObject.GetComponent<MenuButton>()!;

    /// <summary>A panel of the lobby canvas by name, shown or not.</summary>
    public static GameObject Panel(string name) => Canvas.Find(name)?.gameObject ?? throw new InvalidOperationException($"no panel '{name}'");

    public static Stage_Instance DifficultyMap(string panel) => Panel(panel).GetComponent<Stage_Instance>()!;

    public static Story_Instance StoryMap => Panel(StageMaps.StoryName).GetComponent<Story_Instance>()!;

    public static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild);

    public static RectTransform Content(string panel) => (RectTransform)Child(Panel(panel), StageMaps.ContentName).transform;

    /// <summary>Clicks the shown object named <paramref name="name"/> as a player would.</summary>
    public void Click(string name) => Host.Click(GameObject.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown"));

    /// <summary>From the main menu: start, then the map's button in the map choice; runs until the map is ready.</summary>
    public void OpenMap(string panel)
    {
        Click(LobbyMenus.StartButtonName);
        var choice = LobbyMenus.MapChoices.Single(c => c.map == panel).name;
        int refreshed = Host.LogCount(Stage_Instance.RefreshDoneLine);
        Click(choice);
        WaitForRefresh(refreshed);
    }

    /// <summary>Closes the open map with its back button and opens it again from the map choice.</summary>
    public void ReopenMap(string panel)
    {
        Host.Click(Child(Panel(panel), StageMaps.BackButtonName));
        int refreshed = Host.LogCount(Stage_Instance.RefreshDoneLine);
        Click(LobbyMenus.MapChoices.Single(c => c.map == panel).name);
        WaitForRefresh(refreshed);
    }

    /// <summary>Runs until the map has refreshed once more than <paramref name="before"/> times.</summary>
    public void WaitForRefresh(int before)
        => RunUntilSettled("the map's refresh", () => Host.LogCount(Stage_Instance.RefreshDoneLine) > before);

    /// <summary>Marks stage <paramref name="n"/> of the block starting at <paramref name="firstRow"/> in the shared
    /// table, as a clear with <paramref name="reward"/> stars would.</summary>
    public void SetRecord(int firstRow, int n, int reward, bool cleared = true)
    {
        Records.game_LoadData[firstRow + n - 1, 3] = reward.ToString(CultureInfo.InvariantCulture);
        Records.game_LoadData[firstRow + n - 1, 6] = cleared ? "1" : "0";
    }

    public const int StoryRows = 0, EasyRows = 60, NormalRows = 160, HardRows = 260;

    public static bool IsUnlocked(GameObject button)
        => button.GetComponent<Button>()!.enabled
           && button.transform.GetChild(StageMapLayout.LockCoverChild).gameObject.GetComponent<Image>()!.color.a == 0f;

    /// <summary>The reward marks a button shows, as "110" for two.</summary>
    public static string Marks(GameObject button)
    {
        var holder = button.transform.GetChild(StageMapLayout.RewardHolderChild);
        return string.Concat(Enumerable.Range(0, 3).Select(i => holder.GetChild(i).gameObject.activeSelf ? '1' : '0'));
    }

    /// <summary>Solves the open puzzle through the store, as the board test does after the last right digit, and runs
    /// until the result window shows.</summary>
    public GameObject ClearPuzzle(int score)
    {
        Host.RunUntil("the board is filled", () => GameObject.Find(PuzzleScene.BoardName)?.GetComponent<Sudoku_Board>()?.indexCounting == 81, 30);
        Store.SetScore(score);
        var solution = Store.GetCompletBoard()!;
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++) Store.SetAnswerBoard(r, c, solution[r, c]);
        Store.Set_AllClear(true);
        Host.RunUntil("the result window opens", () => GameObject.Find(FlowWindows.ResultWindowName) != null, 200);
        Host.RunFrames(1);
        return GameObject.Find(FlowWindows.ResultWindowName)!;
    }
}
