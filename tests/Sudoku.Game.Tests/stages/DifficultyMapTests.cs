/*
 * Checks the easy, normal and hard maps of 100 stages each: which stages are open, which stars
 * they show, how their numbers are drawn and where the buttons stand. A test changes the records
 * table, through SetRecord or directly in game_LoadData, and then opens or reopens the map,
 * because the buttons take up the records in the refresh that an opening starts. Stage 1 is open
 * from the beginning, and a later stage opens when the row just before its own is cleared. Marks
 * are read as three characters filled from the left, so two stars are "110", and a locked stage
 * reads "000".
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>
/// Stage n lies in the records table at its difficulty's first row + n - 1. In that row column 3
/// holds the stars and column 6 the cleared flag; tests that write cells directly rely on both.
/// </summary>
public sealed class DifficultyMapTests
{
    /// <summary>
    /// Stage numbers count from 1 and the list from 0, hence n - 1.
    /// </summary>
    private static GameObject Button(string panel, int n) => LobbyGame.DifficultyMap(panel).SudokuStage[n - 1];

    private static Sprite? SlotSprite(GameObject button, int slot)
        => StageMapLayout.Slot(button, slot).GetComponent<Image>()!.sprite;

    [Fact]
    public void A_fresh_table_opens_stage_1_alone_with_no_marks_and_builds_the_map_once()
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.EasyName);

        var map = LobbyGame.DifficultyMap(StageMaps.EasyName);
        Assert.Equal(100, map.SudokuStage.Count);
        Assert.Equal(Enumerable.Range(1, 100).Select(n => "Easy_Stage_" + n), map.SudokuStage.Select(b => b.name));
        Assert.True(LobbyGame.IsUnlocked(map.SudokuStage[0]));
        Assert.All(map.SudokuStage.Skip(1), b => Assert.False(LobbyGame.IsUnlocked(b)));
        Assert.All(map.SudokuStage, b => Assert.Equal("000", LobbyGame.Marks(b)));
        Assert.Equal("Easy_Stage_1", game.Store.utl_Easy_array[0].u_Easy_stageName);
        // The hard table has its stage names too, although only the easy map was opened.
        Assert.Equal("Hard_Stage_100", game.Store.utl_Hard_array[99].u_Hard_stageName);

        // Two further openings must reuse what the first one built; building again would add to
        // the counts of buttons and road pieces below.
        game.ReopenMap(StageMaps.EasyName);
        game.ReopenMap(StageMaps.EasyName);

        var content = LobbyGame.Content(StageMaps.EasyName);
        Assert.Equal(100, map.SudokuStage.Count);
        Assert.Equal(100, LobbyGame.Children(content).Count(t => t.gameObject.name.StartsWith("Easy_Stage_", StringComparison.Ordinal)));
        Assert.Equal(Stage_Instance.RoadSegments, LobbyGame.Children(content).Count(t => t.gameObject.name.StartsWith("Galaxy_StageRoad", StringComparison.Ordinal)));
        Assert.Equal(2, map.breakCount);
    }

    [Theory]
    [InlineData(StageMaps.EasyName, LobbyGame.EasyRows, 1)]
    [InlineData(StageMaps.NormalName, LobbyGame.NormalRows, 47)]
    [InlineData(StageMaps.HardName, LobbyGame.HardRows, 99)]
    public void Clearing_stage_k_opens_stage_k_plus_1_at_the_next_opening(string panel, int firstRow, int k)
    {
        using var game = new LobbyGame();
        game.OpenMap(panel);
        // Checked before any record is written, so the unlocking below can only come from the new
        // records.
        Assert.False(LobbyGame.IsUnlocked(Button(panel, k + 1)));

        // The stars run 1, 2, 3, 0 and round again, so the longer runs include clears without a
        // star.
        for (int n = 1; n <= k; n++) game.SetRecord(firstRow, n, reward: n % 4);
        game.ReopenMap(panel);

        Assert.True(LobbyGame.IsUnlocked(Button(panel, k + 1)));
        Assert.Equal("000", LobbyGame.Marks(Button(panel, k + 1)));
        // For k = 99 there is no stage 101 to look at.
        if (k + 2 <= 100) Assert.False(LobbyGame.IsUnlocked(Button(panel, k + 2)));
        // Stage 47 has 47 % 4 = 3 stars and reads "111"; stage 1 has one and reads "100".
        Assert.Equal(new string('1', k % 4).PadRight(3, '0'), LobbyGame.Marks(Button(panel, k)));
    }

    [Fact]
    public void A_locked_stage_shows_its_number_whole_on_its_dimmed_base_its_lock_beside_it_and_no_marks()
    {
        using var game = new LobbyGame();
        // Stage 10 holds three stars but stays locked: stage 9 was never cleared.
        game.SetRecord(LobbyGame.EasyRows, 10, reward: 3);
        game.OpenMap(StageMaps.EasyName);
        var button = Button(StageMaps.EasyName, 10);
        Assert.False(LobbyGame.IsUnlocked(button));

        var drawn = DrawList.Build().items.ToArray();
        // Single also demands that the part is drawn exactly once, so a hidden or doubled part
        // fails here before any colour or place is compared.
        DrawItem Drawn(GameObject part) => drawn.Single(i => i.source != null && i.source.gameObject == part);
        var face = Drawn(button.transform.GetChild(StageMapLayout.BaseImageChild).gameObject);
        var tens = Drawn(StageMapLayout.Slot(button, StageMapLayout.TensSlot));
        var units = Drawn(StageMapLayout.Slot(button, StageMapLayout.UnitsSlot));
        var lockBadge = Drawn(button.transform.GetChild(StageMapLayout.LockCoverChild).gameObject);

        Assert.Equal(StageButtonTemplate.LockedTint, face.color);
        foreach (var digit in new[] { tens, units })
        {
            // The dimming belongs to the base picture alone; the digits keep their full colour so
            // that the number stays readable.
            Assert.Equal(Color.white, digit.color);
            Assert.True(Inside(digit.bounds, face.bounds), $"{digit.source!.name} {digit.bounds} on the base {face.bounds}");
            Assert.False(digit.bounds.Overlaps(lockBadge.bounds), $"the lock {lockBadge.bounds} over {digit.source!.name} {digit.bounds}");
        }
        Assert.Equal(1f, lockBadge.color.a);
        // Looks at the draw list and not only at the marks, so a star picture drawn in any state
        // under the reward holder fails.
        Assert.DoesNotContain(drawn, i => i.source != null && i.source.transform.IsChildOf(button.transform.GetChild(StageMapLayout.RewardHolderChild)));
        Assert.Equal("000", LobbyGame.Marks(button));
    }

    /// <summary>
    /// Shared edges count as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer)
        => inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;

    [Fact]
    public void Every_clear_opens_the_next_stage_and_a_clear_without_its_predecessor_stays_locked()
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.EasyName);
        // Clears one stage per opening, up to 99, so each single step of the chain is seen: the
        // next stage opens and the one after it stays shut.
        for (int k = 1; k <= 99; k++)
        {
            game.SetRecord(LobbyGame.EasyRows, k, reward: 1);
            game.ReopenMap(StageMaps.EasyName);
            Assert.True(LobbyGame.IsUnlocked(Button(StageMaps.EasyName, k + 1)), $"stage {k + 1} after clearing {k}");
            if (k + 2 <= 100) Assert.False(LobbyGame.IsUnlocked(Button(StageMaps.EasyName, k + 2)), $"stage {k + 2} after clearing {k}");
        }

        using var other = new LobbyGame();
        other.SetRecord(LobbyGame.NormalRows, 5, reward: 3);
        other.OpenMap(StageMaps.NormalName);
        Assert.False(LobbyGame.IsUnlocked(Button(StageMaps.NormalName, 5)));
        // Locked, it shows no stars whatever its row says: marks under a lock would say the stage was played.
        Assert.Equal("000", LobbyGame.Marks(Button(StageMaps.NormalName, 5)));
        // Stage 5 is itself locked, yet its cleared row opens stage 6: only the row directly
        // before a stage decides, not the whole chain.
        Assert.True(LobbyGame.IsUnlocked(Button(StageMaps.NormalName, 6)));
    }

    /// <summary>
    /// A null for the tens means the blank sprite: below 10 the tens slot stays active but has no
    /// digit to show. For 100 both digit slots are switched off and the label slot stands in,
    /// though the slots still get their sprites.
    /// </summary>
    [Theory]
    [InlineData(1, null, 1, true, true, false)]
    [InlineData(7, null, 7, true, true, false)]
    [InlineData(10, 1, 0, true, true, false)]
    [InlineData(47, 4, 7, true, true, false)]
    [InlineData(100, 1, 0, false, false, true)]
    public void Stage_numbers_are_drawn_with_the_digit_sprites(int n, int? tens, int units, bool tensShown, bool unitsShown, bool labelShown)
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.HardName);
        var button = Button(StageMaps.HardName, n);

        Assert.Equal(tens is int t ? "StageNumber_" + t : StageButtonTemplate.BlankSlotName, SlotSprite(button, StageMapLayout.TensSlot)!.name);
        Assert.Equal("StageNumber_" + units, SlotSprite(button, StageMapLayout.UnitsSlot)!.name);
        Assert.Equal(tensShown, StageMapLayout.Slot(button, StageMapLayout.TensSlot).activeSelf);
        Assert.Equal(unitsShown, StageMapLayout.Slot(button, StageMapLayout.UnitsSlot).activeSelf);
        Assert.Equal(labelShown, StageMapLayout.Slot(button, StageMapLayout.LabelSlot).activeSelf);
        Assert.Equal(new Vector3(-4, 5, 0), StageMapLayout.Slot(button, StageMapLayout.TensSlot).transform.localPosition);
        // A single digit keeps the template's place in the middle; two digits stand side by side.
        var unitsAt = n < 10 ? new Vector3(StageButtonTemplate.SingleDigitPosition, 0) : new Vector3(6, 5, 0);
        Assert.Equal(unitsAt, StageMapLayout.Slot(button, StageMapLayout.UnitsSlot).transform.localPosition);
        // The hundreds slot is kept invisible through its alpha for each number tried here.
        Assert.Equal(0f, StageMapLayout.Slot(button, StageMapLayout.HundredsSlot).GetComponent<Image>()!.color.a);
        Assert.Equal(n.ToString(CultureInfo.InvariantCulture), button.transform.GetChild(StageMapLayout.NumberPanelChild).gameObject.GetComponent<Text>()!.text);
        // The digits of 100 go to the tens, units and hundreds slots in that order, so the
        // hundreds slot holds the last 0.
        if (n == 100) Assert.Equal("StageNumber_0", SlotSprite(button, StageMapLayout.HundredsSlot)!.name);
    }

    [Fact]
    public void The_buttons_zig_zag_along_the_road_29_units_apart()
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.EasyName);

        // The sideways pattern repeats every 8 stages, so 17 buttons cover two whole rounds and
        // the return to the middle.
        var places = Enumerable.Range(1, 17).Select(n => ((RectTransform)Button(StageMaps.EasyName, n).transform).anchoredPosition).ToArray();
        Assert.Equal(new float[] { 0, 21, 42, 21, 0, -21, -42, -21, 0, 21, 42, 21, 0, -21, -42, -21, 0 }, places.Select(p => p.X));
        Assert.All(Enumerable.Range(1, 16), i => Assert.Equal(29f, places[i].Y - places[i - 1].Y, 3));
        // Stage 1 stands where the road's centre line starts: the first segment's picture reaches a margin below it,
        // for the road's round start.
        var road = (RectTransform)LobbyGame.Content(StageMaps.EasyName).Find("Galaxy_StageRoad_0")!;
        float lineStart = road.anchoredPosition.Y + StageButtonTemplate.RoadStartMargin;
        Assert.Equal(lineStart, places[0].Y, 3);
        var nextRoad = (RectTransform)LobbyGame.Content(StageMaps.EasyName).Find("Galaxy_StageRoad_1")!;
        // Measured from the line's start and not from the first segment's position, because only
        // that first segment is shifted down by the margin.
        Assert.Equal(StageMapLayout.RoadStep, nextRoad.anchoredPosition.Y - lineStart, 3);
    }

    [Fact]
    public void A_short_records_file_leaves_the_missing_rows_locked_without_marks()
    {
        using var folder = new TempDataFolder();
        // 62 lines: the story, Easy stage 1 cleared with two stars, Easy stage 2 untouched; nothing after that.
        var lines = Enumerable.Range(0, 62).Select(r => r == 60 ? "61, Stage, Easy_Stage_1, 2, 0, 0, 1, 80.5, 220000" : $"{r + 1}, , , 0, 0, 0, 0, 0, 0");
        folder.WriteText(DataSaveFile.GameDataPlainFile, string.Join("\n", lines) + "\n");
        using var game = new LobbyGame(folder.Path);
        // Even a table that lost whole rows in memory shows them locked and bare.
        for (int row = 110; row < 160; row++)
            for (int column = 0; column < 9; column++) game.Records.game_LoadData[row, column] = null!;

        // With Easy stage 1 at row 60, the emptied rows 110 to 159 are stages 51 to 100. The
        // refresh has to get through their null cells without throwing.
        game.OpenMap(StageMaps.EasyName);

        Assert.Equal("110", LobbyGame.Marks(Button(StageMaps.EasyName, 1)));
        // Row 60 has a 1 in its cleared column, which opens stage 2 although stage 2's own row is
        // untouched.
        Assert.True(LobbyGame.IsUnlocked(Button(StageMaps.EasyName, 2)));
        // Range takes a start and a count: (3, 98) is stages 3 to 100, and (2, 99) below is stages
        // 2 to 100.
        Assert.All(Enumerable.Range(3, 98), n => Assert.False(LobbyGame.IsUnlocked(Button(StageMaps.EasyName, n))));
        Assert.All(Enumerable.Range(2, 99), n => Assert.Equal("000", LobbyGame.Marks(Button(StageMaps.EasyName, n))));
    }

    [Fact]
    public void A_stray_reward_value_keeps_its_marks_and_holds_back_no_later_stage()
    {
        using var game = new LobbyGame();
        for (int n = 1; n <= 5; n++) game.SetRecord(LobbyGame.EasyRows, n, reward: 2);
        // This is the star column of stage 3; 7 is outside the 0 to 3 a stage can earn. The
        // cleared flag in the same row is left as it was.
        game.Records.game_LoadData[LobbyGame.EasyRows + 2, 3] = "7";

        game.OpenMap(StageMaps.EasyName);

        // No star count matches, so the marks stay as they were on the new button, while stage 4
        // after it still gets its own two stars.
        Assert.Equal("000", LobbyGame.Marks(Button(StageMaps.EasyName, 3)));
        Assert.Equal("110", LobbyGame.Marks(Button(StageMaps.EasyName, 4)));
        Assert.True(LobbyGame.IsUnlocked(Button(StageMaps.EasyName, 4)));
        Assert.True(LobbyGame.IsUnlocked(Button(StageMaps.EasyName, 6)));
        Assert.False(LobbyGame.IsUnlocked(Button(StageMaps.EasyName, 7)));
    }

    [Fact]
    public void A_cell_that_is_no_number_ends_the_refresh_at_its_row()
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.EasyName);
        game.SetRecord(LobbyGame.EasyRows, 1, reward: 3);
        game.SetRecord(LobbyGame.EasyRows, 9, reward: 3);
        // Puts text in the cleared column of stage 5, so that reading the row as a number throws a
        // FormatException. Stage 1 lies before that row and stage 9 after it, which shows how far
        // the reading came.
        game.Records.game_LoadData[LobbyGame.EasyRows + 4, 6] = "x";
        // Counted before the reopening, since the first opening has already logged this line.
        int started = game.Host.LogCount(Stage_Instance.RefreshStartLine);

        // The map is closed and opened by separate clicks here so that the test can wait for the
        // logged exception as the sign that the refresh has ended.
        game.Host.Click(LobbyGame.Child(LobbyGame.Panel(StageMaps.EasyName), StageMaps.BackButtonName));
        game.Click("Easy_Button");
        game.RunUntilSettled("the failed refresh", () => game.Host.Log.Any(l => l.Contains("FormatException", StringComparison.Ordinal)));
        // Gives a refresh of the buttons, had one been started after all, time to write its line.
        game.Host.RunFrames(2);

        // The table keeps what was read before the failure: stage 1 has its three stars, while
        // stage 9 still has 0.
        Assert.Equal(3, game.Store.utl_Easy_array[0].u_Easy_rewardFlag);
        Assert.Equal(0, game.Store.utl_Easy_array[8].u_Easy_rewardFlag);
        Assert.Equal(started, game.Host.LogCount(Stage_Instance.RefreshStartLine));
        // The buttons are not touched after a failed read, so stage 1 shows no stars and stage 2
        // stays locked even though stage 1's new record is already in the table.
        Assert.Equal("000", LobbyGame.Marks(Button(StageMaps.EasyName, 1)));
        Assert.False(LobbyGame.IsUnlocked(Button(StageMaps.EasyName, 2)));
    }

    [Fact]
    public void A_map_closed_before_its_bundles_arrived_opens_normally_next_time()
    {
        using var game = new LobbyGame();
        game.Click(LobbyMenus.StartButtonName);
        var panel = LobbyGame.Panel(StageMaps.NormalName);
        // Shown and hidden again within one frame: the loads it started can only arrive after it was hidden.
        game.Menu.Normal_Open(panel);
        game.Menu.Normal_Close(panel);
        // Waits for the loads begun by the closed map to finish, then runs two frames so that
        // their results are dealt with before the map is opened again.
        game.RunUntilSettled("the abandoned loads", () => EngineServices.PendingBackgroundWork == 0);
        game.Host.RunFrames(2);

        // Taken before the click, so that WaitForRefresh waits for a refresh later than those
        // already logged.
        int refreshed = game.Host.LogCount(Stage_Instance.RefreshDoneLine);
        game.Click("Normal_Button");
        game.WaitForRefresh(refreshed);

        // Exactly 100 buttons: the abandoned opening left neither a part of the map missing nor a
        // second set behind.
        Assert.Equal(100, LobbyGame.DifficultyMap(StageMaps.NormalName).SudokuStage.Count);
        Assert.True(LobbyGame.IsUnlocked(Button(StageMaps.NormalName, 1)));
    }
}
