using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>A puzzle that waits: left unfinished (home button or closed window), it comes back as it was on the next
/// visit to its stage, in the next run too; a clear, a loss or a fresh start removes it, and a kept file that does not
/// check out is set aside, never used.</summary>
public sealed class ResumeTests
{
    public enum Leave { HomeButton, PauseLeave, CloseWindow }

    private const string Stage = "Easy_Stage_6";

    private static string KeptFile(string folder) => folder + SavedPuzzleFile.FileName;

    /// <summary>Another valid solution: every digit of the test pattern moved on by one.</summary>
    private static string OtherPattern()
    {
        var grid = GameFixture.Solution();
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++) grid[r, c] = grid[r, c] % 9 + 1;
        return GameFixture.PatternText(grid);
    }

    private static Puzzle_Keeper Keeper => GameFixture.Find(PuzzleScene.CameraName).GetComponent<Puzzle_Keeper>()!;

    private static GameTimer Timer => GameObject.FindObjectOfType<GameTimer>()!;

    /// <summary>Everything a player sees of the board and its counters, cell by cell: the digit text, whether the
    /// cell is settled, the picture it shows, its notes and whether they show; then the counters and the figures.</summary>
    private static List<string> Seen(PuzzlePlay play)
    {
        var seen = new List<string>();
        for (int i = 0; i < 81; i++)
        {
            var cell = play.Cell(i / 9, i % 9);
            // A wiped wrong digit leaves "" where a blank cell has " ": both show nothing.
            seen.Add(string.Join("|", i, GameFixture.DigitText(cell).text.Trim(), play.View(i / 9, i % 9).returnCheck,
                GameFixture.NumberImage(cell).sprite?.name, PuzzlePlay.NotesOf(cell), PuzzlePlay.Notes(cell).activeSelf,
                PuzzlePlay.NotesCover(cell).activeSelf));
        }
        seen.Add($"hints left {play.Hint.sho_Infos.hints_Number}, counters {play.HintDigit} {play.LifeDigit}");
        seen.Add($"mistakes {play.Store.GetUsingNoAnswerCount()}, hints {play.Store.GetUsingHintCount()}, score {play.Store.GetScore()}");
        seen.Add($"note mode {play.Store.GetMemo()}, switch {play.NoteSwitch.GetComponent<Image>()!.sprite?.name}");
        seen.Add($"working {SavedPuzzle.GridText(play.Working)}");
        return seen;
    }

    /// <summary>Plays part of the stage: three right answers, two wrong entries, a hint, notes in two cells with
    /// note mode left on, and a few seconds on the clock.</summary>
    private static void PlayPart(PuzzlePlay play)
    {
        var open = play.OpenCells();
        for (int k = 0; k < 3; k++) play.EnterNow(open[k].Row, open[k].Column, play.Solution[open[k].Row, open[k].Column]);
        play.EnterNow(open[3].Row, open[3].Column, play.WrongDigit(open[3].Row, open[3].Column));
        play.Host.RunSeconds(1.5);
        play.EnterNow(open[4].Row, open[4].Column, play.WrongDigit(open[4].Row, open[4].Column));
        play.Host.RunSeconds(1.5);
        play.Host.Click(play.HintButton);
        play.Host.Click(play.NoteSwitch);
        open = play.OpenCells();
        play.PressNow(open[^1].Row, open[^1].Column);
        play.PressKeyNow(2);
        play.PressKeyNow(7);
        play.PressNow(open[^2].Row, open[^2].Column);
        play.PressKeyNow(5);
        play.Host.RunSeconds(4.25);
        Assert.Equal((2, 1), (play.Store.GetUsingNoAnswerCount(), play.Store.GetUsingHintCount()));
    }

    [Theory]
    [InlineData(Leave.HomeButton)]
    [InlineData(Leave.PauseLeave)]
    [InlineData(Leave.CloseWindow)]
    public void A_puzzle_left_unfinished_comes_back_the_same_in_the_next_run_and_its_clear_removes_it(Leave leave)
    {
        using var folder = new TempDataFolder();
        List<string> before;
        (int, int, float) clock;
        SavedPuzzle kept;
        string solution;
        using (var play = new PuzzlePlay(dataPath: folder.Path))
        {
            play.Open(Stage, TestGame.Pattern);
            PlayPart(play);
            before = Seen(play);
            clock = (Timer.hour, Timer.minutes, Timer.seconds);
            Assert.True(clock.Item3 > 2);
            solution = SavedPuzzle.GridText(play.Solution);
            Assert.False(File.Exists(KeptFile(folder.Path)));

            switch (leave)
            {
                case Leave.HomeButton:
                    play.Host.Click(GameFixture.Find(PuzzleFlowObjects.HomeName));
                    break;
                case Leave.PauseLeave:
                    play.Host.PressKey(KeyCode.Escape);
                    play.Host.Click(GameFixture.Find(PuzzleFlowObjects.PauseHomeName));
                    break;
                default:
                    play.Host.CloseWindow();
                    break;
            }
            Assert.Contains(Puzzle_Keeper.KeptLine + Stage, play.Host.Log);
            kept = SavedPuzzleFile.Load()!;
            // The clock is kept as it stood at the leaving, a frame or two after it was read here.
            Assert.Equal((clock.Item1, clock.Item2), (kept.hour, kept.minute));
            Assert.InRange(kept.second - clock.Item3, 0, 2.5f / 60);
        }

        using var again = new PuzzlePlay(dataPath: folder.Path);
        again.Open(Stage, OtherPattern());
        again.Host.RunUntil("the kept puzzle is back", () => Keeper.restored, 10);

        Assert.Equal((kept.hour, kept.minute, kept.second), (Timer.hour, Timer.minutes, Timer.seconds));
        Assert.Equal(solution, SavedPuzzle.GridText(again.Solution));
        Assert.Equal(before, Seen(again));
        // The pattern on hand was not played: it is the next puzzle's.
        Assert.False(again.Download.testUsed);

        // The resumed puzzle plays on to its clear, which removes the kept copy.
        again.Store.SetMemo(false);
        foreach (var (r, c) in again.OpenCells()) again.EnterNow(r, c, again.Solution[r, c]);
        again.Host.RunUntil("the result window", () => again.ResultWindow.activeSelf, 200);
        again.Host.RunFrames(1);
        Assert.False(File.Exists(KeptFile(folder.Path)));
        Assert.Equal(Math.Max(0, 300000 - 2 * 40000 - 3300), again.Store.GetScore());
        Assert.Equal("2", again.Records.game_LoadData[Result_Infos.StageRow(Sudoku_Setting.EGameMode.EASY, 6), 5]);
    }

    public enum Ending { Lost, Restarted }

    [Theory]
    [InlineData(Ending.Lost)]
    [InlineData(Ending.Restarted)]
    public void Losing_the_resumed_puzzle_or_starting_its_stage_afresh_removes_it(Ending end)
    {
        using var folder = new TempDataFolder();
        using (var play = new PuzzlePlay(dataPath: folder.Path))
        {
            play.Open(Stage, TestGame.Pattern);
            PlayPart(play);
            play.Host.CloseWindow();
        }

        using var again = new PuzzlePlay(dataPath: folder.Path);
        again.Open(Stage, OtherPattern());
        again.Host.RunUntil("the kept puzzle is back", () => Keeper.restored, 10);
        if (end == Ending.Lost)
        {
            // Two wrong entries were made before; the third of Easy's three ends the game.
            var (r, c) = again.OpenCells()[0];
            again.Store.SetMemo(false);
            again.EnterNow(r, c, again.WrongDigit(r, c));
            again.Host.RunFrames(1);
            Assert.True(again.Store.GetGameoverCheck());
            Assert.False(File.Exists(KeptFile(folder.Path)));
            again.Host.RunUntil("the lobby", () => again.ActiveScene == GameScenes.MainMenu, 300);
        }
        else
        {
            again.Host.PressKey(KeyCode.Escape);
            again.Host.Click(GameFixture.Find(PuzzleFlowObjects.RestartName));
            Assert.False(File.Exists(KeptFile(folder.Path)));
            again.Host.RunFrames(1);
            again.RunUntilFilled();
            Assert.False(Keeper.restored);
            Assert.Null(Keeper.resuming);
            Assert.Equal(0, again.Store.GetUsingNoAnswerCount());
            Assert.Equal(OtherPattern(), GameFixture.PatternText(again.Solution));
        }
        // Neither the lobby nor a new visit finds a kept puzzle any more.
        Assert.Null(SavedPuzzleFile.Load());
    }

    [Fact]
    public void A_puzzle_kept_for_one_stage_waits_while_another_is_played_and_cleared()
    {
        using var folder = new TempDataFolder();
        using var play = new PuzzlePlay(dataPath: folder.Path);
        play.Open(Stage, TestGame.Pattern);
        PlayPart(play);
        play.Host.Click(GameFixture.Find(PuzzleFlowObjects.HomeName));
        play.Host.RunFrames(2);

        play.Open("Easy_Stage_7", OtherPattern());
        Assert.Null(Keeper.resuming);
        play.Store.SetMemo(false);
        foreach (var (r, c) in play.OpenCells()) play.EnterNow(r, c, play.Solution[r, c]);
        play.Host.RunUntil("the result window", () => play.ResultWindow.activeSelf, 200);

        Assert.Equal(Stage, SavedPuzzleFile.Load()?.stage);
    }
}
