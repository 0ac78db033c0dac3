/*
 * Checks that starting a HeadlessHost gives a new program although the runtime lives in statics
 * shared by the whole process. The tests leave traces under one host, dispose it, start another
 * and look at what survived: objects, coroutines, clock, input, logs and scene registrations must
 * be gone, while folders the caller supplied must remain. Hosts share those statics, so an earlier
 * one sits in a block that disposes it before the next starts.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class ProgramResetTests
{
    /// <summary>
    /// Not set back to zero, so the test compares it with a value read beforehand.
    /// </summary>
    private static int resets;
    /// <summary>
    /// Hooks stay registered across hosts, so Lazy makes sure this one is added a single time; a
    /// second registration would raise the count by 2 per host.
    /// </summary>
    private static readonly Lazy<bool> registered = new(() => { ProgramReset.Register(() => resets++); return true; });

    [Fact]
    public void A_registered_hook_runs_at_each_new_host()
    {
        _ = registered.Value;
        int before = resets;

        // Only the start of a host may run the hook: if disposal ran it too, the second check
        // would see before + 3.
        using (new HeadlessHost()) Assert.Equal(before + 1, resets);
        using (new HeadlessHost()) Assert.Equal(before + 2, resets);
    }

    [Fact]
    public void A_new_host_is_a_fresh_program()
    {
        string dataPath, streamingPath;
        using (var host = new HeadlessHost())
        {
            SceneManager.Register("S", () => _ = new GameObject("FromS"));
            host.LoadScene("S");
            new GameObject("Loose").AddComponent<Hooks>().StartCoroutine(Forever());
            Time.timeScale = 0.25f;
            Input.FeedKeyDown(KeyCode.Space);
            // With the frame that LoadScene used, this brings the frame count to 4, so the 0
            // expected of the fresh host shows a real reset.
            host.RunFrames(3);
            Application.OpenURL("https://example.org/a");
            Permission.RequestUserPermission(Permission.ExternalStorageWrite);
            Debug.Log("old line");
            (dataPath, streamingPath) = (host.DataPath, host.StreamingAssetsPath);
            Assert.True(Directory.Exists(dataPath) && Directory.Exists(streamingPath));
        }
        Assert.False(Directory.Exists(dataPath)); // temporary folders go with their host
        Assert.False(Directory.Exists(streamingPath));

        using var fresh = new HeadlessHost();
        Assert.Null(GameObject.Find("FromS"));
        Assert.Null(GameObject.Find("Loose"));
        Assert.Equal(0, Time.frameCount);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, Time.time);
        Assert.False(Input.GetKey(KeyCode.Space));
        Assert.Empty(Application.openedUrls);
        Assert.Empty(Permission.requests);
        Assert.Empty(fresh.Log);
        Assert.Equal("", SceneManager.GetActiveScene().name);
        Assert.Equal(fresh.DataPath, Application.persistentDataPath);
        Assert.Equal(fresh.StreamingAssetsPath, Application.streamingAssetsPath);

        // A coroutine that survived would log again only when frames run. The log was cleared as
        // this host started, so an entry found here would be a new one.
        fresh.RunFrames(2);
        Assert.Empty(CallLog.Entries); // the old program's coroutine is gone

        static IEnumerator<object?> Forever()
        {
            while (true) { CallLog.Add("old routine"); yield return null; }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_host_knows_no_scene_of_an_earlier_program(bool earlierProgramRan)
    {
        // The false case is the control: the checks below must hold just the same when this test
        // ran no earlier host.
        if (earlierProgramRan)
        {
            using var earlier = new HeadlessHost();
            SceneManager.Register("Earlier", () => _ = new GameObject("FromEarlier"));
            SceneManager.Register("Shared", () => _ = new GameObject("EarlierShared"));
            earlier.LoadScene("Earlier");
        }

        using var host = new HeadlessHost();
        Assert.False(SceneManager.HasScene("Earlier"));
        SceneManager.LoadScene("Earlier");
        Assert.False(SceneManager.isLoadPending);
        Assert.Contains(host.Log, line => line.Contains("'Earlier' couldn't be loaded", StringComparison.Ordinal));

        // Build indices count from this program's first registration.
        SceneManager.Register("Shared", () => _ = new GameObject("Mine"));
        // A load by index also waits for the next frame. "Shared" was index 1 in the earlier
        // program but is registered first here, so index 0 must find it and build "Mine".
        SceneManager.LoadScene(0);
        host.RunFrames(1);
        Assert.Equal(new Scene("Shared", 0), SceneManager.GetActiveScene());
        Assert.NotNull(GameObject.Find("Mine"));
    }

    [Fact]
    public void A_host_on_given_folders_keeps_them()
    {
        var dir = Directory.CreateTempSubdirectory("sudoku-kept-").FullName;
        var shipped = Directory.CreateTempSubdirectory("sudoku-shipped-").FullName;
        try
        {
            using (var host = new HeadlessHost(dataPath: dir, streamingAssetsPath: shipped))
                File.WriteAllText(Path.Combine(Application.persistentDataPath, "GDBase"), "x");

            // Finding the first host's file through this one shows that disposal left the folders
            // alone. It is disposed at the end of the try block, before finally deletes them.
            using var second = new HeadlessHost(dataPath: dir, streamingAssetsPath: shipped);
            Assert.Equal("x", File.ReadAllText(Path.Combine(Application.persistentDataPath, "GDBase")));
            Assert.Equal(shipped, Application.streamingAssetsPath);
            Assert.True(Directory.Exists(shipped));
        }
        finally
        {
            Directory.Delete(dir, true);
            Directory.Delete(shipped, true);
        }
    }
}
