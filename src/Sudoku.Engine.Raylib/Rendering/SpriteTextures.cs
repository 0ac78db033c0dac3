using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// Turns sprites into textures the first time they are drawn, and keeps the texture on the sprite
/// (<see cref="Sprite.rendererData"/>). Before a frame draws, every sprite it needs is decoded at once, on several
/// threads (a scene's first frame would otherwise wait for dozens of PNG decodes in a row), then uploaded with
/// bilinear filtering. A sprite shown much smaller than its pixels is uploaded at a half or a quarter of its size:
/// that takes a quarter or a sixteenth of the memory and looks smoother than sampling the full picture; when it is
/// later shown larger it is uploaded again, sharper. Textures of sprites the game let go of are freed now and then.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int SweepEveryFrames = 600;
    private const int MaxLevel = 2;

    private readonly List<(WeakReference<Sprite> sprite, Handle handle)> live = new();
    private readonly Dictionary<Sprite, int> wanted = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, (int level, Raylib_cs.Image image)> decoded = new(ReferenceEqualityComparer.Instance);
    private int framesToSweep = SweepEveryFrames;

    /// <summary>The texture a sprite is drawn with, and at which reduction (0 full size, 1 half, 2 quarter).</summary>
    private sealed class Handle
    {
        public Texture2D Texture;
        public int Level = int.MaxValue;
        public bool Failed;
    }

    /// <summary>Textures currently held.</summary>
    public int Count => live.Count;

    /// <summary>Bytes of texture memory the held textures take (four per pixel).</summary>
    public long Bytes => live.Sum(l => (long)l.handle.Texture.Width * l.handle.Texture.Height * 4);

    /// <summary>The reduction a sprite shown as <paramref name="item"/> can take: each halving still leaves at least
    /// one texture pixel per screen pixel.</summary>
    public static int LevelFor(in DrawItem item, Sprite sprite)
    {
        float texW = sprite.width * Math.Abs(item.uv.width), texH = sprite.height * Math.Abs(item.uv.height);
        if (item.size.X <= 0.5f || item.size.Y <= 0.5f) return MaxLevel;
        float ratio = Math.Min(texW / item.size.X, texH / item.size.Y);
        return ratio >= 4f ? 2 : ratio >= 2f ? 1 : 0;
    }

    /// <summary>Makes sure every sprite of <paramref name="items"/> has a texture sharp enough for how it is shown.
    /// Call before the frame starts drawing.</summary>
    public void Prepare(ReadOnlySpan<DrawItem> items)
    {
        var jobs = Wanted(items);
        if (jobs.Length == 0) return;
        var images = new Raylib_cs.Image[jobs.Length];
        var missing = new List<int>();
        for (int i = 0; i < jobs.Length; i++)
        {
            bool early = decoded.Remove(jobs[i].Key, out var ahead);
            if (early && ahead.level == jobs[i].Value)
            {
                images[i] = ahead.image;
                continue;
            }
            if (early) Rl.UnloadImage(ahead.image);
            missing.Add(i);
        }
        DecodeAll(missing.Count, n => jobs[missing[n]], (n, image) => images[missing[n]] = image);
        for (int i = 0; i < jobs.Length; i++) Upload(jobs[i].Key, jobs[i].Value, images[i]);
    }

    /// <summary>Decodes ahead of time, without the graphics device (before the window exists, on any one thread), the
    /// pictures that <see cref="Prepare"/> will want for <paramref name="items"/>; it then only uploads them.</summary>
    public void Decode(ReadOnlySpan<DrawItem> items)
    {
        var jobs = Wanted(items).Where(j => !decoded.ContainsKey(j.Key)).ToArray();
        var images = new Raylib_cs.Image[jobs.Length];
        DecodeAll(jobs.Length, n => jobs[n], (n, image) => images[n] = image);
        for (int i = 0; i < jobs.Length; i++) decoded[jobs[i].Key] = (jobs[i].Value, images[i]);
    }

    // The sprites of the items that have no texture sharp enough yet, each with the reduction it can take.
    private KeyValuePair<Sprite, int>[] Wanted(ReadOnlySpan<DrawItem> items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            var sprite = items[i].sprite;
            if (sprite == null) continue;
            int level = LevelFor(items[i], sprite);
            if (sprite.rendererData is Handle h && (h.Failed || h.Level <= level)) continue;
            if (wanted.TryGetValue(sprite, out int already) && already <= level) continue;
            wanted[sprite] = level;
        }
        var jobs = wanted.ToArray();
        wanted.Clear();
        return jobs;
    }

    // A scene's first frame would otherwise wait for dozens of decodes in a row: they run on several threads.
    private static void DecodeAll(int count, Func<int, KeyValuePair<Sprite, int>> job, Action<int, Raylib_cs.Image> done)
    {
        if (count == 1) done(0, Decode(job(0).Key, job(0).Value));
        else if (count > 1) Parallel.For(0, count, n => done(n, Decode(job(n).Key, job(n).Value)));
    }

    /// <summary>The sprite's texture (made by <see cref="Prepare"/>), or null when its picture cannot be decoded.</summary>
    public static Texture2D? Get(Sprite sprite) => sprite.rendererData is Handle { Failed: false, Level: <= MaxLevel } h ? h.Texture : null;

    // Runs on worker threads: only CPU work, no graphics context.
    private static Raylib_cs.Image Decode(Sprite sprite, int level)
    {
        var image = Rl.LoadImageFromMemory(".png", sprite.png);
        if (level > 0 && Rl.IsImageValid(image))
            Rl.ImageResize(ref image, Math.Max(1, image.Width >> level), Math.Max(1, image.Height >> level));
        return image;
    }

    private void Upload(Sprite sprite, int level, Raylib_cs.Image image)
    {
        var h = sprite.rendererData as Handle;
        bool fresh = h == null;
        h ??= new Handle();
        sprite.rendererData = h;
        if (!Rl.IsImageValid(image))
        {
            h.Failed = true;
            Debug.LogError($"이미지를 읽을 수 없습니다 (sprite cannot be decoded): {sprite.name}");
            return;
        }
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        if (!Rl.IsTextureValid(texture))
        {
            h.Failed = true;
            Debug.LogError($"텍스처를 만들 수 없습니다 (texture not created): {sprite.name}");
            return;
        }
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        if (!fresh && h.Level <= MaxLevel) Rl.UnloadTexture(h.Texture);
        h.Texture = texture;
        h.Level = level;
        if (fresh) live.Add((new WeakReference<Sprite>(sprite), h));
    }

    /// <summary>Once in a while frees the textures of sprites that no longer exist; call once per frame.</summary>
    public void EndFrame()
    {
        if (--framesToSweep > 0) return;
        framesToSweep = SweepEveryFrames;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].sprite.TryGetTarget(out _)) continue;
            if (!live[i].handle.Failed) Rl.UnloadTexture(live[i].handle.Texture);
            live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (_, image) in decoded.Values) Rl.UnloadImage(image);
        decoded.Clear();
        foreach (var (sprite, handle) in live)
        {
            if (!handle.Failed && handle.Level <= MaxLevel) Rl.UnloadTexture(handle.Texture);
            if (sprite.TryGetTarget(out var s)) s.rendererData = null;
        }
        live.Clear();
    }
}
