namespace Sudoku.Game;

/// <summary>
/// One house ad: the game telling the player about one of its own modes, with a picture, a title and a line. The
/// banner shows the picture small beside the title; the full-screen ads show everything.
/// </summary>
public sealed record HouseAdContent(string Key, string Picture, string Title, string Line)
{
    /// <summary>The house ads, served in turn.</summary>
    public static readonly IReadOnlyList<HouseAdContent> All = new HouseAdContent[]
    {
        new("story", SpriteNames.HouseAdStory, "스토리 여행을 떠나 볼까요?", "60단계 별길 끝에서 보스들이 기다려요"),
        new("easy", SpriteNames.HouseAdEasy, "가볍게 한 판 어때요?", "쉬움 100단계로 머리를 말랑하게 풀어 보세요"),
        new("normal", SpriteNames.HouseAdNormal, "조금 더 생각해 볼까요?", "보통 100단계에서 별 3개를 모아 보세요"),
        new("hard", SpriteNames.HouseAdHard, "진짜 실력을 보여 줄 차례예요", "어려움 100단계가 반짝이며 기다려요"),
    };
}
