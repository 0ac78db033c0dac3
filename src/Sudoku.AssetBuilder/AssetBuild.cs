using System.Text;
using Sudoku.AssetBuilder.Catalog;
using Sudoku.AssetBuilder.Output;

namespace Sudoku.AssetBuilder;

/// <summary>Paints, synthesizes and encodes the whole catalogue, and writes it into an output folder.</summary>
internal static class AssetBuild
{
    /// <summary>Produces every file in memory. Work runs in parallel; results are ordered by the catalogue.</summary>
    public static BuildResult Produce(bool keepPictures = false)
    {
        CheckNames();

        var bundleSprites = AssetCatalog.Bundles.SelectMany(b => b.Sprites);
        var allSprites = AssetCatalog.ResourceSprites.Concat(bundleSprites).ToArray();
        var clipTask = Task.Run(() => AssetCatalog.Clips.AsParallel().AsOrdered().Select(c => (Clip: c, Pcm: c.Synthesize())).ToArray());
        var pictures = allSprites.AsParallel().AsOrdered().Select(s => (Sprite: s, Rgba: SpriteRenderer.RenderRgba(s))).ToArray();
        var pngs = pictures.AsParallel().AsOrdered().Select(p => PngEncoder.Encode(p.Sprite.Width, p.Sprite.Height, p.Rgba)).ToArray();
        var clips = clipTask.GetAwaiter().GetResult();

        var files = new List<BuildResult.OutputFile>();
        var index = 0;
        foreach (var sprite in AssetCatalog.ResourceSprites)
        {
            files.Add(new($"{AssetCatalog.ResourceFolder}/{sprite.Name}.png", pngs[index++]));
        }

        foreach (var bundle in AssetCatalog.Bundles)
        {
            var entries = bundle.Sprites.Select(s => (s.Name, pngs[index++])).ToArray();
            files.Add(new($"{AssetCatalog.BundleFolder}/{bundle.Name}", BundleWriter.Build(entries)));
        }

        foreach (var (clip, pcm) in clips)
        {
            files.Add(new($"{AssetCatalog.ResourceFolder}/{clip.Name}.wav", Sudoku.Engine.WavFormat.Encode(pcm.Samples, pcm.Channels, pcm.SampleRate)));
        }

        var list = new StringBuilder();
        foreach (var file in files.Where(f => f.RelativePath.StartsWith(AssetCatalog.ResourceFolder + "/", StringComparison.Ordinal)))
        {
            list.Append(file.RelativePath[(AssetCatalog.ResourceFolder.Length + 1)..]).Append('\n');
        }

        files.Add(new($"{AssetCatalog.ResourceFolder}/{AssetCatalog.ResourceListName}", Encoding.UTF8.GetBytes(list.ToString())));
        return new BuildResult(files, clips, keepPictures ? pictures : []);
    }

    /// <summary>
    /// Writes the result under <paramref name="outDir"/>. Files whose bytes did not change are not
    /// touched, so later copy steps stay incremental; resources that an earlier build listed and
    /// this one no longer makes are removed.
    /// </summary>
    public static int Write(BuildResult result, string outDir)
    {
        var root = Path.GetFullPath(outDir);
        var listPath = Path.Combine(root, AssetCatalog.ResourceFolder, AssetCatalog.ResourceListName);
        var previous = File.Exists(listPath) ? File.ReadAllLines(listPath) : [];

        var written = 0;
        foreach (var file in result.Files)
        {
            var path = Path.Combine(root, file.RelativePath.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length == file.Bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(file.Bytes))
            {
                continue;
            }

            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, file.Bytes);
            File.Move(temporary, path, overwrite: true);
            written++;
        }

        var current = result.Files.Select(f => f.RelativePath).ToHashSet(StringComparer.Ordinal);
        foreach (var name in previous)
        {
            // Only plain file names from our own list are considered; nothing outside Resources is removed.
            if (name.Length == 0 || name != Path.GetFileName(name) || current.Contains($"{AssetCatalog.ResourceFolder}/{name}"))
            {
                continue;
            }

            var stale = Path.Combine(root, AssetCatalog.ResourceFolder, name);
            if (File.Exists(stale))
            {
                File.Delete(stale);
            }
        }

        return written;
    }

    /// <summary>Names must be unique where they share a folder or a bundle, and usable as file names everywhere.</summary>
    private static void CheckNames()
    {
        var resources = AssetCatalog.ResourceSprites.Select(s => s.Name + ".png")
            .Concat(AssetCatalog.Clips.Select(c => c.Name + ".wav"))
            .Append(AssetCatalog.ResourceListName);
        Unique(resources, AssetCatalog.ResourceFolder);
        Unique(AssetCatalog.Bundles.Select(b => b.Name), AssetCatalog.BundleFolder);
        foreach (var bundle in AssetCatalog.Bundles)
        {
            Unique(bundle.Sprites.Select(s => s.Name), bundle.Name);
        }
    }

    private static void Unique(IEnumerable<string> names, string where)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var name in names)
        {
            if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.IndexOfAny(['/', '\\', ':', '*', '?', '"', '<', '>', '|']) >= 0)
            {
                throw new InvalidOperationException($"\"{name}\" in {where} is not a portable file name");
            }

            // Case-insensitive, because the output also lands on Windows and macOS file systems.
            if (!seen.Add(name))
            {
                throw new InvalidOperationException($"\"{name}\" appears twice in {where}");
            }
        }
    }
}
