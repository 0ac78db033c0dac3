using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Tells the cover lights which boxes are still being played: every frame it writes into the text of cover i (the
/// first child of the i-th child of its object, box i of the board, row by row) how many cells of that box are still
/// open, and nothing once the box is full. So the meteors' light only falls on boxes with work left in them, and once
/// the board is complete there is nothing left to light. The texts stay invisible.
/// </summary>
public sealed class Meteor_CoverText : Behaviour
{
    private static readonly string[] Counts = Enumerable.Range(0, 10).Select(n => n == 0 ? "" : n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private void Update()
    {
        var board = Sudoku_Data.instance?.GetAnswerBoard();
        if (board == null) return;
        int boxes = Math.Min(9, transform.childCount);
        for (int box = 0; box < boxes; box++)
        {
            var cover = transform.GetChild(box);
            if (cover.childCount == 0) continue;
            var text = cover.GetChild(0).gameObject.GetComponent<Text>();
            if (text != null) text.text = Counts[OpenCells(board, box)];
        }
    }

    /// <summary>The open cells (0 in the working grid) of box <paramref name="box"/>, counted row by row from the
    /// top left.</summary>
    public static int OpenCells(int[,] board, int box)
    {
        int top = box / 3 * 3, left = box % 3 * 3, open = 0;
        for (int r = top; r < top + 3; r++)
            for (int c = left; c < left + 3; c++)
                if (board[r, c] == 0) open++;
        return open;
    }
}
