namespace Sudoku.Game;

/// <summary>
/// The bundle loads a stage map has started and not yet taken in. A map hidden while a load is still running would
/// otherwise leave that bundle loaded for good, and the runtime refuses to load a loaded bundle again: the next
/// opening of the map would find no digits. So whatever a hidden map still had coming is released as it arrives.
/// </summary>
internal sealed class StageBundleRequests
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

    /// <summary>The map was hidden: bundles already arrived but not taken in are released now, the others when they
    /// arrive.</summary>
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
