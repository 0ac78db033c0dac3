namespace Sudoku.Engine;

/// <summary>A call made when a clip's playback passes <paramref name="time"/> (seconds): the method
/// <paramref name="functionName"/> on every behaviour of the animator's object that has it, with
/// <paramref name="argument"/> when the method takes one.</summary>
public sealed record AnimationEvent(float time, string functionName, object? argument = null);
