namespace Sudoku.Engine;

/// <summary>
/// Assets shipped as plain files in the resources folder beside the executable: sprites as "&lt;name&gt;.png" and
/// clips as "&lt;name&gt;.wav", where a name may hold sub-folders ("Board/Cell"). Each asset is read once and then
/// served from a cache for the rest of the program.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<(Type, string), object> cache = new();
    private static string? _root;

    static Resources() => EngineServices.OnReset(() => { cache.Clear(); _root = null; });

    /// <summary>The resources folder (default: "Resources" beside the executable). Reset at every program start;
    /// setting it forgets the cache.</summary>
    public static string root
    {
        get => _root ??= Path.Combine(AppContext.BaseDirectory, "Resources");
        set { _root = value; cache.Clear(); }
    }

    /// <summary>Loads the asset <paramref name="name"/> at once, on the calling thread: a <see cref="Sprite"/> from
    /// "&lt;name&gt;.png" or an <see cref="AudioClip"/> from "&lt;name&gt;.wav". Returns the cached object on later calls;
    /// returns null with a warning when the file is missing or the name leaves the folder, and null with an error
    /// when the file is damaged. Throws <see cref="ArgumentException"/> for another <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        string extension = typeof(T) == typeof(Sprite) ? ".png"
            : typeof(T) == typeof(AudioClip) ? ".wav"
            : throw new ArgumentException($"Resources can load sprites and audio clips, not {typeof(T).Name}");
        if (cache.TryGetValue((typeof(T), name), out var hit)) return (T)hit;

        string folder = Path.GetFullPath(root);
        string path = Path.GetFullPath(Path.Combine(folder, name + extension));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
        {
            Debug.LogWarning($"Resources.Load: no {typeof(T).Name} named \"{name}\" in {folder}");
            return null;
        }
        object asset;
        try
        {
            string assetName = Path.GetFileName(name);
            // A clip keeps only its file's place until its samples are wanted (see AudioClip.FromWavFile).
            asset = typeof(T) == typeof(Sprite) ? Sprite.FromPng(assetName, File.ReadAllBytes(path)) : AudioClip.FromWavFile(assetName, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogError($"Resources.Load: cannot read {path}: {e.Message}");
            return null;
        }
        cache[(typeof(T), name)] = asset;
        return (T)asset;
    }
}
