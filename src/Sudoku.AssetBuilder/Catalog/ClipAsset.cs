using Sudoku.AssetBuilder.Audio;

namespace Sudoku.AssetBuilder.Catalog;

/// <summary>One sound clip: its resource name (without ".wav"), a catalogue line and its synthesizer.</summary>
internal sealed record ClipAsset(string Name, string Description, Func<PcmClip> Synthesize);
