namespace Sudoku.Game.Tests;

/// <summary>
/// The real file system, except that one step fails with the error a full or failing disk gives: writing a
/// temporary file (after half of its bytes are on disk), moving a file into place, deleting one, or reading one
/// (as a file whose permissions were taken away). The failing step is picked by the record file it concerns. With <see cref="Crash"/> every operation after the failure
/// fails as well, as if the program had died there, so nothing gets cleaned up.
/// </summary>
internal sealed class FailingFileSystem : IRecordFileSystem
{
    private readonly RecordFileSystem real = new();
    private readonly FailingStep step;
    private readonly string fileName;
    private bool failed;

    /// <param name="step">The step that fails.</param>
    /// <param name="recordName">The record file it concerns ("/GDec"); its temporary file counts as the same.</param>
    public FailingFileSystem(FailingStep step, string recordName)
    {
        this.step = step;
        fileName = recordName.TrimStart('/');
    }

    /// <summary>Fail everything after the first failure.</summary>
    public bool Crash { get; init; }

    /// <summary>How many times the chosen step failed.</summary>
    public int Failures { get; private set; }

    public bool Exists(string path) { Guard(); return real.Exists(path); }

    public bool IsFolder(string path) { Guard(); return real.IsFolder(path); }

    public void SyncFolder(string folder) { Guard(); real.SyncFolder(folder); }

    public byte[] ReadAllBytes(string path)
    {
        Guard();
        if (step == FailingStep.Read && Concerns(path))
        {
            Failures++;
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }
        return real.ReadAllBytes(path);
    }

    public void WriteAllBytes(string path, byte[] bytes, bool durable)
    {
        Guard();
        if (step == FailingStep.WriteTemporary && Concerns(path))
        {
            real.WriteAllBytes(path, bytes[..(bytes.Length / 2)], durable);
            Fail();
        }
        real.WriteAllBytes(path, bytes, durable);
    }

    public void Move(string source, string destination)
    {
        Guard();
        if (step == FailingStep.Move && Concerns(destination)) Fail();
        real.Move(source, destination);
    }

    public void Delete(string path)
    {
        Guard();
        if (step == FailingStep.Delete && Concerns(path)) Fail();
        real.Delete(path);
    }

    private bool Concerns(string path)
    {
        string name = Path.GetFileName(path);
        return name == fileName || name == fileName + ".tmp";
    }

    private void Fail()
    {
        Failures++;
        failed = true;
        throw new IOException("No space left on device");
    }

    private void Guard()
    {
        if (Crash && failed) throw new IOException("the program has ended");
    }
}
