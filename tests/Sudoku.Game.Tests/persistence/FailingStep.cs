namespace Sudoku.Game.Tests;

/// <summary>The step of a record write that <see cref="FailingFileSystem"/> makes fail.</summary>
public enum FailingStep
{
    /// <summary>Writing the temporary file (half of its bytes reach the disk).</summary>
    WriteTemporary,

    /// <summary>Moving the temporary file over the record.</summary>
    Move,

    /// <summary>Deleting a file.</summary>
    Delete,

    /// <summary>Reading a file (the permission to read it is missing).</summary>
    Read,
}
