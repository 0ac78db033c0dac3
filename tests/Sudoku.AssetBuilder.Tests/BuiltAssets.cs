namespace Sudoku.AssetBuilder.Tests;

/// <summary>
/// One real build of the whole catalogue into a temporary folder, shared by the tests that
/// read its output (a build takes a few seconds).
/// </summary>
public sealed class BuiltAssets : IDisposable
{
    public BuiltAssets()
    {
        Folder = Directory.CreateTempSubdirectory("sudoku-assets-").FullName;
        Result = AssetBuild.Produce();
        AssetBuild.Write(Result, Folder);
    }

    public string Folder { get; }

    internal BuildResult Result { get; }

    public string Resources => Path.Combine(Folder, "Resources");

    public string Bundles => Path.Combine(Folder, "StreamingAssets", "AssetBundles");

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

[CollectionDefinition(Name)]
public sealed class BuiltAssetsCollection : ICollectionFixture<BuiltAssets>
{
    public const string Name = "built assets";
}
