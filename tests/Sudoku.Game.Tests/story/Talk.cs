using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>The player's side of a conversation: clicking its box as a player would, and waiting, bounded by
/// frames, for a sentence to be typed out.</summary>
internal static class Talk
{
    public static Dialogue_System Player => Dialogue_System.instance ?? throw new InvalidOperationException("no conversation player");

    /// <summary>The shown dialogue box of a boss stage.</summary>
    public static GameObject BossBox => FlowGame.Find(Dialogue_System.TalkBoxName);

    /// <summary>The text the sentences are typed into, in <paramref name="box"/>.</summary>
    public static Text Sentence(GameObject box) => FlowGame.Child(box, Dialogue_System.SentenceName).GetComponent<Text>()!;

    public static Text NameTag(GameObject box) => FlowGame.Child(box, Dialogue_System.NameTagName).GetComponent<Text>()!;

    /// <summary>Clicks <paramref name="box"/> and runs until the sentence it started is typed out.</summary>
    public static void Say(HeadlessHost host, GameObject box)
    {
        host.Click(box);
        host.RunUntil("the sentence is typed out", () => !Player.read_Check, 2000);
    }

    /// <summary>Clicks <paramref name="box"/> until the conversation closes (the box goes) and returns the clicks.</summary>
    public static int ClickThrough(HeadlessHost host, GameObject box)
    {
        int clicks = 0;
        while (box.activeInHierarchy)
        {
            if (++clicks > 30) throw new InvalidOperationException("the conversation does not end");
            Say(host, box);
        }
        return clicks;
    }

    /// <summary>A conversation of scenario <paramref name="code"/> with these sentences and no portraits.</summary>
    public static Dialogue_Data Conversation(int code, params string[] sentences)
        => new() { Dialogue_CodeNum = code, situation_Name = "시험", player_Name = "시험", sentences = sentences.ToList() };
}
