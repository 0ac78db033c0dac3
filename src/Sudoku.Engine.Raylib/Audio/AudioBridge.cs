namespace Sudoku.Engine.Raylib.Audio;
// TEMPORARY until the runtime's audio model exists.
internal static class AudioBridge
{
    public static IReadOnlyList<VoiceState> Collect() => Array.Empty<VoiceState>();
}
