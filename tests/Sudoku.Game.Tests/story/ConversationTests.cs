using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>The conversations as the scenes carry them: in the order the checks read, each with its speaker, and every
/// sentence short enough to stay inside its dialogue box (the intro's and the ending's boxes have no portrait).</summary>
public sealed class ConversationTests
{
    [Fact]
    public void The_lobby_and_the_story_scene_carry_the_conversations_in_order_each_sentence_within_its_box()
    {
        using var game = new FlowGame();
        var lobby = Conversations();
        game.OpenStage("Story_Stage_10");
        var story = Conversations();

        foreach (var infos in new[] { lobby, story })
        {
            Assert.Equal(Enumerable.Range(0, 8), infos.Select(d => d.Dialogue_CodeNum));
            Assert.Equal(new[]
            {
                StoryDialogues.SuiName, StoryDialogues.SnowTeddybearName, StoryDialogues.RhinocerosName, StoryDialogues.HikikomoriName,
                StoryDialogues.AndroidName, StoryDialogues.ShapaName, StoryDialogues.RomiDalName, StoryDialogues.SuiName,
            }, infos.Select(d => d.player_Name));
            Assert.All(infos, d => Assert.True(d.sentences.Count >= 5));
            Assert.All(infos, d => Assert.All(d.player_Img!, Assert.NotNull));
        }

        var tooLong = lobby.SelectMany(d => d.sentences.Select(s => (d.Dialogue_CodeNum, s)))
            .Where(x => Letters(x.s) > TalkBox.LetterBudget(portrait: x.Dialogue_CodeNum is not (Dialogue_System.IntroCode or Dialogue_System.EndingCode)))
            .Select(x => x.s).ToList();
        Assert.Empty(tooLong);
    }

    private static List<Dialogue_Data> Conversations()
        => GameObject.FindWithTag(Dialogue_Infos.Tag)!.GetComponent<Dialogue_Infos>()!.infos_data;

    private static int Letters(string s) => new StringInfo(s).LengthInTextElements;
}
