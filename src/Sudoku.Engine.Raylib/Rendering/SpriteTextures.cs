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
        for (int i = 0; i < items.Length; i++)
        {
            var sprite = items[i].sprite;
            if (sprite == null) continue;
            int level = LevelFor(items[i], sprite);
            if (sprite.rendererData is Handle h && (h.Failed || h.Level <= level)) continue;
            if (wanted.TryGetValue(sprite, out int already) && already <= level) continue;
            wanted[sprite] = level;
        }
        if (wanted.Count == 0) return;

        var jobs = wanted.ToArray();
        wanted.Clear();
        var images = new Raylib_cs.Image[jobs.Length];
        if (jobs.Length == 1) images[0] = Decode(jobs[0].Key, jobs[0].Value);
        else Parallel.For(0, jobs.Length, i => images[i] = Decode(jobs[i].Key, jobs[i].Value));
        for (int i = 0; i < jobs.Length; i++) Upload(jobs[i].Key, jobs[i].Value, images[i]);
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
        foreach (var (sprite, handle) in live)
        {
            if (!handle.Failed && handle.Level <= MaxLevel) Rl.UnloadTexture(handle.Texture);
            if (sprite.TryGetTarget(out var s)) s.rendererData = null;
        }
        live.Clear();
    }
}
