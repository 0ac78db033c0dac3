namespace Sudoku.Game;

/// <summary>
/// One scripted conversation, authored in the scene inside the list of <see cref="Dialogue_Infos"/>: the scenario it
/// belongs to, who speaks, the portraits shown on the way and the sentences in speaking order.
/// </summary>
public sealed class Dialogue_Data
{
    /// <summary>Scenario code: <see cref="Dialogue_System.IntroCode"/> 0, then the three bosses 1, 2 and 3. It picks
    /// the UI the player binds to and the controller told when the conversation ends.</summary>
    public int Dialogue_CodeNum;

    /// <summary>A label for the situation; copied into the player and read by nothing else.</summary>
    public string situation_Name = "";

    /// <summary>The speaker's name, written on the name tag when the conversation begins.</summary>
    public string player_Name = "";

    /// <summary>Portraits, shown in array order as the conversation goes on; may be absent.</summary>
    public Sprite?[]? player_Img;

    /// <summary>The sentences, in speaking order.</summary>
    public List<string> sentences = new();
}
