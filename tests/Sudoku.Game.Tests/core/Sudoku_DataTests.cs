/*
 * Checks the store that carries score, mistakes, stage name, grids, flags and stage records from
 * scene to scene. Most tests write through its setters and read the value back at once, while the
 * clear flag needs a frame to follow its source. The tests that load a scene twice show that the
 * first store survives with its values and that the copy built with the scene goes away. One test
 * uses a reduced scene, so that music heard there must come from the store.
 */
namespace Sudoku.Game.Tests;

public sealed class Sudoku_DataTests
{
    /// <summary>
    /// 40000 lands exactly on 0, while 39999 would fall to -1 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(300000, 260000)]
    [InlineData(40000, 0)]
    [InlineData(39999, 0)]
    [InlineData(0, 0)]
    public void DeletedPanel_takes_40000_and_never_goes_below_zero(int score, int expected)
    {
        using var game = new TestGame();
        game.Store.SetScore(score);

        game.Store.DeletedPanel();

        Assert.Equal(expected, game.Store.GetScore());
    }

    /// <summary>
    /// The count after the call is compared with the allowance for equality: 1 + 1 = 2 ends the
    /// game with an allowance of 2, while 2 + 1 = 3 does not.
    /// </summary>
    [Theory]
    // count before, allowance, added, reset, count after, game over
    [InlineData(1, 2, 1, false, 2, true)]
    [InlineData(1, 3, 1, false, 2, false)]
    [InlineData(2, 2, 1, false, 3, false)]   // past the allowance: only reaching it exactly ends the game
    [InlineData(5, 0, 0, true, 0, true)]     // a reset to 0 while the allowance happens to be 0
    [InlineData(7, 3, 0, true, 0, false)]
    public void SetNoAnswerPusingCount_declares_game_over_on_reaching_the_allowance_exactly(
        int before, int allowance, int added, bool reset, int after, bool gameOver)
    {
        using var game = new TestGame();
        var store = game.Store;
        // With reset true the number replaces the count instead of being added, which sets the
        // starting value. Game over is then lowered and the allowance set last, so the flag
        // checked below comes from the call under test and not from this preparation.
        store.SetNoAnswerPusingCount(before, true);
        store.SetGameover(false);
        store.SetMaxMissCount(allowance);

        store.SetNoAnswerPusingCount(added, reset);

        Assert.Equal(after, store.GetUsingNoAnswerCount());
        Assert.Equal(gameOver, store.GetGameoverCheck());
    }

    [Fact]
    public void Without_an_allowance_the_count_grows_and_never_ends_the_game()
    {
        using var game = new TestGame();
        var store = game.Store;
        // The allowance starts at a special not-set value, and none of the counts from 1 to 10
        // reached below is equal to it.
        Assert.Equal(Sudoku_Data.MissCountNotSet, store.GetMissCount());

        for (int i = 0; i < 10; i++) store.SetNoAnswerPusingCount(1, false);

        Assert.Equal(10, store.GetUsingNoAnswerCount());
        Assert.False(store.GetGameoverCheck());
    }

    [Fact]
    public void SetNoAnswerPusingCount_never_lowers_a_game_over()
    {
        using var game = new TestGame();
        game.Store.SetMaxMissCount(2);
        game.Store.SetNoAnswerPusingCount(2, true);

        // The count moves on to 3 and no longer equals the allowance of 2, yet the game over
        // raised at 2 must stand.
        game.Store.SetNoAnswerPusingCount(1, false);

        Assert.True(game.Store.GetGameoverCheck());
    }

    /// <summary>
    /// The name is not validated here: doubled or trailing underscores give empty pieces, and an
    /// empty name gives one empty piece, not an empty array.
    /// </summary>
    [Theory]
    [InlineData("Story_Stage_10", new[] { "Story", "Stage", "10" })]
    [InlineData("Easy_Stage_7", new[] { "Easy", "Stage", "7" })]
    [InlineData("Hard__Stage_", new[] { "Hard", "", "Stage", "" })]
    [InlineData("", new[] { "" })]
    public void Set_InputStageName_keeps_the_name_and_splits_it_on_underscores_keeping_empty_pieces(string name, string[] pieces)
    {
        using var game = new TestGame();

        game.Store.Set_InputStageName(name);

        Assert.Equal(name, game.Store.GetStage());
        Assert.Equal(pieces, game.Store.textLines);
    }

    [Fact]
    public void The_store_starts_with_provisional_stage_records_and_no_allowance()
    {
        using var game = new TestGame();
        var store = game.Store;

        Assert.Equal(60, store.utl_Story_array.Length);
        Assert.All(new[] { store.utl_Easy_array.Length, store.utl_Normal_array.Length, store.utl_Hard_array.Length }, n => Assert.Equal(100, n));
        // The provisional names are numbered by array index and so begin at 0, unlike the stage
        // names that open a puzzle, which begin at 1.
        Assert.Equal("Story_Stage_0", store.utl_Story_array[0].u_Story_stageName);
        Assert.Equal("Hard_Stage_99", store.utl_Hard_array[99].u_Hard_stageName);
        Assert.False(store.utl_Easy_array[5].u_Easy_clearCheck);
        Assert.Equal(0, store.utl_Normal_array[5].u_Normal_rewardFlag);
        Assert.Equal('_', store.separatorChar);
        Assert.Equal(5, store.audioVolume.Length);
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void The_menu_music_starts_with_the_first_store_and_not_with_a_copy()
    {
        // Only the store and the sound objects, so that nothing else in the scene starts music.
        using var host = new Sudoku.Engine.Hosting.HeadlessHost(streamingAssetsPath: TestGame.StreamingAssets);
        // The address is static, so it is set before the scene builds its objects; no server is
        // needed for this test.
        ServerConn.BaseAddress = TestGame.NoServer;
        SceneManager.Register("Store_And_Sound", () =>
        {
            AudioObjects.Build();
            PersistentObjects.Build();
        });

        host.LoadScene("Store_And_Sound");

        var store = Sudoku_Data.instance!;
        var music = Audio_Manager.audio_Instance!._audioSources[(int)Define.Sound.Sudoku_Bgm]!;
        Assert.Same(store.Get_BGMAudio(), music.clip);
        Assert.Equal(ClipNames.MainBgm, music.clip!.name);
        Assert.True(music.isPlaying);
        Assert.True(music.loop);

        // A copy of the store that comes with the scene again goes without touching the music.
        Audio_Manager.audio_Instance!.Play(store.Get_IngameBGMAudio(), Define.Sound.Sudoku_Bgm);
        // The second load builds another store. The in-game track chosen just before would be
        // replaced if that copy started the menu music, so the clip check below would catch it.
        host.LoadScene("Store_And_Sound");
        host.RunFrames(1);

        Assert.Same(store, Sudoku_Data.instance);
        Assert.Same(store.Get_IngameBGMAudio(), music.clip);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void A_reloaded_first_scene_keeps_the_first_store_and_its_values()
    {
        using var game = new TestGame();
        var first = game.Store;
        first.SetScore(1234);
        first.Set_InputStageName("Normal_Stage_3");
        first.IntroCheck = true;
        first.utl_Easy_array[2].u_Easy_rewardFlag = 3;

        game.Host.LoadScene(GameScenes.MainMenu);
        // The frame lets the surplus store disappear, after which a search by tag must find
        // exactly one.
        game.Host.RunFrames(1);

        Assert.Same(first, Sudoku_Data.instance);
        Assert.Single(GameObject.FindGameObjectsWithTag(Sudoku_Data.Tag));
        Assert.Equal(1234, first.GetScore());
        Assert.Equal("Normal_Stage_3", first.GetStage());
        Assert.True(first.IntroCheck);
        Assert.Equal(3, first.utl_Easy_array[2].u_Easy_rewardFlag);
    }

    [Fact]
    public void The_clear_flag_follows_all_correct_one_frame_later_and_stops_the_timer()
    {
        using var game = new TestGame();
        var store = game.Store;
        store.SetGameStartTimer(true);

        store.Set_AllClear(true);
        // Setting all-correct changes neither the clear flag nor the timer by itself; both follow
        // in the next frame.
        Assert.False(store.GetClearCheck());
        Assert.True(store.GetStartTimer());

        game.Host.RunFrames(1);
        Assert.True(store.GetClearCheck());
        Assert.False(store.GetStartTimer());

        // The flag must hold while all-correct stays set, not just for the frame in which it first
        // appeared.
        game.Host.RunFrames(3);
        Assert.True(store.GetClearCheck());

        // The clear flag follows in both directions: lowering all-correct takes it down again one
        // frame later.
        store.Set_AllClear(false);
        game.Host.RunFrames(1);
        Assert.False(store.GetClearCheck());
    }

    [Fact]
    public void The_grids_are_shared_by_reference_so_an_answer_reaches_the_puzzle()
    {
        using var game = new TestGame();
        var solution = new int[9, 9];
        var working = new int[9, 9];

        game.Store.SetComfirmedData(true, solution, working);
        game.Store.SetAnswerBoard(4, 5, 8);

        // The store keeps the caller's own array, so an answer written through it shows up here. A
        // copy would leave this cell at 0.
        Assert.Equal(8, working[4, 5]);
        Assert.Same(solution, game.Store.GetCompletBoard());
        Assert.True(game.Store.GetInstancePanel());

        // Null grids are accepted and replace the earlier ones, and the first argument becomes the
        // value that GetInstancePanel returns.
        game.Store.SetComfirmedData(false, null, null);
        Assert.Null(game.Store.GetAnswerBoard());
        Assert.False(game.Store.GetInstancePanel());
    }
}
