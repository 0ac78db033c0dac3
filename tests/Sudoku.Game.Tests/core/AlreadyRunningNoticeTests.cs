using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>The screen a second copy of the game shows says what is going on and closes the program.</summary>
public sealed class AlreadyRunningNoticeTests
{
    private static HeadlessHost Notice()
    {
        var host = new HeadlessHost(streamingAssetsPath: GameFixture.StreamingAssets) { FrameTime = GameStart.ExactFrame };
        AlreadyRunningScene.Register();
        host.LoadScene(AlreadyRunningScene.Name);
        host.RunFrames(2);
        return host;
    }

    public static TheoryData<string> Ways => new() { "button", "escape", "waiting" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_notice_shows_its_message_and_ends_the_program(string way)
    {
        using var host = Notice();
        var texts = new List<string?>();
        foreach (var item in DrawList.Build().items)
            if (item.kind == DrawItemKind.Text) texts.Add(item.text);
        Assert.Contains(AlreadyRunningScene.Message, texts);
        Assert.Contains(AlreadyRunningScene.CloseLabel, texts);
        Assert.False(Application.isQuitting);

        switch (way)
        {
            case "button": host.Click(GameFixture.Find(AlreadyRunningScene.CloseButtonName)); break;
            case "escape": host.PressKey(KeyCode.Escape); break;
            default:
                host.RunSeconds(AlreadyRunningNotice.CloseSeconds - 1);
                Assert.False(Application.isQuitting);
                host.RunSeconds(1.1);
                break;
        }

        Assert.True(Application.isQuitting);
        // The screen touches nothing of the player's: no record, option or progress file appears.
        Assert.Empty(Directory.GetFiles(host.DataPath));
    }
}
