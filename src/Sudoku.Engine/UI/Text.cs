namespace Sudoku.Engine;

/// <summary>
/// A label. The window backend lays the string out in the rectangle with the font that has Hangul, at
/// <see cref="fontSize"/> canvas units scaled to pixels like everything else on the canvas. Newlines in
/// <see cref="text"/> break lines.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The string shown.</summary>
    public string text = "";

    /// <summary>Height of a line in canvas units (default 14).</summary>
    public int fontSize = 14;

    /// <summary>Normal or bold.</summary>
    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Where the block of lines sits in the rectangle (default upper left).</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Wrap lines at the rectangle's width (default) or let them run over.</summary>
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    /// <summary>Cut lines below the rectangle or let them run over (default).</summary>
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;

    /// <summary>Line advance as a multiple of the font size (default 1).</summary>
    public float lineSpacing = 1f;

    /// <summary>Texts start dark grey, as labels usually are.</summary>
    public Text() => color = new Color(0.196f, 0.196f, 0.196f, 1f);
}
