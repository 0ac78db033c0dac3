namespace Sudoku.Game;

/// <summary>
/// The notes panel of one cell: nine note texts (its children 0 to 8), each named with a nine-character prefix and
/// the digit it stands for; a set note shows its digit, a cleared one is empty. Hiding the panel with note mode off
/// erases its notes; with note mode on they are kept.
/// </summary>
public sealed class Note_Input : Behaviour
{
    /// <summary>Length of the note texts' name prefix; the digit follows it.</summary>
    public const int NamePrefixLength = 9;

    /// <summary>The nine note texts, gathered at the first toggle after the panel was shown.</summary>
    public Text?[] noteText = new Text?[9];

    private void OnEnable() => noteText = new Text?[9];

    private void OnDisable()
    {
        if (Sudoku_Data.isMemoActive) return;
        // Every note goes, not only those toggled since the panel last opened: notes kept through a close in note
        // mode would otherwise survive this erase unseen and come back the next time the panel opens.
        Gather();
        foreach (var note in noteText)
            if (note != null) note.text = "";
    }

    private void Gather()
    {
        int n = Math.Min(transform.childCount, noteText.Length);
        for (int i = 0; i < n; i++) noteText[i] = transform.GetChild(i).gameObject.GetComponent<Text>();
    }

    /// <summary>Toggles the note for <paramref name="number"/> ("1" … "9"): sets it when empty, clears it when set.</summary>
    public void SetMemoOutput(string number)
    {
        Gather();
        for (int i = 0; i < noteText.Length; i++)
        {
            var note = noteText[i];
            if (note == null) continue;
            string name = note.gameObject.name;
            string digit = name.Length > NamePrefixLength ? name[NamePrefixLength..] : "";
            if (digit != number) continue;
            note.text = string.IsNullOrEmpty(note.text) ? number : "";
            return;
        }
    }
}
