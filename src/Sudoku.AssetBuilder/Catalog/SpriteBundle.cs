namespace Sudoku.AssetBuilder.Catalog;

/// <summary>An asset bundle: a file under StreamingAssets/AssetBundles holding the given sprites in order.</summary>
internal sealed record SpriteBundle(string Name, string Description, IReadOnlyList<SpriteAsset> Sprites);
