using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class ApplicationTests
{
    [Theory]
    [InlineData("https://example.org/promo?id=3", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:\\Windows\\notepad.exe", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("not a link", false)]
    [InlineData("", false)]
    public void OpenURL_hands_over_only_web_links(string url, bool accepted)
    {
        using var host = new HeadlessHost();

        Assert.Equal(accepted, Application.OpenURL(url));

        Assert.Equal(accepted ? 1 : 0, host.OpenedLinks.Count);
        Assert.Equal(host.OpenedLinks, Application.openedUrls);
        if (!accepted) Assert.Contains(Debug.Captured, e => e.type == LogType.Warning && e.message.Contains(url));
    }

    [Fact]
    public void Quit_is_recorded_once()
    {
        using var host = new HeadlessHost();
        Assert.False(Application.isQuitting);

        Application.Quit();
        Application.Quit();

        Assert.True(Application.isQuitting);
        Assert.Equal(1, host.LogCount("Application.Quit"));
    }

    [Fact]
    public void Permissions_read_as_granted_and_requests_are_recorded_in_order()
    {
        using var host = new HeadlessHost();
        Assert.True(Permission.HasUserAuthorizedPermission(Permission.ExternalStorageRead));

        Permission.RequestUserPermission(Permission.ExternalStorageWrite);
        Permission.RequestUserPermission(Permission.ExternalStorageRead);

        Assert.Equal(new[] { "android.permission.WRITE_EXTERNAL_STORAGE", "android.permission.READ_EXTERNAL_STORAGE" }, Permission.requests);
    }
}
