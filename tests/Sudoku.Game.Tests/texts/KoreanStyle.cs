using System.Text.RegularExpressions;

namespace Sudoku.Game.Tests;

/// <summary>
/// What a program can check of the game's Korean on a text a player sees: one word per idea (단계, not 스테이지; the
/// map is 지도, not 로비; leaving is 나가기), no English or internal names, numbers from 1,000 written with commas,
/// an ellipsis as "…", and at most one "!" in a line, never after "~" or "?".
/// </summary>
internal static partial class KoreanStyle
{
    /// <summary>Words the game does not use on screen, each with the word it uses for the same idea.</summary>
    public static readonly (string Not, string Use)[] OneWordPerIdea =
    {
        ("스테이지", "단계"),
        ("레벨", "단계"),
        ("모드", "스토리, 쉬움, 보통, 어려움"),
        ("로비", "지도"),
        ("홈으로", "나가기"),
        ("목숨", "하트"),
    };

    /// <summary>Everything <paramref name="text"/> does against the style, in words; nothing for a text that keeps to it.</summary>
    public static IEnumerable<string> Problems(string text)
    {
        foreach (var (not, use) in OneWordPerIdea)
            if (text.Contains(not, StringComparison.Ordinal)) yield return $"says {not} where the game says {use}";
        if (Latin().IsMatch(text)) yield return "shows Latin letters";
        if (LongNumber().IsMatch(text)) yield return "writes a number from 1,000 up without commas";
        if (text.Contains("..", StringComparison.Ordinal)) yield return "writes an ellipsis as dots instead of …";
        if (ShoutAfter().IsMatch(text)) yield return "puts ! after ~ or ?";
        if (text.Split('\n').Any(line => line.Count(ch => ch == '!') > 1)) yield return "has more than one ! in a line";
    }

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();

    [GeneratedRegex(@"\d{4,}")]
    private static partial Regex LongNumber();

    [GeneratedRegex("[~?]!")]
    private static partial Regex ShoutAfter();
}
