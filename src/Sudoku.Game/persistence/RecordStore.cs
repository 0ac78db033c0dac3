using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Where the record files live and how they are written. Every write goes to a temporary file beside its target and
/// is then moved over it, so a crash or a full disk at any moment leaves either the old or the new content, never a
/// half-written record. A durable write syncs the temporary file before the move and the folder after it, so a save
/// that has returned survives a power cut too.
/// </summary>
internal static class RecordStore
{
    /// <summary>Suffix of the temporary file a write goes through.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Between a damaged file's name and the time it was set aside.</summary>
    public const string DamagedSuffix = ".damaged-";

    private static readonly IRecordFileSystem real = new RecordFileSystem();

    /// <summary>The file system in use; tests replace it to make a step fail. A new program starts on the real one.</summary>
    public static IRecordFileSystem files = real;

    static RecordStore() => ProgramReset.Register(() => files = real);

    /// <summary>The full path of a record file; the names start with "/" and are appended to the data folder.</summary>
    public static string PathOf(string name) => Application.persistentDataPath + name;

    /// <summary>The file name for log lines (without the leading "/").</summary>
    public static string Display(string name) => name.TrimStart('/');

    /// <summary>Replaces the content of <paramref name="path"/> with <paramref name="bytes"/> through a temporary file
    /// in the same folder. On failure the old file is untouched, the temporary file is removed and the error rises.</summary>
    public static void Replace(string path, byte[] bytes, bool durable)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            files.WriteAllBytes(temporary, bytes, durable);
            files.Move(temporary, path);
        }
        catch
        {
            try { if (files.Exists(temporary)) files.Delete(temporary); }
            catch (Exception e) when (IsFileError(e)) { }
            throw;
        }
        if (durable) files.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Writes <paramref name="text"/> in the record files' encoding (see <see cref="Replace"/>).</summary>
    public static void WriteText(string path, string text, bool durable) => Replace(path, RecordText.Encode(text), durable);

    /// <summary>The whole text of a record file.</summary>
    public static string ReadText(string path) => RecordText.Decode(files.ReadAllBytes(path));

    public static bool Exists(string path) => files.Exists(path);

    /// <summary>True when a file, or a folder in the way, stands at <paramref name="path"/>.</summary>
    public static bool Present(string path) => files.Exists(path) || files.IsFolder(path);

    public static void DeleteIfExists(string path)
    {
        if (files.Exists(path)) files.Delete(path);
    }

    /// <summary>Moves a damaged file out of the way (see <see cref="SetAside(string, out string)"/>); when even the move
    /// fails, logs why and returns null.</summary>
    public static string? SetAside(string path)
    {
        string? aside = SetAside(path, out string error);
        if (aside == null) Debug.LogError($"Record file \"{Path.GetFileName(path)}\" could not be set aside: {error}");
        return aside;
    }

    /// <summary>Moves a damaged file (or a folder standing where a file belongs) out of the way under a name that no
    /// earlier damaged copy uses, and returns that path; returns null, with the reason in <paramref name="error"/>,
    /// when even the move fails.</summary>
    public static string? SetAside(string path, out string error)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + DamagedSuffix + stamp;
        error = "";
        try
        {
            for (int n = 2; Present(target); n++) target = path + DamagedSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            files.Move(path, target);
            return target;
        }
        catch (Exception e) when (IsFileError(e))
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>True for the errors a file operation raises when the disk, the folder or the permissions fail.</summary>
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;
}
