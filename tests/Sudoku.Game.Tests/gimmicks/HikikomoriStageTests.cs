/*
 * Plays the stage through its real screens: PuzzlePlay opens it, Talk clicks the conversation
 * away, and only then does the shower exist to be looked up. RunToStrike then moves the game from
 * strike to strike, and the tests enter digits or pause in between. The shaker's remaining time
 * serves as the sign of a strike, and the comparison of the number layer with the board is
 * borrowed from MeteorGimmickTests.
 */
namespace Sudoku.Game.Tests;

/// <summary>Story stage 30 as a player meets it: the Hikikomori's conversation, then the meteor shower over a board
/// that stays readable and pressable, played to a clear across several strikes; and a pause while a meteor falls.</summary>
public sealed class HikikomoriStageTests
{
    /// <summary>
    /// Usable only after the conversation, since no object of this name can be found before that.
    /// </summary>
    private static Meteor Shower => GameFixture.Find(MeteorGimmickObjects.RootName).GetComponent<Meteor>()!;

    private static GameObject[] Numbers => Shower._packing.Select(n => n!).ToArray();

    private static Earthquake Shaker => GameFixture.Find(PuzzleScene.CameraName).GetComponent<Earthquake>()!;

    private static bool AnyImpactShown(Meteor meteor)
        => meteor.MeteorField.Any(f => f!.transform.GetChild(Meteor.ImpactChild).gameObject.activeSelf);

    private static void OpenAndTalk(PuzzlePlay play)
    {
        play.Open("Story_Stage_30", TestGame.Pattern);
        Talk.ClickThrough(play.Host, Talk.BossBox);
    }

    /// <summary>Runs until the next strike begins shaking the screen.</summary>
    private static void RunToStrike(PuzzlePlay play)
    {
        // The limit is one full wait, one fall and a second to spare, turned into frames at 60 a
        // second.
        float seconds = new MeteorGimmickObjects.Tuning().MeteorSeconds + Meteor.FallSeconds + 1f;
        // The shake time starts near ShakeSeconds and runs down, so a value within 0.05 s of the
        // full length means a strike has only just come, not that an older one is still shaking.
        play.Host.RunUntil("a meteor strikes", () => Shaker.shakeTime > Meteor.ShakeSeconds - 0.05f, (int)(seconds * 60));
    }

    [Fact]
    public void Stage_30_is_cleared_under_the_meteor_shower_pressing_cells_through_it_and_reading_current_digits_after_every_strike()
    {
        using var play = new PuzzlePlay();
        play.Open("Story_Stage_30", TestGame.Pattern);
        play.Host.RunSeconds(20);     // a slow reader: no meteor during the conversation
        Assert.Equal(0f, Shaker.shakeTime);
        Assert.Null(GameObject.Find(MeteorGimmickObjects.RootName));
        Talk.ClickThrough(play.Host, Talk.BossBox);

        var meteor = Shower;
        var open = play.OpenCells();
        const int strikes = 4;
        // Rounded up so that four strikes cover every open cell: 50 cells give (50 + 3) / 4 = 13,
        // entered as 13, 13, 13 and 11.
        int perStrike = (open.Count + strikes - 1) / strikes;
        for (int strike = 0; strike < strikes; strike++)
        {
            RunToStrike(play);
            Assert.True(AnyImpactShown(meteor));
            MeteorGimmickTests.AssertLayerMatchesBoard(play, Numbers);
            // The shake goes on while the player presses on through craters, dust and light.
            foreach (var (r, c) in open.Skip(strike * perStrike).Take(perStrike))
            {
                play.Enter(r, c, play.Solution[r, c]);
                MeteorGimmickTests.AssertLayerMatchesBoard(play, Numbers);
            }
        }

        Assert.True(play.Store.allCheck_InputPanel);
        play.Host.RunUntil("the result window opens", () => play.ResultWindow.activeSelf, 200);
        MeteorGimmickTests.AssertLayerMatchesBoard(play, Numbers);
        Assert.Equal(0, play.Store.GetUsingNoAnswerCount());
    }

    [Fact]
    public void With_the_pause_window_up_a_falling_meteor_hangs_and_the_lights_hold_then_it_strikes_as_the_game_goes_on()
    {
        using var play = new PuzzlePlay();
        OpenAndTalk(play);
        var meteor = Shower;
        // The first strike comes before the pause so that there are lit covers to watch while the
        // second meteor falls.
        RunToStrike(play);
        play.Host.RunUntil("the next meteor falls", () => meteor._gimmickCheck, 20 * 60);
        var lights = GameFixture.Find(MeteorGimmickObjects.CoversName).GetComponentsInChildren<FadeInOut>();
        // Without a lit cover the later comparison of strengths would pass on two empty lists.
        Assert.NotEmpty(lights);
        play.Host.Click(GameFixture.Find(PuzzleFlowObjects.PauseName));
        var strengths = lights.Select(l => l._AhlpaDecTime).ToArray();
        play.Host.RunSeconds(5);
        Assert.True(meteor._gimmickCheck);
        Assert.Equal(0f, Shaker.shakeTime);
        Assert.Equal(strengths, lights.Select(l => l._AhlpaDecTime).ToArray());

        play.Host.Click(GameFixture.Child(play.PauseWindow, PuzzleFlowObjects.ResumeName));
        // The fall goes on from where it hung, so what is left is at most one whole fall.
        int frames = play.Host.RunUntil("the strike", () => !meteor._gimmickCheck, 120);
        Assert.True(Shaker.shakeTime > 0f);
        Assert.InRange(frames, 1, (int)(Meteor.FallSeconds * 60));
    }
}
