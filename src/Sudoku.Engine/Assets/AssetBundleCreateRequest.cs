namespace Sudoku.Engine;

/// <summary>The load of an asset bundle started by <see cref="AssetBundle.LoadFromFileAsync"/>. It completes on the
/// main thread at the start of a frame; a coroutine yielding it resumes in that frame's coroutine step.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest() { }

    /// <summary>The loaded bundle once <see cref="AsyncOperation.isDone"/>; null while loading and when the load
    /// failed.</summary>
    public AssetBundle? assetBundle { get; private set; }

    /// <summary>Why the load failed (also written to the log as an error); null while loading and on success.</summary>
    public string? error { get; private set; }

    internal void Finish(AssetBundle? bundle, string? failure)
    {
        assetBundle = bundle;
        error = failure;
        Complete();
    }
}
