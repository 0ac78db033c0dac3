/*
 * Checks loading sprite bundles, which are zip archives of PNG entries, both at once and in the
 * background. A background test takes a request, lets RunUntilDone run frames until it completes,
 * then reads its bundle or its error. The set of loaded bundles is shared by the whole program, so
 * the last two tests check when a path becomes free again: on unloading, and when another host
 * starts.
 */
using System.Collections;
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Services;

[Collection("Runtime")]
public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// the cases do not share this object.
    /// </summary>
    private readonly TestFiles files = new();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// Returns the archive's path. Entry names are out of numeric order, one lies in a folder, one
    /// is no picture, and each picture has its own size, so a test can tell archive order from
    /// sorted order and one sprite from another.
    /// </summary>
    private string GoodBundle() => files.Zip("AssetBundles/digits",
        ("Stage_Num01.png", TestFiles.Png(4, 6)),
        ("readme.txt", "not a sprite"u8.ToArray()),
        ("Stage_Num00.png", TestFiles.Png(3, 5)),
        ("art/Stage_Num02.png", TestFiles.Png(8, 8)));

    [Fact]
    public void A_bundle_lists_its_sprites_in_archive_order_with_their_sizes()
    {
        using var host = new HeadlessHost();
        var request = AssetBundle.LoadFromFileAsync(GoodBundle());
        // Holds however fast the background work is, because completion is only handed over inside
        // a frame.
        Assert.False(request.isDone);

        host.RunUntilDone(request);

        var bundle = request.assetBundle!;
        Assert.Null(request.error);
        Assert.Equal("digits", bundle.name);
        // Asset names lose both folder and extension, and the text entry is left out.
        Assert.Equal(new[] { "Stage_Num01", "Stage_Num00", "Stage_Num02" }, bundle.GetAllAssetNames());
        Assert.Equal(new[] { (4, 6), (3, 5), (8, 8) }, bundle.LoadAllAssets<Sprite>().Select(s => (s.width, s.height)));
        Assert.Same(bundle.LoadAsset<Sprite>("Stage_Num00"), bundle.LoadAllAssets<Sprite>()[1]);
        Assert.Null(bundle.LoadAsset<Sprite>("Stage_Num09"));
        // Asking for an existing name as another type gives null, just as an unknown name does.
        Assert.Null(bundle.LoadAsset<AudioClip>("Stage_Num00"));
    }

    [Theory]
    [InlineData("missing", "Unable to open archive file")]
    [InlineData("damaged", "Failed to read data for the AssetBundle")]
    [InlineData("bad picture", "Failed to read data for the AssetBundle")]
    public void A_bundle_that_cannot_be_read_completes_with_no_bundle_and_a_logged_error(string kind, string error)
    {
        using var host = new HeadlessHost();
        // The damaged case keeps only the first 100 bytes, which loses the directory a zip stores
        // at its end. The last case is a readable archive whose one PNG entry does not decode.
        string path = kind switch
        {
            "missing" => files.PathOf("AssetBundles/none"),
            "damaged" => files.Write("AssetBundles/cut", File.ReadAllBytes(GoodBundle())[..100]),
            _ => files.Zip("AssetBundles/fake", ("Fake.png", "PNG? no"u8.ToArray())),
        };

        var request = AssetBundle.LoadFromFileAsync(path);
        host.RunUntilDone(request);

        Assert.Null(request.assetBundle);
        Assert.StartsWith(error, request.error);
        // The same text goes to the request and the log, as an error and not as an exception. The
        // pending count must return to zero on failure too, or the runtime would still count the
        // work as running.
        Assert.Contains(Debug.Captured, e => e.type == LogType.Error && e.message == request.error);
        Assert.DoesNotContain(Debug.Captured, e => e.type == LogType.Exception);
        Assert.Equal(0, EngineServices.PendingBackgroundWork);
    }

    [Fact]
    public void The_load_completes_on_the_main_thread_at_the_start_of_a_frame_and_resumes_a_waiting_coroutine()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        var hooks = Hooks.Create();
        hooks.onUpdate = () => CallLog.Add($"update@{Time.frameCount}");
        var request = AssetBundle.LoadFromFileAsync(GoodBundle());
        request.completed += _ => CallLog.Add($"completed@{Time.frameCount} main={Environment.CurrentManagedThreadId == mainThread}");
        hooks.StartCoroutine(Wait(request));

        host.RunUntilDone(request);
        host.RunFrames(1);

        // RunUntilDone stops on the frame that completed the load, and one more frame has run
        // since, so the completing frame is one back.
        int frame = Time.frameCount - 1;
        // How many updates come before completion depends on the thread pool, so they are skipped.
        // What is fixed is the order after it: the completed handler, that same frame's Update,
        // then the coroutine.
        var tail = CallLog.Entries.SkipWhile(e => !e.StartsWith("completed", StringComparison.Ordinal)).Take(3);
        Assert.Equal(new[] { $"completed@{frame} main=True", $"update@{frame}", "resumed with 3 sprites" }, tail);
    }

    private static IEnumerator Wait(AssetBundleCreateRequest request)
    {
        // Yielding the request itself suspends the coroutine until the request is done, so
        // assetBundle can be read on the next line.
        yield return request;
        CallLog.Add($"resumed with {request.assetBundle!.LoadAllAssets<Sprite>().Length} sprites");
    }

    [Fact]
    public void A_loaded_file_cannot_be_loaded_twice_until_it_is_unloaded()
    {
        using var host = new HeadlessHost();
        string path = GoodBundle();
        var first = AssetBundle.LoadFromFile(path)!;
        var kept = first.LoadAsset<Sprite>("Stage_Num01")!;

        var again = AssetBundle.LoadFromFileAsync(path);
        host.RunUntilDone(again);
        Assert.Null(again.assetBundle);
        Assert.Contains("already loaded", again.error);

        // Unload(false) frees the path but leaves sprites already handed out usable. Unload(true),
        // used on the second bundle below, unloads its sprites as well, and the bundle then
        // answers null for them.
        first.Unload(false);
        Assert.False(kept.isUnloaded);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        var second = AssetBundle.LoadFromFileAsync(path);
        host.RunUntilDone(second);
        Assert.NotNull(second.assetBundle);

        var fromSecond = second.assetBundle!.LoadAsset<Sprite>("Stage_Num01")!;
        second.assetBundle.Unload(true);
        Assert.True(fromSecond.isUnloaded);
        Assert.Null(second.assetBundle.LoadAsset<Sprite>("Stage_Num01"));
    }

    [Fact]
    public void A_bundle_loaded_in_one_program_is_forgotten_by_the_next()
    {
        string path = GoodBundle();
        // The first host ends without unloading the bundle, so the second load works only if the
        // list of loaded paths does not outlive its program.
        using (new HeadlessHost()) Assert.NotNull(AssetBundle.LoadFromFile(path));
        using var host = new HeadlessHost();
        Assert.NotNull(AssetBundle.LoadFromFile(path));
    }
}
