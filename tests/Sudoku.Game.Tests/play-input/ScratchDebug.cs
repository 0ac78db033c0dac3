/*
 * Opens a stage, runs three frames and reports the host log as an Assert.Fail message, with the
 * exception first if opening throws.
 */
namespace Sudoku.Game.Tests;
public sealed class ScratchDebug
{
    [Fact]
    public void Dump()
    {
        using var play = new PuzzlePlay();
        play.Download.SetCallFromDataSudoku(TestGame.Pattern);
        try { GameBoot.OpenStage("Easy_Stage_1"); play.Host.RunFrames(3); }
        catch (Exception e) { Assert.Fail(e.ToString() + "\n" + string.Join("\n", play.Host.Log)); }
        Assert.Fail(string.Join("\n", play.Host.Log));
    }
}
