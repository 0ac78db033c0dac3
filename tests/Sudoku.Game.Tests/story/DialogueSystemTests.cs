/*
 * Drives the conversation player through the boss stages' dialogue box, mostly by clicks, and
 * checks typing, portraits, binding and the hand-over to the boss. A test opens a stage, which
 * already begins that boss's conversation, and often replaces it through Begin with short
 * sentences of its own. A click takes the next sentence from the queue and types it letter by
 * letter while read_Check is true; a click with the queue empty closes the box and starts the
 * timer. Frames must be run for typing to advance, so the tests count frames instead of waiting.
 */
namespace Sudoku.Game.Tests;

/// <summary>The conversation player on the boss stages' dialogue box, as the player clicks it.</summary>
public sealed class DialogueSystemTests
{
    /// <summary>
    /// The tests compare portraits by name alone, so the picture carries no image data.
    /// </summary>
    private static Sprite Picture(string name) => new(name, Array.Empty<byte>(), 1, 1);

    [Theory]
    [InlineData("Story_Stage_10", Dialogue_System.SnowTeddybearCode, Dialogue_System.SnowTeddybearCanvasName)]
    [InlineData("Story_Stage_20", Dialogue_System.RhinocerosCode, Dialogue_System.RhinocerosCanvasName)]
    [InlineData("Story_Stage_30", Dialogue_System.HikikomoriCode, Dialogue_System.HikikomoriCanvasName)]
    public void Three_sentences_take_three_clicks_and_the_fourth_hands_back_to_the_boss(string stage, int code, string canvasName)
    {
        using var game = new FlowGame();
        game.OpenStage(stage);
        var boss = FlowGame.Find(canvasName).GetComponent<Boss_Func>()!;
        var box = Talk.BossBox;
        // Replaces the conversation the stage began with, so the number of clicks is known: three
        // sentences and one closing click.
        Talk.Player.Begin(Talk.Conversation(code, "하나", "둘이요", "셋입니다"));

        // Throughout the conversation the boss stays hidden and the timer stopped, so talking
        // costs the player no time.
        for (int i = 0; i < 3; i++)
        {
            Talk.Say(game.Host, box);
            Assert.True(box.activeSelf);
            Assert.False(boss.bossImg_Obj!.activeSelf);
            Assert.False(game.Store.GetStartTimer());
            Assert.True(game.Store.GetDialogueState());
        }
        Assert.Equal("셋입니다", Talk.Sentence(box).text);

        // The queue is empty now, so this click shows nothing new: it closes the box, brings the
        // boss back and starts the timer.
        Talk.Say(game.Host, box);

        Assert.False(box.activeSelf);
        Assert.True(boss.bossImg_Obj!.activeSelf);
        Assert.True(game.Store.GetStartTimer());
        Assert.False(game.Store.GetDialogueState());
        // Checked in both directions: the flag must be set after the rhinoceros's conversation and
        // stay unset after the other two.
        Assert.Equal(code == Dialogue_System.RhinocerosCode, game.Store.Rhinoceros_GimmickCheck);
    }

    [Fact]
    public void While_a_sentence_is_typed_clicks_are_ignored_and_a_call_only_closes_during_the_last_sentence()
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_10");
        var box = Talk.BossBox;
        var player = Talk.Player;
        var sentence = Talk.Sentence(box);
        // Two sentences are needed, because a call during typing is ignored while another sentence
        // waits but closes the box during the last one.
        const string first = "별빛이 가득한 밤하늘을 함께 건너 볼까?", last = "이번에는 마지막 문장이야. 끝까지 들어 줘!";
        player.Begin(Talk.Conversation(Dialogue_System.SnowTeddybearCode, first, last));

        game.Host.Click(box);
        Assert.True(player.read_Check);
        Assert.False(box.GetComponent<Button>()!.IsInteractable());
        game.Host.Click(box);          // a press on the switched-off box
        player.Next();                  // and a call from elsewhere
        Assert.True(player.read_Check);
        // The expected prefix comes first: whatever has been typed so far must be the beginning of
        // the first sentence.
        Assert.StartsWith(sentence.text, first);
        // The last sentence is still queued, so neither the press nor the call took it.
        Assert.Single(player.sentences);

        game.Host.RunUntil("the first sentence is typed out", () => !player.read_Check, 200);
        Assert.Equal(first, sentence.text);
        game.Host.Click(box);
        // A few frames in, the last sentence is only partly written, which is the state the next
        // call has to cut short.
        game.Host.RunFrames(3);
        Assert.True(player.read_Check);
        // The same call that was ignored above; this time nothing is left in the queue, so it ends
        // the conversation.
        player.Next();

        // The last sentence closes at once: its text goes, the rest is never written, the boss takes over.
        Assert.Equal("", sentence.text);
        Assert.False(box.activeSelf);
        Assert.Null(player.dialogue_Sentence);
        // Typing that was still running would add letters in these frames. The text can still be
        // read through the local, although the player has let go of it.
        game.Host.RunFrames(2);
        Assert.False(player.read_Check);
        Assert.Equal("", sentence.text);
        Assert.True(game.Store.GetStartTimer());
    }

    /// <summary>
    /// One letter takes 0.03 seconds, so ten take 0.3: 10 frames of 0.03 or 20 frames of 0.015. The
    /// rows with time scale 0 show that typing does not depend on game time.
    /// </summary>
    [Theory]
    // frame length, time scale, frames from the click until the sentence is typed out
    [InlineData(0.03, 1f, 10)]
    [InlineData(0.03, 0f, 10)]
    [InlineData(0.015, 0f, 20)]
    public void Ten_letters_take_ten_steps_of_real_time_whatever_the_time_scale(double frame, float timeScale, int frames)
    {
        using var game = new FlowGame(frameTime: frame);
        game.OpenStage("Story_Stage_10");
        var box = Talk.BossBox;
        const string tenLetters = "반짝반짝 작은 별!";
        Talk.Player.Begin(Talk.Conversation(Dialogue_System.SnowTeddybearCode, tenLetters));
        // Set only after the stage is open, so the opening itself runs at normal speed.
        Time.timeScale = timeScale;

        game.Host.Click(box);
        // The first letter appears with the click itself, before any step has passed.
        Assert.Equal("반", Talk.Sentence(box).text);
        game.Host.RunFrames(frames / 2);
        // Half the frames are five steps, which makes six letters with the one from the click. The
        // slice is right because each of these letters is a single char.
        Assert.Equal(tenLetters[..6], Talk.Sentence(box).text);
        int rest = game.Host.RunUntil("the sentence is typed out", () => !Talk.Player.read_Check, 100);

        // The tenth letter stands after nine steps, and typing ends one step later, so the total
        // is ten steps and not nine.
        Assert.Equal(frames, frames / 2 + rest);
        Assert.Equal(tenLetters, Talk.Sentence(box).text);
        Assert.True(box.GetComponent<Button>()!.IsInteractable());
    }

    [Fact]
    public void A_letter_is_a_whole_character_never_half_of_one()
    {
        // With frames as long as one letter step, each pass of the loop below sees one more
        // letter.
        using var game = new FlowGame(frameTime: 0.03);
        game.OpenStage("Story_Stage_10");
        var box = Talk.BossBox;
        // The moon takes two chars and the astronaut five, joined by an invisible character.
        // Typing char by char would show broken pieces in between.
        const string moonAndAstronaut = "별🌙빛👩‍🚀";
        Talk.Player.Begin(Talk.Conversation(Dialogue_System.SnowTeddybearCode, moonAndAstronaut));

        game.Host.Click(box);
        var shown = new List<string> { Talk.Sentence(box).text };
        while (Talk.Player.read_Check)
        {
            game.Host.RunFrames(1);
            shown.Add(Talk.Sentence(box).text);
        }

        // The full text appears twice because read_Check falls one step after the last letter.
        Assert.Equal(new[] { "별", "별🌙", "별🌙빛", "별🌙빛👩‍🚀", "별🌙빛👩‍🚀" }, shown);
    }

    /// <summary>
    /// The portrait moves on when one, three or five sentences have been started; the other counts
    /// leave both pictures queued.
    /// </summary>
    [Theory]
    // sentences started so far, whether the next portrait shows
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_portrait_changes_at_the_first_third_and_fifth_sentence_only(int started, bool changes)
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_10");
        var player = Talk.Player;
        var conversation = Talk.Conversation(Dialogue_System.SnowTeddybearCode, "하나");
        // Two pictures, so that the queue count tells whether one was taken: 1 left after a
        // change, 2 without.
        conversation.player_Img = new[] { Picture("first"), Picture("second") };
        player.Begin(conversation);
        var portrait = player.dialogue_Img!;
        // Can be null when no portrait is set yet, which is why the comparison below goes through
        // the name with a null check.
        var before = portrait.sprite;

        // Sets the counter directly, so each count is tested without playing the sentences before
        // it.
        player.dialogue_txtIndex = started;
        player.SpriteNext();

        Assert.Equal(changes ? "first" : before?.name, portrait.sprite?.name);
        Assert.Equal(changes ? 1 : 2, player.images.Count);
    }

    [Fact]
    public void After_the_end_the_box_parts_are_unbound_and_a_new_beginning_binds_them_again()
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_10");
        var box = Talk.BossBox;
        var player = Talk.Player;
        var boss = FlowGame.Find(Dialogue_System.SnowTeddybearCanvasName).GetComponent<Boss01_Func>()!;
        Assert.Same(Talk.NameTag(box), player.dialogue_TagName);

        Talk.ClickThrough(game.Host, box);

        Assert.Null(player.dialogue_TagName);
        Assert.Null(player.dialogue_Sentence);
        Assert.Null(player.dialogue_Img);
        // The box's button stays bound after the end, unlike the name tag, the sentence and the
        // portrait.
        Assert.Same(box.GetComponent<Button>(), player.dialogue_Interection);

        // Starts the boss's own conversation again, which must reopen the box and fill the queue
        // with all its sentences.
        boss.Play_Boss01Scenario();

        Assert.True(box.activeSelf);
        Assert.Same(Talk.NameTag(box), player.dialogue_TagName);
        Assert.Same(Talk.Sentence(box), player.dialogue_Sentence);
        Assert.Same(FlowGame.Child(box, Dialogue_System.BossCharacterName).GetComponent<Image>(), player.dialogue_Img);
        Assert.Equal(StoryDialogues.SnowTeddybearName, Talk.NameTag(box).text);
        Assert.Equal(StoryDialogues.SnowTeddybear, player.sentences);
    }

    /// <summary>
    /// Known codes run from 0 to 7, so the rows cover the first value past the end, one far past it
    /// and one below zero.
    /// </summary>
    [Theory]
    // Past the intro (0), the six bosses (1 to 6) and the ending (7), and below them.
    [InlineData(8)]
    [InlineData(99)]
    [InlineData(-1)]
    public void An_unknown_scenario_binds_nothing_and_its_end_only_says_that_no_scenario_is_running(int code)
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_10");
        var player = Talk.Player;
        // A copy, so that the comparison below is with the queue as it stood before Begin.
        var queued = player.sentences.ToArray();

        player.Begin(Talk.Conversation(code, "누구세요?"));

        // The conversation that was already running keeps its queue, its code and its name tag.
        Assert.Equal(queued, player.sentences);
        Assert.Equal(Dialogue_System.SnowTeddybearCode, player.dialogue_CodeNum);
        Assert.Equal(StoryDialogues.SnowTeddybearName, Talk.NameTag(Talk.BossBox).text);

        // Ending an unknown code still unbinds the sentence, but it leaves the box open and logs
        // its line once.
        player.End(code);

        Assert.Equal(1, game.Host.LogCount(Dialogue_System.NoScenarioLine));
        Assert.Null(player.dialogue_Sentence);
        Assert.True(Talk.BossBox.activeSelf);   // no controller was told
    }

    [Fact]
    public void A_conversation_left_in_the_middle_does_not_lend_its_lines_to_the_next_one()
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_10");
        // Plays one sentence only, so the rest of this conversation is still queued when the
        // player leaves for the lobby.
        Talk.Say(game.Host, Talk.BossBox);
        Assert.Equal(StoryDialogues.SnowTeddybear[0], Talk.Sentence(Talk.BossBox).text);
        game.Host.Click(FlowGame.Find(PuzzleFlowObjects.HomeName));
        game.Host.RunFrames(1);

        game.OpenStage("Story_Stage_20");
        var player = Talk.Player;

        // Equality covers the whole queue: a leftover line from stage 10, before or after the new
        // ones, would fail here.
        Assert.Equal(StoryDialogues.Rhinoceros, player.sentences);
        Assert.Equal(3, player.images.Count);
        Talk.Say(game.Host, Talk.BossBox);
        Assert.Equal(StoryDialogues.RhinocerosName, Talk.NameTag(Talk.BossBox).text);
        Assert.Equal(StoryDialogues.Rhinoceros[0], Talk.Sentence(Talk.BossBox).text);
    }

    [Fact]
    public void A_box_that_serves_a_second_conversation_still_advances_one_sentence_per_click()
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_10");
        Talk.ClickThrough(game.Host, Talk.BossBox);
        var boss = FlowGame.Find(Dialogue_System.SnowTeddybearCanvasName).GetComponent<Boss01_Func>()!;
        // The sentences are changed in the scene's own data, because Play_Boss01Scenario reads its
        // conversation from there; the change must therefore come first.
        var infos = GameObject.FindWithTag(Dialogue_Infos.Tag)!.GetComponent<Dialogue_Infos>()!;
        // A pause before the words: an empty sentence is typed out at once, so a second handler would go on at once.
        infos.infos_data[Dialogue_Infos.SnowTeddybearIndex].sentences = new() { "", "하나", "둘" };
        boss.Play_Boss01Scenario();
        var player = Talk.Player;
        // The test compares with the counter as it stands after the restart, so it does not rely
        // on it being zero.
        int started = player.dialogue_txtIndex;

        game.Host.Click(Talk.BossBox);

        Assert.Equal(started + 1, player.dialogue_txtIndex);
        // Only the empty sentence has been taken; a second handler on the same click would have
        // removed the next one as well.
        Assert.Equal(new[] { "하나", "둘" }, player.sentences);
        // Two sentences are left, and the closing click makes three.
        Assert.Equal(3, Talk.ClickThrough(game.Host, Talk.BossBox));
    }
}
