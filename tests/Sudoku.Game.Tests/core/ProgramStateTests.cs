/*
 * Starts a HeadlessHost either first or after another game has run and been disposed, and checks
 * that static state is back at its starting values. The earlier game deliberately changes the
 * server address, time limit and record password and loads some sprites, so that anything
 * surviving would show. Registering the scenes and loading the menu at the end proves that the
 * reset state is usable.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>Every host run is a fresh program, whether another game ran before it in the same process or not.</summary>
public sealed class ProgramStateTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_host_keeps_nothing_of_an_earlier_game(bool earlierGameRan)
    {
        Sprite? earlierSlot = null, earlierSky = null;
        if (earlierGameRan)
        {
            // The using scope ends with this block, so the earlier game is disposed before the new
            // host is made.
            using var earlier = new TestGame(baseAddress: "http://127.0.0.1:1/", requestTimeLimit: TimeSpan.FromSeconds(1));
            DataSaveFile.PASSWORD = "earlierprogramkey0123";
            earlierSlot = StageButtonTemplate.BlankSlot;
            earlierSky = GameArt.Sprite(SpriteNames.BackgroundGalaxy);
            // A null here would let the later comparison pass without showing that the sprite was
            // made anew.
            Assert.NotNull(earlierSky);
        }

        using var host = new HeadlessHost(streamingAssetsPath: GameFixture.StreamingAssets);

        Assert.False(SceneManager.HasScene(GameScenes.MainMenu));
        Assert.Null(Sudoku_Data.instance);
        Assert.Null(Sudoku_Setting.instance);
        Assert.Null(DataSaveFile.instance);
        Assert.Null(Dialogue_System.instance);
        Assert.Null(ServerConn.BaseAddress);
        Assert.Equal(ServerConn.DefaultRequestTimeLimit, ServerConn.RequestTimeLimit);
        // The password must again be the one resolved from the environment, not the value set by
        // the earlier game.
        Assert.Equal(RecordKey.Resolve(Environment.GetEnvironmentVariable(RecordKey.EnvironmentVariable)), DataSaveFile.PASSWORD);
        Assert.NotSame(earlierSlot, StageButtonTemplate.BlankSlot);
        Assert.NotSame(earlierSky, GameArt.Sprite(SpriteNames.BackgroundGalaxy));

        // The game registers its scenes again and starts as the first program would.
        GameScenes.RegisterAll();
        // Set before the menu loads, so the new run starts without a pattern server.
        ServerConn.BaseAddress = GameStart.NoServer;
        host.LoadScene(GameScenes.MainMenu);
        Assert.Equal(new Scene(GameScenes.MainMenu, 0), SceneManager.GetActiveScene());
        Assert.NotNull(Sudoku_Data.instance);
    }
}
