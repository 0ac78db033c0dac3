using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// The board's cell template: built inactive, the board makes the live cells from it. Its five children, in the order
/// the board code relies on: the cell background (with the number image as its child), the digit text (never
/// visible), the cell button, the notes panel (nine note texts on the note card) and the notes cover (the press area
/// over the notes).
/// </summary>
internal static class CellTemplate
{
    /// <summary>A cell's size in canvas units: the cell pictures' pixels at 3 per unit. The board scales each cell by
    /// 1.04 × 1.032, which makes it meet the board picture's grid pitch.</summary>
    public static readonly Vector2 Size = new(34, 32);

    /// <summary>Prefix of the note texts' names: nine characters, then the digit the note stands for.</summary>
    public const string NoteTextPrefix = "NoteText_";

    private static readonly Color Ink = new(0.22f, 0.17f, 0.42f, 1f);

    /// <summary>The note card's tint: light enough that a lit background under it still shows.</summary>
    public static readonly Color NoteCard = new(1f, 1f, 1f, 0.4f);

    /// <summary>The card picture's margin in units (4 pixels at 3 per unit).</summary>
    public const float NoteCardMargin = 4f / 3f;

    /// <summary>Note digits: big enough to read at 540 × 960, small enough to keep to their ninths.</summary>
    public const int NoteFontSize = 12;

    public static GameObject Build(Transform parent)
    {
        var cell = SceneUi.Rect(PuzzleScene.TemplateName, parent, Vector2.Zero, Size);
        var view = cell.AddComponent<GridImage>();
        var t = cell.transform;

        // 0: the background the highlighting recolours; it starts see-through so the board's boxes show.
        var background = SceneUi.Fill("Cell_Background", t);
        SceneUi.AddImage(background, GameArt.Sprite(SpriteNames.CellPlain), new Color(1, 1, 1, 0));
        var numberImage = SceneUi.Fill("Number_Image", background.transform);
        view.number_Img = SceneUi.AddImage(numberImage, null, new Color(0, 0, 0, 0));

        // 1: the digit as text, for the checks; the picture is what the player sees.
        var digit = SceneUi.Fill("Number_Text", t);
        SceneUi.AddText(digit, " ", 20, new Color(0, 0, 0, 0));
        view.number_text = digit;

        // 2: the press area that focuses the cell.
        SceneUi.AddPressArea(SceneUi.Fill("Cell_Button", t));

        // 3: the notes, a 3 × 3 block of small digits on the note card. The card is see-through enough for the
        // row, column and focus highlight under it to show; each digit sits on its guide dot, in the middle of its
        // ninth of the card (the card's picture leaves a margin of 4 of its 102 × 96 pixels).
        var notes = SceneUi.Fill("Note_Panel", t);
        SceneUi.AddImage(notes, GameArt.Sprite(SpriteNames.CellNoteCover), NoteCard);
        float w = (Size.X - 2 * NoteCardMargin) / 3f, h = (Size.Y - 2 * NoteCardMargin) / 3f;
        for (int d = 1; d <= 9; d++)
        {
            int i = d - 1;
            var position = new Vector2((i % 3 - 1) * w, (1 - i / 3) * h);
            var note = SceneUi.Rect(NoteTextPrefix + d.ToString(CultureInfo.InvariantCulture), notes.transform, position, new Vector2(w, h));
            SceneUi.AddText(note, "", NoteFontSize, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        }
        notes.SetActive(false);

        // 4: shown with the notes, it takes the presses over them so a cell showing notes can still be focused.
        var cover = SceneUi.Fill("Note_Cover", t);
        SceneUi.AddPressArea(cover);
        cover.SetActive(false);

        view._RedImg = GameArt.Sprite(SpriteNames.CellRed);
        view._BlueImg = GameArt.Sprite(SpriteNames.CellBlue);
        cell.SetActive(false);
        return cell;
    }
}
