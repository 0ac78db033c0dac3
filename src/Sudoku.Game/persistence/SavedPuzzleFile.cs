using System.Security.Cryptography;

namespace Sudoku.Game;

/// <summary>
/// The file of the puzzle a player left unfinished, "SavedPuzzle" in the data folder, apart from the record files
/// (whose formats stay as they are). It holds one puzzle: its JSON, encrypted with the record files' key and cipher
/// and carried as Base64 text in their text form, written through a temporary file and synced like every record.
/// A file that does not decrypt, read or check out (see <see cref="SavedPuzzle.Problem"/>) is never used: it is
/// set aside under a damaged name, the log says why, and the stage starts afresh.
/// </summary>
internal static class SavedPuzzleFile
{
    public const string FileName = "/SavedPuzzle";

    private static string Path => RecordStore.PathOf(FileName);

    /// <summary>Keeps <paramref name="puzzle"/> in the file, in place of the one kept before. Returns false, after
    /// logging, when the disk refused (the file then holds what it held).</summary>
    public static bool Save(SavedPuzzle puzzle)
    {
        byte[] bytes = RecordText.Encode(RecordCipher.Encrypt(JsonUtility.ToJson(puzzle)));
        try
        {
            RecordStore.Replace(Path, bytes, durable: true);
            return true;
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"풀던 퍼즐 \"{RecordStore.Display(FileName)}\"을 저장하지 못했습니다: {e.Message}");
            return false;
        }
    }

    /// <summary>The kept puzzle, or null when there is none or it cannot be used (then set aside, see the class).
    /// A file the disk will not give up now stays where it is for a later try.</summary>
    public static SavedPuzzle? Load()
    {
        string text;
        try
        {
            if (!RecordStore.Present(Path)) return null;
            if (RecordStore.files.IsFolder(Path)) return SetAside("a folder stands in its place");
            text = RecordStore.ReadText(Path);
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"풀던 퍼즐 \"{RecordStore.Display(FileName)}\"을 읽지 못했습니다: {e.Message}");
            return null;
        }

        SavedPuzzle puzzle;
        try
        {
            puzzle = JsonUtility.FromJson<SavedPuzzle>(RecordCipher.Decrypt(text));
        }
        catch (FormatException) { return SetAside("not Base64 text"); }
        catch (CryptographicException) { return SetAside("it does not decrypt with the record key"); }
        catch (ArgumentException e) { return SetAside("not a kept puzzle: " + e.Message); }
        return puzzle.Problem() is { } problem ? SetAside(problem) : puzzle;
    }

    /// <summary>Removes the kept puzzle if it is the one of <paramref name="stage"/> (the stage was cleared, lost or
    /// started afresh); a puzzle kept for another stage stays.</summary>
    public static void Discard(string? stage)
    {
        if (stage == null || Load()?.stage != stage) return;
        try
        {
            RecordStore.DeleteIfExists(Path);
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"풀던 퍼즐 \"{RecordStore.Display(FileName)}\"을 지우지 못했습니다: {e.Message}");
        }
    }

    private static SavedPuzzle? SetAside(string reason)
    {
        string? aside = RecordStore.SetAside(Path);
        string where = aside == null ? "" : $" (\"{System.IO.Path.GetFileName(aside)}\"로 옮겨 두었습니다)";
        Debug.LogWarning($"풀던 퍼즐 \"{RecordStore.Display(FileName)}\"을 쓸 수 없어 새 퍼즐로 시작합니다{where}: {reason}");
        return null;
    }
}
