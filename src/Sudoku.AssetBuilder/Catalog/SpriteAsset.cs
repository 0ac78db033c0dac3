using SkiaSharp;

namespace Sudoku.AssetBuilder.Catalog;

/// <summary>
/// One picture the builder paints: its name (the file or bundle entry name without ".png"),
/// its pixel size, a line for the catalogue and the code that paints it on a transparent canvas.
/// </summary>
internal sealed record SpriteAsset(string Name, int Width, int Height, string Description, Action<SKCanvas, float, float> Paint);
