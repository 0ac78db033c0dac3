/*
 * Tests how TextLayout breaks text into lines and places them in a rectangle. Ten replaces real
 * font measuring, so a width of 60 means six characters, and lines are 20 high throughout. Lines
 * looks only at the broken text, while the truncation and alignment tests call Layout directly to
 * read positions.
 */
using Sudoku.Engine.Raylib.Rendering;

namespace Sudoku.Desktop.Tests;

public class TextLayoutTests
{
    // Every character 10 pixels wide, so widths can be read off the text.
    private static float Ten(int codepoint) => 10f;

    private static string[] Lines(string text, float width, bool wrap = true) =>
        TextLayout.Layout(text, width, 100, 20, wrap, 0, 0, Ten).Select(l => l.Text).ToArray();

    /// <summary>
    /// A line that fills the width exactly still fits: "다음 단계로" is six characters, or 60. Ten
    /// syllables without a space at width 40 break into four, four and two.
    /// </summary>
    [Theory]
    [InlineData("다음 단계로 가기", 60, new[] { "다음 단계로", "가기" })]
    [InlineData("다음 단계로 가기", 30, new[] { "다음", "단계로", "가기" })]
    [InlineData("정답입니다축하합니다", 40, new[] { "정답입니", "다축하합", "니다" })]       // no spaces: broken between syllables
    [InlineData("a  b", 20, new[] { "a", "b" })]                                    // the spaces at the break are dropped
    [InlineData("첫 줄\n\n셋째", 200, new[] { "첫 줄", "", "셋째" })]
    [InlineData("", 100, new[] { "" })]
    public void Wrapping_breaks_at_spaces_then_between_characters(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_sides()
    {
        // The first line is 11 characters, 110 wide in a space of 30, yet only the line break
        // splits the text.
        Assert.Equal(["아주 긴 한 줄의 글", "둘"], Lines("아주 긴 한 줄의 글\n둘", 30, wrap: false));
    }

    [Theory]
    [InlineData(100f, 3)]
    [InlineData(45f, 2)]
    [InlineData(15f, 0)]
    public void Truncating_keeps_only_the_lines_that_fit_the_height(float height, int kept)
    {
        var lines = TextLayout.Layout("하나\n둘\n셋", 100, height, 20, true, 0, 1, Ten, truncate: true);
        Assert.Equal(kept, lines.Count);
        // Centring uses the kept lines only: at height 45 two lines take 40, so the top is 2.5.
        if (kept > 0) Assert.Equal((height - 20 * kept) / 2, lines[0].Top);
        // Without truncate the three lines stay, even at height 15.
        Assert.Equal(3, TextLayout.Layout("하나\n둘\n셋", 100, height, 20, true, 0, 0, Ten).Count);
    }

    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(1, 0, 35f, 0f)]     // (100 - 30) / 2
    [InlineData(2, 0, 70f, 0f)]
    [InlineData(0, 1, 0f, 30f)]     // two lines of 20 in 100: (100 - 40) / 2
    [InlineData(2, 2, 70f, 60f)]
    public void Alignment_places_the_block_in_the_rectangle(int horizontal, int vertical, float x, float top)
    {
        var lines = TextLayout.Layout("abc\nde", 100, 100, 20, true, horizontal, vertical, Ten);
        Assert.Equal(x, lines[0].X);
        Assert.Equal(top, lines[0].Top);
        Assert.Equal(top + 20, lines[1].Top);
        // This is the width of the line's own text, two characters, not that of the wider first
        // line.
        Assert.Equal(20f, lines[1].Width);
    }
}
