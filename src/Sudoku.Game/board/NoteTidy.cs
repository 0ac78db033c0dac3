using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Tidy notes, the players' option (on by default): once a digit has settled in a cell, whether the player answered
/// it or a hint revealed it, no other cell of the same row, column or 3 × 3 box can hold it, so its note goes from
/// all of them. The other notes stay, and with the option off nothing is touched.
/// </summary>
internal static class NoteTidy
{
    /// <summary>Takes <paramref name="digit"/> out of the notes of the cells that share a row, column or box with
    /// [<paramref name="row"/>, <paramref name="column"/>]; <paramref name="container"/> holds the 81 cells in
    /// row-major order.</summary>
    public static void Settled(Transform? container, int row, int column, int digit)
    {
        if (container == null || container.childCount < 81 || digit is < 1 or > 9 || !GameOptions.Current.tidyNotes) return;
        string number = digit.ToString(CultureInfo.InvariantCulture);
        int top = row / 3 * 3, left = column / 3 * 3;
        for (int i = 0; i < 81; i++)
        {
            int r = i / 9, c = i % 9;
            bool peer = r == row || c == column || (r / 3 * 3 == top && c / 3 * 3 == left);
            if (!peer || (r == row && c == column)) continue;
            BoardCell_Input.Child(container.GetChild(i).gameObject, GridImage.NotesPanelChild)?.GetComponent<Note_Input>()?.RemoveMemo(number);
        }
    }
}
