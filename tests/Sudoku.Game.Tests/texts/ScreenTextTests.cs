/*
 * Collects the texts shown at each stop of the screen tour and runs them through
 * KoreanStyle.Problems, failing with all complaints at once. The other two theories test that
 * checker itself, with texts that break a rule and texts that break none.
 */
namespace Sudoku.Game.Tests;

/// <summary>Every text a player sees keeps to the game's Korean (see <see cref="KoreanStyle"/>).</summary>
public sealed class ScreenTextTests
{
    public static TheoryData<string> Scenes() => new(ScreenTour.Stops.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_a_player_sees_keeps_to_the_glossary(string scene)
    {
        using var tour = new ScreenTour();
        ScreenTour.Stops.Single(s => s.Name == scene).Walk(tour);

        // A walk that gathered nothing would otherwise pass, having no problems to report.
        Assert.NotEmpty(tour.Seen);
        var problems = tour.Seen
            .SelectMany(seen => KoreanStyle.Problems(seen.Text).Select(p => $"{seen.Where}: \"{seen.Text}\" {p}"))
            .Distinct().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The second value is only a fragment of the message that must appear.
    /// </summary>
    [Theory]
    [InlineData("스테이지 클리어", "스테이지")]
    [InlineData("잠시 후 로비로 돌아갑니다", "로비")]
    [InlineData("이 모드의 마지막 단계예요!", "모드")]
    [InlineData("홈으로", "홈으로")]
    [InlineData("목숨이 하나 남았어요", "목숨")]
    [InlineData("Easy_Stage_1", "Latin")]
    [InlineData("300000 점", "commas")]
    [InlineData("불러오는 중...", "ellipsis")]
    [InlineData("정말요?!", "after ~ or ?")]
    [InlineData("대단해요!!", "more than one !")]
    public void The_style_check_names_what_a_text_does_wrong(string text, string expected)
        => Assert.Contains(KoreanStyle.Problems(text), p => p.Contains(expected, StringComparison.Ordinal));

    /// <summary>
    /// The longest digit run in "300,000" is three, one short of the four that the checker reports.
    /// </summary>
    [Theory]
    [InlineData("클리어!")]
    [InlineData("300,000 점")]
    [InlineData("쉬움 · 12단계")]
    [InlineData("01:35")]
    [InlineData("1 / 5")]
    [InlineData("잠시 후 지도로 돌아가요")]
    [InlineData("불러오는 중…")]
    public void Texts_that_keep_to_the_style_pass(string text) => Assert.Empty(KoreanStyle.Problems(text));
}
