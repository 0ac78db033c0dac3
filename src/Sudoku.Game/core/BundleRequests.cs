namespace Sudoku.Game;

/// <summary>
/// The bundle loads an owner (a stage map, the puzzle's counters) has started and not yet taken in. An owner hidden or
/// gone while a load is still running would otherwise leave that bundle loaded for good, and the runtime refuses to
/// load a loaded bundle again: the next opening of the map, the next puzzle's counters, would find no digits. So
/// whatever a hidden owner still had coming is released as it arrives.
/// </summary>
internal sealed class BundleRequests
{
    private readonly List<AssetBundleCreateRequest> pending = new();

    /// <summary>Starts loading the bundle at the streaming-assets folder followed by <paramref name="pathLiteral"/>.</summary>
    public AssetBundleCreateRequest Load(string pathLiteral)
    {
        var request = AssetBundle.LoadFromFileAsync(Application.streamingAssetsPath + pathLiteral);
        pending.Add(request);
        return request;
    }

    /// <summary>Takes in what the finished <paramref name="request"/> brought: the bundle, or null after writing the
    /// request's error to the log when <paramref name="logFailure"/> asks for it.</summary>
    public AssetBundle? Take(AssetBundleCreateRequest request, bool logFailure = true)
    {
        pending.Remove(request);
        if (request.assetBundle == null && logFailure) Debug.Log(request.error);
        return request.assetBundle;
    }

    /// <summary>The owner was hidden or is going: bundles already arrived but not taken in are released now, the others
    /// when they arrive.</summary>
    public void ReleasePending()
    {
        foreach (var request in pending)
        {
            if (request.isDone) request.assetBundle?.Unload(false);
            else request.completed += op => ((AssetBundleCreateRequest)op).assetBundle?.Unload(false);
        }
        pending.Clear();
    }
}
