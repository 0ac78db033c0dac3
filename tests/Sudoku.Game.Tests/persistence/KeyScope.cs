namespace Sudoku.Game.Tests;

/// <summary>Uses other record-key material for the length of a test and puts the previous one back.</summary>
internal sealed class KeyScope : IDisposable
{
    private readonly string previous = DataSaveFile.PASSWORD;

    public KeyScope(string password) => DataSaveFile.PASSWORD = password;

    public void Dispose() => DataSaveFile.PASSWORD = previous;
}
