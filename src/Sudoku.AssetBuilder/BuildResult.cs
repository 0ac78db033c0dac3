using Sudoku.AssetBuilder.Audio;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder;

/// <summary>What one build produced: the encoded files by path relative to the output folder, and the clips.</summary>
internal sealed record BuildResult(IReadOnlyList<BuildResult.OutputFile> Files, IReadOnlyList<(ClipAsset Clip, PcmClip Pcm)> Clips, IReadOnlyList<(SpriteAsset Sprite, byte[] Rgba)> Pictures)
{
    /// <summary>One file of the output: a path relative to the output folder with "/" separators, and its bytes.</summary>
    public sealed record OutputFile(string RelativePath, byte[] Bytes);
}
