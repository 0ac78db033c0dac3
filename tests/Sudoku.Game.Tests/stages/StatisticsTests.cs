/*
 * Checks the stage statistics at two levels: the figures computed straight from a records table,
 * and the lobby window that displays them. The crafted table serves both, as direct input to
 * StageStatistics.Of and copied into a running game's records, so changing one of its rows shifts
 * the expectations of both tests. The remaining window tests use an untouched table for the empty
 * state and a densely filled one for the layout.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>The records window: its figures come from the stage records table alone, and a player without a cleared
/// stage meets the empty state.</summary>
public sealed class StatisticsTests
{
    /// <summary>A table with default rows and these rows written as the result screen writes them: row, reward,
    /// hints, wrong entries, cleared flag, time.</summary>
    private static string[,] Table(params (int row, string reward, string hints, string misses, string cleared, string time)[] rows)
    {
        // Rows that are not listed keep their defaults, which the tests count as not cleared.
        // Cells are strings, so a test can also plant text that is not a number.
        var table = StageTable.Defaults();
        foreach (var (row, reward, hints, misses, cleared, time) in rows)
        {
            table[row, 3] = reward;
            table[row, 4] = hints;
            table[row, 5] = misses;
            table[row, 6] = cleared;
            table[row, 7] = time;
        }
        return table;
    }

    // Easy rows start at 60, Normal at 160, Hard at 260.
    private static readonly string[,] Crafted = Table(
        (60, "3", "1", "0", "1", "95.25"),      // Easy 1
        (61, "2", "4", "1", "1", "300"),        // Easy 2
        (64, "1", "0", "2", "1", "abc"),        // Easy 5: a time that does not read counts for nothing
        (66, "3", "2", "3", "0", "50"),         // Easy 7: never cleared, so none of its cells count
        (159, "3", "x", "0", "1", "3725.5"),    // Easy 100: hints that do not read count as none
        (160, "2", "1", "1", "1", "0"),         // Normal 1: a time of 0 is no time
        (260, "9", "0", "0", "1", "61"),        // Hard 1: a reward past 3 counts as 3
        (261, "0", "-3", "1", "1", "1e9"));     // Hard 2: no stars, negative hints count as none

    /// <summary>
    /// Easy, traced: rows 60, 61, 64 and 159 are cleared, giving 3+2+1+3 = 9 stars, two of them
    /// three-star stages, 1+4+0+0 = 5 hints and 0+1+2+0 = 3 mistakes. Row 64 still counts as
    /// cleared though its time is unreadable, so only three stages are timed and the average
    /// divides by 3, not 4. Normal has no timed stage, and its average must then be 0.
    /// </summary>
    public static TheoryData<Sudoku_Setting.EGameMode, int[], double[]> Modes() => new()
    {
        // mode, { stages, cleared, stars, three-star stages, timed stages, hints, mistakes }, { fastest, average, total }
        { Sudoku_Setting.EGameMode.STORY, new[] { 60, 0, 0, 0, 0, 0, 0 }, new[] { 0.0, 0, 0 } },
        { Sudoku_Setting.EGameMode.EASY, new[] { 100, 4, 9, 2, 3, 5, 3 }, new[] { 95.25, (95.25 + 300 + 3725.5) / 3, 95.25 + 300 + 3725.5 } },
        { Sudoku_Setting.EGameMode.NORMAL, new[] { 100, 1, 2, 0, 0, 1, 1 }, new[] { 0.0, 0, 0 } },
        { Sudoku_Setting.EGameMode.HARD, new[] { 100, 2, 3, 1, 2, 0, 1 }, new[] { 61, (61 + 1e9) / 2, 61 + 1e9 } },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_s_figures_come_from_its_rows_of_the_table(Sudoku_Setting.EGameMode mode, int[] counts, double[] times)
    {
        var figures = StageStatistics.Of(Crafted, mode);

        Assert.Equal(counts, new[] { figures.Stages, figures.Cleared, figures.Stars, figures.ThreeStarStages, figures.TimedStages, figures.Hints, figures.Mistakes });
        Assert.Equal(3 * counts[0], figures.MaxStars);
        // Sums and averages of doubles may differ in the last bits, hence a tolerance instead of
        // exact equality.
        Assert.Equal(times, new[] { figures.FastestSeconds, figures.AverageSeconds, figures.TotalSeconds }, (a, b) => Math.Abs(a - b) < 1e-6);
    }

    /// <summary>
    /// Seconds are cut off, not rounded: 95.99 stays 01:35, and 3599.9 does not tip over into an
    /// hour. The hours field appears from one hour on and does not wrap at a day, so 360000 seconds
    /// read as 100 hours.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(95.99, "01:35")]
    [InlineData(3599.9, "59:59")]
    [InlineData(3725.5, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    public void Times_read_as_on_the_result_card(double seconds, string text) => Assert.Equal(text, StageStatistics.TimeText(seconds));

    private static GameObject Panel => LobbyGame.Panel(StatisticsPanel.PanelName);

    /// <summary>
    /// Cards are named by the mode's numeric enum value, so renumbering the enum changes which
    /// object is found.
    /// </summary>
    private static GameObject Card(Sudoku_Setting.EGameMode mode) => LobbyGame.Child(Panel, StatisticsPanel.CardPrefix + (int)mode);

    /// <summary>
    /// Takes the first child of each place in sibling order; the tests index into this order:
    /// stars, three-star stages, hints, mistakes, fastest, average, total.
    /// </summary>
    private static string[] Figures(GameObject card)
        => LobbyGame.Children(LobbyGame.Child(card, StatisticsPanel.FiguresName).transform)
            .Select(place => place.GetChild(0).gameObject.GetComponent<Text>()!.text).ToArray();

    private static string TextOf(GameObject root, string name) => LobbyGame.Child(root, name).GetComponent<Text>()!.text;

    [Fact]
    public void The_records_window_shows_each_mode_s_card_from_the_table_as_it_stands_when_it_opens()
    {
        using var game = new LobbyGame();
        // Copies the cells into the game's own array, so the later edits leave the shared table
        // intact. It has to happen before the click, because the window reads the table when it
        // opens.
        Array.Copy(Crafted, game.Records.game_LoadData, Crafted.Length);
        game.Click(StatisticsPanel.OpenButtonName);

        Assert.True(Panel.activeSelf);
        Assert.False(LobbyGame.Child(Panel, StatisticsPanel.EmptyName).activeSelf);
        Assert.True(LobbyGame.Child(Panel, StatisticsPanel.NoteName).activeSelf);
        var easy = Card(Sudoku_Setting.EGameMode.EASY);
        Assert.Equal("쉬움", TextOf(easy, "Mode"));
        Assert.Equal("4 / 100단계", TextOf(easy, StatisticsPanel.ClearedName));
        Assert.Equal(0.04f, LobbyGame.Child(easy, "Bar_Fill").GetComponent<Image>()!.fillAmount, 5);
        // The three times total 4120.75 seconds, shown as 01:08:40; a third of that is about
        // 1373.58, shown as 22:53.
        Assert.Equal(new[] { "9 / 300", "2단계", "5개", "3번", "01:35", "22:53", "01:08:40" }, Figures(easy));

        // A mode with nothing cleared says so in its card instead of a row of zeros.
        var story = Card(Sudoku_Setting.EGameMode.STORY);
        Assert.True(LobbyGame.Child(story, StatisticsPanel.ModeEmptyName).activeInHierarchy);
        Assert.False(LobbyGame.Child(story, StatisticsPanel.FiguresName).activeSelf);
        Assert.Equal("0 / 60단계", TextOf(story, StatisticsPanel.ClearedName));
        // Normal has a cleared stage but no usable time, so its figures show, with a dash for
        // fastest and average (indexes 4 and 5).
        Assert.Equal(new[] { "-", "-" }, Figures(Card(Sudoku_Setting.EGameMode.NORMAL))[4..6]);

        // Escape closes the window before anything else; it reads the table again when it opens again.
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Panel.activeSelf);
        Assert.False(LobbyGame.Panel(LobbyMenus.ExitName).activeSelf);
        // Row 0 is the first story stage. The card fetched before closing is read again below, so
        // reopening has to refill the same object rather than build a new one.
        game.Records.game_LoadData[0, 6] = "1";
        game.Records.game_LoadData[0, 3] = "3";
        game.Click(StatisticsPanel.OpenButtonName);
        Assert.Equal("1 / 60단계", TextOf(story, StatisticsPanel.ClearedName));
        Assert.Equal("3 / 180", Figures(story)[0]);
    }

    [Fact]
    public void With_no_stage_cleared_the_window_shows_sui_and_the_way_to_the_maps_instead_of_zeros()
    {
        using var game = new LobbyGame();
        game.Click(StatisticsPanel.OpenButtonName);

        var empty = LobbyGame.Child(Panel, StatisticsPanel.EmptyName);
        Assert.True(empty.activeSelf);
        Assert.All(StatisticsPanel.Modes, m => Assert.False(Card(m.mode).activeSelf));
        Assert.False(LobbyGame.Child(Panel, StatisticsPanel.NoteName).activeSelf);
        Assert.Equal(new[] { StatisticsPanel.EmptyTitle, StatisticsPanel.EmptyLine, StatisticsPanel.StartLabel },
            empty.GetComponentsInChildren<Text>().Select(t => t.text));

        game.Click(StatisticsPanel.StartButtonName);

        // The start button does two things: it closes the window and moves from the main menu to
        // the map choice.
        Assert.False(Panel.activeSelf);
        Assert.False(LobbyGame.Panel(LobbyMenus.MenuName).activeSelf);
        Assert.True(LobbyGame.Panel(LobbyMenus.SetGameName).activeSelf);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    public void The_records_window_s_texts_keep_clear_of_each_other_and_of_its_edges(int width, int height)
    {
        using var game = new LobbyGame();
        game.Host.ScreenSize = (width, height);
        // Every third row is cleared, which reaches all four modes and makes the texts long: Story
        // alone gets 20 stages, 24680 hints and a total of over 2000 hours.
        for (int row = 0; row < StageTable.Rows; row += 3)
        {
            game.Records.game_LoadData[row, 3] = "3";
            game.Records.game_LoadData[row, 6] = "1";
            game.Records.game_LoadData[row, 7] = (360000 + row).ToString(CultureInfo.InvariantCulture);
            game.Records.game_LoadData[row, 4] = "1234";
        }
        game.Click(StatisticsPanel.OpenButtonName);
        // The bounds are measured a frame after opening, at the screen size set before it.
        game.Host.RunFrames(1);

        var window = RectTransformUtility.ScreenBounds((RectTransform)LobbyGame.Child(Panel, StatisticsPanel.WindowName).transform);
        var texts = Panel.GetComponentsInChildren<Text>()
            .Where(t => t.text.Length > 0)
            .Select(t => (t.gameObject.transform.parent!.gameObject.name + "/" + t.gameObject.name + " \"" + t.text + "\"", RectTransformUtility.ScreenBounds((RectTransform)t.transform)))
            .ToList();
        // Without this floor the loops below would pass on an empty or nearly empty window.
        Assert.True(texts.Count > 30, $"only {texts.Count} texts shown");
        for (int i = 0; i < texts.Count; i++)
        {
            var (name, bounds) = texts[i];
            Assert.True(bounds.xMin >= window.xMin && bounds.xMax <= window.xMax && bounds.yMin >= window.yMin && bounds.yMax <= window.yMax,
                $"{name} {bounds} leaves the window {window}");
            // Starting at i + 1 compares each pair once and keeps a text from being tested against
            // itself.
            for (int j = i + 1; j < texts.Count; j++)
                Assert.False(bounds.Overlaps(texts[j].Item2), $"{name} {bounds} overlaps {texts[j].Item1} {texts[j].Item2}");
        }
    }
}
