/*
 * Checks the story map of a headless lobby: how far it scrolls, when its fog lifts, how boss
 * stages and numbered stages look, and which stages are open. Each test builds its own LobbyGame,
 * opens the map and reads the scene objects back. Clear records are written before the map opens,
 * or the map is reopened after them, so that the opening takes them in. Scrolling goes through
 * ScrollTo, which needs a frame to pass before the result counts. The helpers look objects up
 * afresh on every use, so they keep nothing from one game to the next.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

public sealed class StoryMapTests
{
    /// <summary>
    /// Stages count from 1 and the array from 0, so Button(51) reads SudokuStage[50].
    /// </summary>
    private static GameObject Button(int n) => LobbyGame.StoryMap.SudokuStage[n - 1];

    private static RectTransform Content => LobbyGame.Content(StageMaps.StoryName);

    private static ScrollRect View => LobbyGame.Panel(StageMaps.StoryName).GetComponentInChildren<ScrollRect>()!;

    /// <summary>
    /// Places the content by hand, then runs one frame so the map can correct the position. Getting
    /// y back means the position was allowed; another value is the bound it was held at.
    /// </summary>
    private static float ScrollTo(LobbyGame game, float y)
    {
        Content.anchoredPosition = new Vector2(Content.anchoredPosition.X, y);
        game.Host.RunFrames(1);
        return Content.anchoredPosition.Y;
    }

    /// <summary>
    /// An empty list writes no record, which gives the untouched map of the first scrolling case.
    /// </summary>
    private static void ClearBosses(LobbyGame game, params int[] stages)
    {
        foreach (int stage in stages) game.SetRecord(LobbyGame.StoryRows, stage, reward: 3);
    }

    /// <summary>
    /// Each row gives the cleared bosses, the lowest position the map may take, and the position
    /// above which inertia is on. The two numbers differ only with four bosses cleared: from 500 to
    /// 530 the position is allowed but inertia stays off.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1670f, 1670f)]
    [InlineData(new[] { 10 }, 1400f, 1400f)]
    [InlineData(new[] { 10, 20 }, 1100f, 1100f)]
    [InlineData(new[] { 10, 20, 30 }, 830f, 830f)]
    [InlineData(new[] { 10, 20, 30, 40 }, 500f, 530f)]
    [InlineData(new[] { 20, 30, 40, 50 }, 1670f, 1670f)]   // a later boss without the first widens nothing
    public void Each_cleared_boss_lets_the_map_scroll_further_up(int[] bosses, float limit, float inertiaAbove)
    {
        using var game = new LobbyGame();
        ClearBosses(game, bosses);
        game.OpenMap(StageMaps.StoryName);

        // Asks for 200 units past the limit: with no boss cleared, 1470 comes back as 1670.
        Assert.Equal(limit, ScrollTo(game, limit - 200f));
        Assert.False(View.inertia);
        // 1840 lies past the other end, so it is held at the upper bound. Inertia must come back
        // on here, after the limit switched it off.
        Assert.Equal(Story_Instance.ScrollUpperBound, ScrollTo(game, 1840f));
        Assert.True(View.inertia);
        // Just above the threshold nothing is corrected: 1675 stays 1675 with no boss cleared.
        Assert.Equal(inertiaAbove + 5f, ScrollTo(game, inertiaAbove + 5f));
        Assert.True(View.inertia);
        // Runs for the four-boss row alone, where 510 is kept as it is while inertia is off.
        if (inertiaAbove > limit)
        {
            Assert.Equal(limit + 10f, ScrollTo(game, limit + 10f));
            Assert.False(View.inertia);
        }
        Assert.Equal(0f, Content.anchoredPosition.X);
    }

    [Fact]
    public void A_drag_below_the_limit_snaps_back_with_inertia_off()
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.StoryName);
        Assert.Equal(Story_Instance.ScrollUpperBound, Content.anchoredPosition.Y);   // the first visit's 1850 is held at 1800

        // Dragging down moves the content down, towards the top of the map.
        var from = game.Host.ScreenPointOf(LobbyGame.Child(LobbyGame.Panel(StageMaps.StoryName), StageMaps.ViewportName));
        // Screen y grows upwards, so subtracting 400 drags down. The content starts at 1800 and
        // has to travel more than 130 units before the limit of 1670 comes into play.
        game.Host.Drag(from, from - new Vector2(0, 400));
        // These frames pass after the release, so any drift left over from the drag would show in
        // the position.
        game.Host.RunFrames(30);

        Assert.Equal(1670f, Content.anchoredPosition.Y);
        Assert.False(View.inertia);
    }

    [Fact]
    public void With_stage_50_cleared_scrolling_to_the_fog_lifts_it_once_and_for_good()
    {
        // The folder outlives both games: the second one reads the system data that the first one
        // saved.
        using var folder = new TempDataFolder();
        using (var game = new LobbyGame(folder.Path))
        {
            ClearBosses(game, 10, 20, 30, 40, 50);
            game.OpenMap(StageMaps.StoryName);
            // Held in a local because the map's own field no longer leads to the fog once it has
            // gone.
            var fog = LobbyGame.StoryMap.fogEffecter!;
            Assert.Equal(1200f, ScrollTo(game, 1200f));   // no limit any more
            Assert.Equal(600f, ScrollTo(game, 600f));
            // At 600 the fog has not been reached, at 460 it has, so the trigger lies between
            // these two positions.
            Assert.False(LobbyGame.StoryMap.fogCheck);
            Assert.Equal("0", game.Records.SystemData_Read()[6]);

            ScrollTo(game, 460f);
            float before = ((RectTransform)fog.transform).anchoredPosition.Y;
            Assert.True(LobbyGame.StoryMap.fogCheck);
            Assert.Equal("1", game.Records.SystemData_Read()[6]);

            // Nothing writes the mark again while the fog drifts off: a settings write made meanwhile stays.
            var now = game.Records.SystemData_Read();
            // The seventh value is item 6, the fog mark, and is put back to 0 here. If the
            // drifting fog saved its mark every frame, the read two seconds later would find 1
            // again.
            game.Records.SystemData_Save(0.5f, 1f, float.Parse(now[2], CultureInfo.InvariantCulture), 3200, 3200, 3200, 0, 0, 0, 0);
            game.Host.RunSeconds(2);
            Assert.Equal("0", game.Records.SystemData_Read()[6]);
            // Three units a second up the screen, where the map is shown 1.6 times larger.
            Assert.InRange(((RectTransform)fog.transform).anchoredPosition.Y - before, 3.5f, 4f);
            Assert.True(fog);

            game.Host.RunSeconds(4.1);
            // The local still holds its reference; the object converts to false because the engine
            // has destroyed it, 6.1 seconds after the position was first measured.
            Assert.False(fog);
            Assert.True(LobbyGame.StoryMap.fogEffecter == null);
            // Sets the mark to 1 again, since the save above cleared it and the next run is meant
            // to find the fog already lifted.
            game.Records.SystemData_Save(0.5f, 1f, 460, 3200, 3200, 3200, 1, 0, 0, 0);
        }

        using var again = new LobbyGame(folder.Path);
        ClearBosses(again, 10, 20, 30, 40, 50);
        var scene = LobbyGame.StoryMap;
        // Has to be read before the map opens, because opening clears the field when the mark is
        // set.
        var sceneFog = scene.fogEffecter!;
        again.OpenMap(StageMaps.StoryName);
        Assert.Null(scene.fogEffecter);
        Assert.False(sceneFog.activeSelf);
        // 400 is past the point that lifted the fog in the first run. With the mark already saved,
        // the lifting does not start again and the object is only inactive, not destroyed.
        ScrollTo(again, 400f);
        again.Host.RunFrames(10);
        Assert.False(scene.fogCheck);
        Assert.True(sceneFog);
    }

    [Fact]
    public void The_fog_stays_until_stage_50_is_cleared_and_draws_above_the_road()
    {
        using var game = new LobbyGame();
        ClearBosses(game, 10, 20, 30, 40);
        game.OpenMap(StageMaps.StoryName);

        // Four bosses hold the map at 500, short of the 460 at which the other test sees the fog
        // lift.
        Assert.Equal(500f, ScrollTo(game, 300f));
        game.Host.RunFrames(5);
        Assert.False(LobbyGame.StoryMap.fogCheck);
        // Later siblings are drawn over earlier ones, so the last child lies above the road
        // pieces.
        Assert.Equal(Content.childCount - 1, LobbyGame.StoryMap.fogEffecter!.transform.GetSiblingIndex());
    }

    /// <summary>
    /// Each row gives the stage, its picture, the x and y scale, the position and the size; a width
    /// of 0 means that the row sets no size.
    /// </summary>
    [Theory]
    [InlineData(10, "BossStage1_TeddyBear_Button", 1.19f, 1.19f, 0f, 6.5f, 0f, 0f)]
    [InlineData(20, "BossStage2_Rhinoceros_Button", 1.24f, 1.19f, 0f, 11.4f, 42f, 58f)]
    [InlineData(30, "BossStage3_Hikikomori_Button", 1.19f, 1.19f, 0.5f, 10.5f, 77f, 57f)]
    [InlineData(40, "BossStage4_Android_Button", 1.19f, 1.19f, 4.5f, 6.5f, 0f, 0f)]
    [InlineData(50, "BossStage5_Shapa_Button", 1.33f, 1.19f, -3.3f, 7f, 58f, 50f)]
    [InlineData(60, "BossStage6_RomiDal_Button", 1.22f, 1.2f, 0f, 1f, 54f, 58f)]
    public void Boss_stages_show_their_boss_with_the_crown_and_keep_their_lock_until_they_open(int n, string art, float sx, float sy, float x, float y, float w, float h)
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.StoryName);
        var button = Button(n);
        var face = button.transform.GetChild(StageMapLayout.BaseImageChild);
        var cover = button.transform.GetChild(StageMapLayout.LockCoverChild).gameObject;

        Assert.Equal(art, face.gameObject.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(new Vector3(sx, sy, 1.19f), face.localScale);
        Assert.Equal(new Vector2(x, y), ((RectTransform)face).anchoredPosition);
        // No size given: the template's stays.
        Assert.Equal(w == 0 ? StageButtonTemplate.BaseSize : new Vector2(w, h), ((RectTransform)face).sizeDelta);
        Assert.False(StageMapLayout.Slot(button, StageMapLayout.TensSlot).activeSelf);
        Assert.False(StageMapLayout.Slot(button, StageMapLayout.UnitsSlot).activeSelf);
        var label = StageMapLayout.Slot(button, StageMapLayout.LabelSlot);
        Assert.True(label.activeSelf);
        if (n == 30) Assert.Equal(new Vector2(1, 5), ((RectTransform)label.transform).anchoredPosition);
        // Locked, it looks locked: the lock shows and the boss is dimmed.
        Assert.True(cover.activeSelf);
        Assert.Equal(1f, cover.GetComponent<Image>()!.color.a);
        Assert.Equal(StageButtonTemplate.LockedTint, face.gameObject.GetComponent<Image>()!.color);
        Assert.False(button.GetComponent<Button>()!.enabled);

        // The record goes to the stage before: stage 10 opens through a clear of stage 9, and one
        // reward is enough.
        game.SetRecord(LobbyGame.StoryRows, n - 1, reward: 1);
        // The button takes in the new record when the map opens again.
        game.ReopenMap(StageMaps.StoryName);
        Assert.Equal(0f, cover.GetComponent<Image>()!.color.a);
        Assert.Equal(Color.white, face.gameObject.GetComponent<Image>()!.color);
        Assert.True(button.GetComponent<Button>()!.enabled);
    }

    [Fact]
    public void Other_stages_show_their_number_and_the_props_stand_in_their_slots()
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.StoryName);

        // 51 has two different digits, so swapped tens and units slots would be noticed.
        var stage51 = Button(51);
        Assert.Equal("StageNumber_5", StageMapLayout.Slot(stage51, StageMapLayout.TensSlot).GetComponent<Image>()!.sprite!.name);
        Assert.Equal("StageNumber_1", StageMapLayout.Slot(stage51, StageMapLayout.UnitsSlot).GetComponent<Image>()!.sprite!.name);
        Assert.True(StageMapLayout.Slot(stage51, StageMapLayout.TensSlot).activeSelf);
        Assert.False(StageMapLayout.Slot(stage51, StageMapLayout.LabelSlot).activeSelf);
        Assert.True(Button(11).transform.GetChild(StageMapLayout.LockCoverChild).gameObject.activeSelf);
        Assert.False(LobbyGame.IsUnlocked(Button(11)));

        var props = LobbyGame.StoryMap.galaxy_StageSideProp!.transform;
        // Props are found by child index, so inserting or reordering children under the side props
        // breaks these lookups.
        var catPlanet = (RectTransform)props.GetChild(3);
        Assert.Equal("StageSide_Catplanet", catPlanet.gameObject.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(new Vector2(40, -400), catPlanet.anchoredPosition);
        Assert.Equal(new Vector2(40, 59), catPlanet.sizeDelta);
        Assert.Equal("StageSide_부유석_5", props.GetChild(10).gameObject.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(Story_Instance.RoadSegments, LobbyGame.Children(Content).Count(t => t.gameObject.name.StartsWith("Galaxy_StageRoad", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cleared_story_stage_stays_open_even_when_the_one_before_is_not()
    {
        using var game = new LobbyGame();
        // Only stage 12 has a record. It is open through its own clear and opens 13, while 11 and
        // 14 stay shut because neither they nor the stages before them are cleared.
        game.SetRecord(LobbyGame.StoryRows, 12, reward: 2);
        game.OpenMap(StageMaps.StoryName);

        Assert.True(LobbyGame.IsUnlocked(Button(1)));
        Assert.False(LobbyGame.IsUnlocked(Button(2)));
        Assert.False(LobbyGame.IsUnlocked(Button(11)));
        Assert.True(LobbyGame.IsUnlocked(Button(12)));
        // One digit per mark: a reward of 2 fills the first two of three.
        Assert.Equal("110", LobbyGame.Marks(Button(12)));
        Assert.True(LobbyGame.IsUnlocked(Button(13)));
        Assert.False(LobbyGame.IsUnlocked(Button(14)));
        Assert.Equal("Story_Stage_12", game.Store.utl_Story_array[11].u_Story_stageName);
        Assert.True(game.Store.utl_Story_array[11].u_Story_clearCheck);
    }
}
