namespace Sudoku.Engine;

/// <summary>A value at a clip time (seconds); values between keyframes are interpolated linearly.</summary>
public readonly record struct Keyframe(float time, float value);
