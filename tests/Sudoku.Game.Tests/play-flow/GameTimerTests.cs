using System.Globalization;

namespace Sudoku.Game.Tests;

public sealed class GameTimerTests
{
    /// <summary>Gives the timer digit pictures named "0" … "9" and shows 0 in all six images, so the images can be read
    /// back as text (the tests run without the painted art).</summary>
    private static void UseNamedDigits(GameTimer timer)
    {
        var digits = Enumerable.Range(0, 10).Select(d => new Sprite(d.ToString(CultureInfo.InvariantCulture), Array.Empty<byte>(), 1, 1)).ToArray();
        (timer.spt_00, timer.spt_01, timer.spt_02, timer.spt_03, timer.spt_04) = (digits[0], digits[1], digits[2], digits[3], digits[4]);
        (timer.spt_05, timer.spt_06, timer.spt_07, timer.spt_08, timer.spt_09) = (digits[5], digits[6], digits[7], digits[8], digits[9]);
        foreach (var image in Images(timer)) image.sprite = digits[0];
    }

    /// <summary>
    /// Tens come before units, in the order hour, minute, second; Shown places its colons by this
    /// order.
    /// </summary>
    private static Image[] Images(GameTimer t) => new[] { t.f_Hour!, t.l_Hour!, t.f_Minute!, t.l_Minute!, t.f_Second!, t.l_Second! };

    /// <summary>The six images as "HH:MM:SS".</summary>
    private static string Shown(GameTimer timer)
    {
        var names = Images(timer).Select(i => i.sprite?.name ?? "?").ToArray();
        return $"{names[0]}{names[1]}:{names[2]}{names[3]}:{names[4]}{names[5]}";
    }

    private static FlowGame StartedGame(double frameTime)
    {
        var game = new FlowGame(frameTime: frameTime);
        game.OpenStage("Easy_Stage_3");
        // The clock holds while the stage's start alarm is up; these tests time the play after it.
        game.WaitForStartAlarm();
        UseNamedDigits(game.Timer);
        game.Timer.seconds = 0f;
        return game;
    }

    [Fact]
    public void After_75_5_seconds_of_play_text_and_images_read_00_01_15()
    {
        using var game = StartedGame(0.25);

        // 302 frames of 0.25 s are 75.5 s, which is one minute and 15.5 s; text and images drop
        // the half second.
        game.Host.RunFrames(302);

        Assert.Equal("Timer | 00:01:15", game.Timer.timeText!.text);
        Assert.Equal("00:01:15", Shown(game.Timer));
        Assert.Equal(15.5f, game.Timer.seconds);
        Assert.Equal(1, game.Timer.minutes);
    }

    [Theory]
    // time before the frame (h, m, s), frame length, text of that frame, images, minutes and hours after it
    [InlineData(0, 0, 59.75f, 0.25, "00:00:60", "00:01:00", 1, 0)]   // exactly 60: the text shows 60 once
    [InlineData(0, 0, 59.9f, 0.3, "00:00:60", "00:01:00", 1, 0)]     // 60.2: the fraction past the minute is dropped
    [InlineData(0, 9, 59.9f, 0.3, "00:09:60", "00:10:00", 10, 0)]
    [InlineData(0, 59, 59.9f, 0.3, "00:59:60", "01:00:00", 0, 1)]    // the minute images return to 0, the hour shows 1
    [InlineData(9, 59, 59.9f, 0.3, "09:59:60", "10:00:00", 0, 10)]   // ten hours read 10, not 0
    [InlineData(20, 59, 59.9f, 0.3, "20:59:60", "21:00:00", 0, 21)]
    [InlineData(99, 59, 59.9f, 0.3, "99:59:60", "99:00:00", 0, 100)] // two hour digits stop at 99
    public void A_frame_that_completes_a_minute_rolls_the_counters_over(int hour, int minute, float second, double frame,
        string text, string images, int minutesAfter, int hoursAfter)
    {
        // The frame length is part of each case: 59.9 s plus one frame of 0.3 s passes 60. In that
        // frame the text still shows the old minute with 60 seconds, while the images and counters
        // already show the next minute.
        using var game = StartedGame(frame);
        var timer = game.Timer;
        (timer.hour, timer.minutes, timer.seconds) = (hour, minute, second);

        game.Host.RunFrames(1);

        Assert.Equal("Timer | " + text, timer.timeText!.text);
        Assert.Equal(images, Shown(timer));
        Assert.Equal(0f, timer.seconds);
        Assert.Equal(minutesAfter, timer.minutes);
        Assert.Equal(hoursAfter, timer.hour);

        // A short frame keeps the seconds below 1, so the text now shows the rolled-over counters
        // with 00. D2 sets only a minimum width, so hour 100 appears in full in the text although
        // the images stop at 99.
        game.Host.FrameTime = 0.125;
        game.Host.RunFrames(1);
        Assert.Equal($"Timer | {hoursAfter:D2}:{minutesAfter:D2}:00", timer.timeText.text);
    }

    [Fact]
    public void Once_the_board_is_complete_the_time_stands_and_the_store_holds_it_every_frame()
    {
        using var game = StartedGame(0.25);
        game.Host.RunFrames(250);   // 62.5 s
        game.SolveBoard();
        // This frame lets the flow notice the clear; the timer may still count it, so the values
        // to hold against are read only afterwards.
        game.Host.RunFrames(1);
        var timer = game.Timer;
        float seconds = timer.seconds;
        int minutes = timer.minutes;
        string text = timer.timeText!.text;

        for (int i = 0; i < 5; i++)
        {
            // Checked frame by frame, so that neither a single late tick nor one frame without the
            // time in the store can slip through.
            game.Host.RunFrames(1);
            Assert.False(game.Store.GetStartTimer());
            Assert.Equal(seconds, timer.seconds);
            Assert.Equal(text, timer.timeText.text);
            Assert.Equal(minutes, game.Store.GetTimerMinute());
            Assert.Equal(seconds, game.Store.GetTimerSecond());
        }
        Assert.Equal(1, minutes);
        // 62.5 s leave 2.5 s past the minute, or 2.75 if the frame that noticed the clear was
        // counted too.
        Assert.InRange(seconds, 2.5f, 2.75f);
    }

    [Fact]
    public void Setting_the_flag_again_resumes_from_the_same_time()
    {
        using var game = StartedGame(0.25);
        game.Host.RunFrames(8);
        game.Store.SetGameStartTimer(false);   // a story dialogue holds the game
        // These 5 s must not count: the eight frames before gave 2 s, and the store receives that
        // time while the flag is down.
        game.Host.RunFrames(20);
        Assert.Equal(2f, game.Timer.seconds);
        Assert.Equal(2f, game.Store.GetTimerSecond());

        game.Store.SetGameStartTimer(true);
        // Four frames add 1 s to the 2 s already there, which shows that the timer goes on and
        // does not start over.
        game.Host.RunFrames(4);

        Assert.Equal(3f, game.Timer.seconds);
        Assert.Equal("Timer | 00:00:03", game.Timer.timeText!.text);
    }
}
