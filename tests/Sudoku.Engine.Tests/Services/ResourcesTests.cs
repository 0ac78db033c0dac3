/*
 * Checks how Resources.Load finds assets below Resources.root, caches them, and reports missing or
 * damaged ones. Each test writes small real files through TestFiles, points the root at them while
 * a HeadlessHost is open, and loads by a name without extension. Failures are expected as null
 * plus an entry in Debug.Captured, not as exceptions.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Services;

[Collection("Runtime")]
public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so the tests don't see each other's
    /// files.
    /// </summary>
    private readonly TestFiles files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void Sprites_and_clips_load_from_the_resources_folder_once_and_are_then_served_from_the_cache()
    {
        using var host = new HeadlessHost();
        files.Write("Resources/Icons/Star.png", TestFiles.Png(12, 7));
        // 400 samples over 2 channels at 1000 per second last 0.2 seconds. The loaded clip is
        // named after its file, not "x".
        files.Write("Resources/Beep.wav", AudioClip.Create("x", new float[400], 2, 1000).ToWav());
        Resources.root = files.PathOf("Resources");

        var star = Resources.Load<Sprite>("Icons/Star");
        var beep = Resources.Load<AudioClip>("Beep");

        Assert.NotNull(star);
        Assert.Equal(("Star", 12, 7), (star.name, star.width, star.height));
        Assert.NotNull(beep);
        Assert.Equal(("Beep", 2, 0.2f), (beep.name, beep.channels, beep.length));

        // With the file gone, only the cache can still supply the same object.
        File.Delete(files.PathOf("Resources/Icons/Star.png"));
        Assert.Same(star, Resources.Load<Sprite>("Icons/Star"));
    }

    [Theory]
    [InlineData("Nothing_Here")]
    [InlineData("../Outside")]
    public void A_missing_asset_or_a_name_outside_the_folder_gives_null_and_a_warning(string name)
    {
        using var host = new HeadlessHost();
        // This file really exists, so null for "../Outside" means the name was refused, not that
        // nothing was found.
        files.Write("Outside.png", TestFiles.Png(2, 2));
        files.Write("Resources/Inside.png", TestFiles.Png(2, 2));
        Resources.root = files.PathOf("Resources");

        Assert.Null(Resources.Load<Sprite>(name));
        Assert.Contains(Debug.Captured, e => e.type == LogType.Warning && e.message.Contains($"\"{name}\""));
        Assert.NotNull(Resources.Load<Sprite>("Inside"));
    }

    [Fact]
    public void A_damaged_file_gives_null_and_an_error()
    {
        using var host = new HeadlessHost();
        files.Write("Resources/Broken.png", new byte[] { 1, 2, 3, 4 });
        Resources.root = files.PathOf("Resources");

        Assert.Null(Resources.Load<Sprite>("Broken"));
        Assert.Contains(Debug.Captured, e => e.type == LogType.Error && e.message.Contains("Broken"));
    }

    [Fact]
    public void Each_program_starts_with_the_default_folder_beside_the_executable()
    {
        // The first host ends with a changed root; the second must not inherit it.
        using (new HeadlessHost()) Resources.root = files.Folder;
        using var host = new HeadlessHost();
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Resources"), Resources.root);
    }
}
