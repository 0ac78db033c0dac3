namespace Sudoku.Engine.Raylib.Fonts;

/// <summary>A font file that can write Korean: where it came from and its bytes (one face, ready for the rasterizer).</summary>
/// <param name="Path">The file on disk.</param>
/// <param name="FaceIndex">The face inside a collection (0 for a plain font file).</param>
/// <param name="Source">How it was found ("settings", "fontconfig", "system").</param>
/// <param name="Data">The face as a standalone font file: the file itself, mapped into memory, when it holds only
/// that face (the system reads in only the parts the rasterizer touches), else a copy of the face.</param>
/// <param name="Family">The face's family name from its name table (null when it names none).</param>
public sealed record FontChoice(string Path, int FaceIndex, string Source, ReadOnlyMemory<byte> Data, string? Family = null);
