using System.Numerics;
using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// The line shown at the bottom of the window for the first seconds when no font with Hangul was found. Without
/// such a font the Korean half cannot be written with letters, so its five syllables are drawn here pixel by
/// pixel; the English half uses the built-in font.
/// </summary>
internal sealed class FontNotice
{
    /// <summary>What the log says, once, when the game runs without a Korean font.</summary>
    public const string LogLine = "한글 글꼴을 찾지 못해 기본 글꼴로 표시합니다 (no Korean font found: using the built-in font; "
        + "install fonts-nanum or give --font FILE / SUDOKU_FONT)";

    /// <summary>The Korean half of the notice.</summary>
    public const string Korean = "한글 글꼴 없음";

    /// <summary>The English half of the notice.</summary>
    public const string English = "no Korean font: --font FILE";

    /// <summary>Seconds the notice stays before it fades out.</summary>
    public const float ShowSeconds = 12f;

    private TextPainter? text;

    private static readonly Dictionary<char, string[]> Pixels = new()
    {
        ['한'] =
        [
            "...#......#..",
            ".#####....#..",
            "..........#..",
            "..###.....###",
            ".#...#....#..",
            "..###.....#..",
            "..........#..",
            "..#..........",
            "..#..........",
            "..#..........",
            "..########...",
        ],
        ['글'] =
        [
            ".#######.....",
            ".......#.....",
            ".......#.....",
            ".............",
            "############.",
            ".............",
            ".#########...",
            ".........#...",
            ".#########...",
            ".#...........",
            ".#########...",
        ],
        ['꼴'] =
        [
            ".###.###.....",
            "...#...#.....",
            "...#...#.....",
            ".....#.......",
            "############.",
            ".............",
            ".#########...",
            ".........#...",
            ".#########...",
            ".#...........",
            ".#########...",
        ],
        ['없'] =
        [
            "..###...#....",
            ".#...#..#....",
            ".#...#.##....",
            "..###...#....",
            "........#....",
            ".............",
            ".#..#...#....",
            ".####...#....",
            ".#..#..#.#...",
            ".####.#...#..",
            ".............",
        ],
        ['음'] =
        [
            "...####......",
            "..#....#.....",
            "..#....#.....",
            "...####......",
            ".............",
            "############.",
            ".............",
            "..########...",
            "..#......#...",
            "..#......#...",
            "..########...",
        ],
    };

    private const float TextSize = 20f;

    /// <summary>Announces the notice's text to the atlas before the frame draws.</summary>
    public static void Prepare(FontAtlas atlas) => atlas.Require(English, TextSize);

    /// <summary>Whether the notice is on screen <paramref name="seconds"/> after start.</summary>
    public static bool Showing(float seconds) => seconds < ShowSeconds + 1f;

    /// <summary>Draws the notice for a window <paramref name="width"/> pixels wide, <paramref name="seconds"/> after start.</summary>
    public void Draw(Painter painter, FontAtlas atlas, int width, float seconds)
    {
        float alpha = seconds < ShowSeconds ? 1f : Math.Max(0f, 1f - (seconds - ShowSeconds));
        if (alpha <= 0) return;
        painter.SetClip(null);
        const float cell = 2f, barHeight = 34f;
        painter.FillRect(new Rect(0, 0, width, barHeight), new Color(0, 0, 0, 0.75f * alpha));
        var ink = new Color(1f, 0.9f, 0.55f, alpha);
        float x = 8, top = barHeight - 4;
        foreach (char ch in Korean)
        {
            if (Pixels.TryGetValue(ch, out var rows))
            {
                for (int r = 0; r < rows.Length; r++)
                    for (int c = 0; c < rows[r].Length; c++)
                        if (rows[r][c] == '#')
                            painter.FillRect(new Rect(x + c * cell, top - (r + 1) * cell, cell, cell), ink);
            }
            x += (ch == ' ' ? 6 : 14) * cell;
        }
        (text ??= new TextPainter(painter, atlas)).Draw(English, new Vector2(width - x - 8, barHeight),
            Matrix3x2.CreateTranslation(x + 8, 0), TextSize, 1f, false, false, 0, 1, false, ink);
    }
}
