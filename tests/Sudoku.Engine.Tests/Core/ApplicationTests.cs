/*
 * Checks the program-wide calls of the runtime: opening links, quitting, and asking for
 * permissions. Each test creates a HeadlessHost, makes the calls, then reads what the host, the
 * static Application or Permission state and the log recorded. Because that state is static, the
 * class belongs to the "Runtime" collection, whose tests xUnit does not run in parallel with one
 * another.
 */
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
        // The host's record and the one kept by Application must agree, for accepted and for
        // refused links.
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

    /// <summary>Logs the end of the program, and what it sees of the world then.</summary>
    private sealed class QuitProbe : Fixtures.LifecycleProbe
    {
        /// <summary>
        /// Writing down isQuitting from inside the callback shows that the flag is already set when
        /// behaviours are told.
        /// </summary>
        private void OnApplicationQuit() => Fixtures.CallLog.Add($"{name}.OnApplicationQuit quitting={Application.isQuitting}");
    }

    [Fact]
    public void The_end_of_the_program_reaches_every_woken_behaviour_on_an_active_object_once_and_nothing_else()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Quit", () =>
        {
            // A is the plain case, B is disabled but its object is active, C is woken and then
            // hidden, D is destroyed before the end, and E shows that the call goes on past those.
            // Only A, B and E may hear of it.
            new GameObject("A").AddComponent<QuitProbe>();
            new GameObject("B").AddComponent<QuitProbe>().enabled = false;
            var hidden = new GameObject("C");
            hidden.AddComponent<QuitProbe>();
            hidden.SetActive(false);
            new GameObject("D").AddComponent<QuitProbe>();
            new GameObject("E").AddComponent<QuitProbe>();
        });
        host.LoadScene("Quit");
        EngineObject.Destroy(GameObject.Find("D")!);
        // Destroy does not finish at once, so a frame runs to remove D. The log is cleared
        // afterwards to leave only the entries made by closing.
        host.RunFrames(1);
        Fixtures.CallLog.Clear();

        host.CloseWindow();
        host.CloseWindow();
        // Neither a second close nor a Quit after closing may repeat the callbacks, and this late
        // Quit must not be logged either, hence the count of 0 below.
        Application.Quit();

        Assert.Equal(new[] { "A.OnApplicationQuit quitting=True", "B.OnApplicationQuit quitting=True", "E.OnApplicationQuit quitting=True" },
            Fixtures.CallLog.Entries);
        Assert.Equal(0, host.LogCount("Application.Quit"));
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
