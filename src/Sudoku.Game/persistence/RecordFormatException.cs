namespace Sudoku.Game;

/// <summary>A record file whose text decrypted (or was plain) but does not have the table's form.</summary>
internal sealed class RecordFormatException : Exception
{
    public RecordFormatException(string message) : base(message) { }
}
