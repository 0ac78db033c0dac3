using SkiaSharp;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>How a run of digits is coloured: stroke in design units, optional outline, shadow and shine.</summary>
internal sealed record DigitStyle(
    SKColor Fill,
    float StrokeWidth = DigitGlyphs.RegularStroke,
    SKColor Outline = default,
    float OutlineWidth = 0,
    SKColor? Shadow = null,
    SKColor? Highlight = null);
