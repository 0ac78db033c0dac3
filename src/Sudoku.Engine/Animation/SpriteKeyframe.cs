namespace Sudoku.Engine;

/// <summary>A sprite shown from a clip time (seconds) until the next sprite keyframe.</summary>
public readonly record struct SpriteKeyframe(float time, Sprite? sprite);
