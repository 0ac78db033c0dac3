using System.Buffers.Binary;

namespace Sudoku.Engine;

/// <summary>
/// A picture: its name, its PNG bytes and pixel size. The runtime never decodes pixels; the window backend turns
/// the bytes into a texture the first time the sprite is drawn (and keeps it in <see cref="rendererData"/>).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, byte[] png, int width, int height)
    {
        this.name = name;
        this.png = png;
        this.width = width;
        this.height = height;
    }

    /// <summary>The sprite's name (the file name without ".png").</summary>
    public string name { get; set; }

    /// <summary>The encoded picture.</summary>
    public byte[] png { get; }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>The sprite's rectangle in pixels.</summary>
    public Rect rect => new(0, 0, width, height);

    /// <summary>Backend cache (a texture); not used by the runtime.</summary>
    public object? rendererData { get; set; }

    /// <summary>True once the asset bundle the sprite came from was unloaded with its objects
    /// (<see cref="AssetBundle.Unload"/> with true): the sprite is gone, nothing draws it, and the backend may free
    /// its texture.</summary>
    public bool isUnloaded { get; internal set; }

    /// <summary>Makes a sprite from PNG bytes, reading the size from the header. Throws
    /// <see cref="InvalidDataException"/> when the bytes are not a PNG.</summary>
    public static Sprite FromPng(string name, byte[] png)
    {
        ReadOnlySpan<byte> sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(sig) || png[12] != 'I' || png[13] != 'H' || png[14] != 'D' || png[15] != 'R')
            throw new InvalidDataException($"'{name}' is not a PNG picture");
        int w = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        int h = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        if (w <= 0 || h <= 0) throw new InvalidDataException($"'{name}' has no pixels");
        return new Sprite(name, png, w, h);
    }

    public override string ToString() => $"{name} ({width}x{height})";
}
