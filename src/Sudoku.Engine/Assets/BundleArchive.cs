using System.IO.Compression;

namespace Sudoku.Engine;

/// <summary>Reads the sprites of an asset bundle: a zip archive whose ".png" entries are the sprites, named by
/// the entry's file name without the extension, in archive order. Other entries (folders, notes) are skipped.
/// Pure and thread-safe: bundle loads run it on the thread pool.</summary>
internal static class BundleArchive
{
    /// <summary>Parses the archive bytes. Throws <see cref="InvalidDataException"/> when the bytes are not a zip
    /// archive or a picture inside is damaged.</summary>
    public static List<Sprite> Read(byte[] archive, string bundleName)
    {
        var sprites = new List<Sprite>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        using var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
        {
            if (entry.Name.Length == 0 || !entry.Name.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) continue;
            string name = entry.Name[..^4];
            if (!seen.Add(name)) throw new InvalidDataException($"the sprite '{name}' appears twice in bundle '{bundleName}'");
            using var stream = entry.Open();
            using var buffer = new MemoryStream(checked((int)Math.Max(entry.Length, 0)));
            stream.CopyTo(buffer);
            sprites.Add(Sprite.FromPng(name, buffer.ToArray()));
        }
        return sprites;
    }
}
