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

    /// <summary>Clears the note for <paramref name="number"/> ("1" … "9") if it is set; the other notes stay.</summary>
    public void RemoveMemo(string number)
    {
        if (NoteFor(number) is { } note) note.text = "";
    }

    /// <summary>The digits whose notes are set, in order ("147"); empty when none is.</summary>
    public string MemoDigits()
    {
        Gather();
        var digits = new System.Text.StringBuilder(9);
        foreach (var note in noteText)
            if (note != null && !string.IsNullOrEmpty(note.text)) digits.Append(DigitOf(note));
        return digits.ToString();
    }

    /// <summary>Sets exactly the notes of <paramref name="digits"/> ("147") and clears the others.</summary>
    public void WriteMemos(string digits)
    {
        Gather();
        foreach (var note in noteText)
            if (note != null) note.text = DigitOf(note) is { Length: 1 } d && digits.Contains(d, StringComparison.Ordinal) ? d : "";
    }

    /// <summary>Toggles the note for <paramref name="number"/> ("1" … "9"): sets it when empty, clears it when set.</summary>
    public void SetMemoOutput(string number)
    {
        if (NoteFor(number) is { } note) note.text = string.IsNullOrEmpty(note.text) ? number : "";
    }

    /// <summary>The note text that stands for <paramref name="number"/>, found by the digit after its name's prefix.</summary>
    private Text? NoteFor(string number)
    {
        Gather();
        foreach (var note in noteText)
            if (note != null && DigitOf(note) == number) return note;
        return null;
    }

    private static string DigitOf(Text note)
    {
        string name = note.gameObject.name;
        return name.Length > NamePrefixLength ? name[NamePrefixLength..] : "";
    }
}
