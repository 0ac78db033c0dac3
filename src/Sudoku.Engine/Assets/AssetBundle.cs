using System.Security.Cryptography;

namespace Sudoku.Engine;

/// <summary>
/// A loaded asset bundle: a zip archive of PNG pictures, each a <see cref="Sprite"/> named by its file name without
/// ".png". A bundle stays loaded until <see cref="Unload"/>; while it is, loading the same file again fails (the
/// request completes with no bundle and an error), as two copies of the same sprites would otherwise be live.
/// </summary>
public sealed class AssetBundle
{
    private static readonly Dictionary<string, AssetBundle> loaded = new(StringComparer.Ordinal);

    private readonly string key;
    private readonly List<Sprite> sprites;
    private readonly Dictionary<string, Sprite> byName;
    private bool unloaded;

    static AssetBundle() => EngineServices.OnReset(loaded.Clear);

    private AssetBundle(string name, string key, List<Sprite> sprites)
    {
        this.name = name;
        this.key = key;
        this.sprites = sprites;
        byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in sprites) byName[s.name] = s;
    }

    /// <summary>The bundle's name: the file name it was loaded from ("memory" for a bundle loaded from bytes).</summary>
    public string name { get; }

    /// <summary>Starts loading the bundle file at <paramref name="path"/> on the thread pool and returns at once.
    /// The request completes at the start of a later frame, on the main thread: with the bundle, or, when the file
    /// is missing, is not a bundle, or is already loaded, with no bundle and an error written to the log.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        var request = new AssetBundleCreateRequest();
        string full = FullPath(path);
        BackgroundWork.Run(() => ReadFile(path, full), r => Finish(request, r), e => Finish(request, Failed(e.Message)));
        return request;
    }

    /// <summary>Loads the bundle file at <paramref name="path"/> at once, on the calling thread. Returns null, with an
    /// error in the log, when the file is missing, damaged or already loaded.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        string full = FullPath(path);
        return Register(ReadFile(path, full), out _);
    }

    /// <summary>Starts reading a bundle from <paramref name="binary"/> (the archive's bytes, fetched by a web request
    /// for example) on the thread pool; completes like <see cref="LoadFromFileAsync"/>.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] binary)
    {
        ArgumentNullException.ThrowIfNull(binary);
        var request = new AssetBundleCreateRequest();
        BackgroundWork.Run(() => ReadBytes(binary, "memory", MemoryKey(binary)), r => Finish(request, r), e => Finish(request, Failed(e.Message)));
        return request;
    }

    /// <summary>The sprite named <paramref name="assetName"/>, the same object on every call; null when the bundle has
    /// no such sprite, <typeparamref name="T"/> is not <see cref="Sprite"/>, or the bundle was unloaded (logged).</summary>
    public T? LoadAsset<T>(string assetName) where T : class
    {
        if (!Usable()) return null;
        return byName.TryGetValue(assetName, out var s) ? s as T : null;
    }

    /// <summary>The sprite named <paramref name="assetName"/> (see <see cref="LoadAsset{T}(string)"/>).</summary>
    public Sprite? LoadAsset(string assetName) => LoadAsset<Sprite>(assetName);

    /// <summary>Every sprite of the bundle in archive order (empty for another <typeparamref name="T"/>, or once unloaded).</summary>
    public T[] LoadAllAssets<T>() where T : class
    {
        if (!Usable()) return Array.Empty<T>();
        return sprites.OfType<T>().ToArray();
    }

    /// <summary>The names of the bundle's sprites, in archive order.</summary>
    public string[] GetAllAssetNames() => sprites.Select(s => s.name).ToArray();

    /// <summary>True when the bundle holds a sprite named <paramref name="assetName"/>.</summary>
    public bool Contains(string assetName) => byName.ContainsKey(assetName);

    /// <summary>Releases the bundle at once, so the same file can be loaded again. Sprites already taken from it
    /// stay usable unless <paramref name="unloadAllLoadedObjects"/>, which marks them <see cref="Sprite.isUnloaded"/>
    /// (nothing draws them any more).</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloaded) return;
        unloaded = true;
        if (loaded.TryGetValue(key, out var current) && ReferenceEquals(current, this)) loaded.Remove(key);
        if (unloadAllLoadedObjects)
            foreach (var s in sprites) s.isUnloaded = true;
    }

    /// <summary>The bundles loaded and not yet unloaded, in no particular order.</summary>
    public static AssetBundle[] GetAllLoadedAssetBundles() => loaded.Values.ToArray();

    public override string ToString() => $"{name} (AssetBundle, {sprites.Count} sprites)";

    // ---- loading --------------------------------------------------------------------------------------------

    /// <summary>What a background read produced: the parsed bundle's parts, or the error text.</summary>
    private readonly record struct ReadResult(string Name, string Key, List<Sprite>? Sprites, string? Error);

    private static ReadResult Failed(string error) => new("", "", null, error);

    private static string FullPath(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return path; }
    }

    private static ReadResult ReadFile(string path, string full)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failed($"Unable to open archive file: {path}");
        }
        return ReadBytes(bytes, Path.GetFileName(full), full);
    }

    private static ReadResult ReadBytes(byte[] bytes, string name, string key)
    {
        try { return new ReadResult(name, key, BundleArchive.Read(bytes, name), null); }
        catch (Exception e) when (e is InvalidDataException or IOException or OverflowException)
        {
            return Failed($"Failed to read data for the AssetBundle '{name}': {e.Message}");
        }
    }

    private static string MemoryKey(byte[] bytes) => "memory:" + Convert.ToHexString(SHA256.HashData(bytes));

    private static void Finish(AssetBundleCreateRequest request, ReadResult result)
    {
        var bundle = Register(result, out var error);
        request.Finish(bundle, error);
    }

    /// <summary>Main thread: turns a read into a loaded bundle, or logs why it is not one.</summary>
    private static AssetBundle? Register(ReadResult result, out string? error)
    {
        error = result.Error;
        if (error == null && loaded.ContainsKey(result.Key))
            error = $"The AssetBundle '{result.Name}' can't be loaded because another AssetBundle with the same files is already loaded.";
        if (error != null)
        {
            Debug.LogError(error);
            return null;
        }
        var bundle = new AssetBundle(result.Name, result.Key, result.Sprites!);
        loaded[result.Key] = bundle;
        return bundle;
    }

    private bool Usable()
    {
        if (!unloaded) return true;
        Debug.LogError($"The AssetBundle '{name}' was unloaded; load it again to take its sprites.");
        return false;
    }
}
