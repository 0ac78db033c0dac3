using System.IO.Compression;

namespace Sudoku.AssetBuilder.Output;

/// <summary>
/// Writes an asset bundle: a zip archive of PNG files named "&lt;sprite&gt;.png". Entries are
/// stored in the given order with one fixed timestamp and without recompression (PNG data is
/// already deflated), so the same sprites always give the same bytes.
/// </summary>
internal static class BundleWriter
{
    /// <summary>The timestamp every entry carries: the earliest date a zip header can hold.</summary>
    public static readonly DateTimeOffset EntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Builds the archive bytes from (sprite name, PNG bytes) pairs, in order.</summary>
    public static byte[] Build(IEnumerable<(string Name, byte[] Png)> sprites)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true, entryNameEncoding: System.Text.Encoding.UTF8))
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (name, png) in sprites)
            {
                if (!seen.Add(name))
                {
                    throw new InvalidOperationException($"sprite \"{name}\" appears twice in one bundle");
                }

                var entry = zip.CreateEntry(name + ".png", CompressionLevel.NoCompression);
                entry.LastWriteTime = EntryTime;
                using var stream = entry.Open();
                stream.Write(png);
            }
        }

        return buffer.ToArray();
    }
}
