using System.Text;

namespace Sudoku.Game;

/// <summary>
/// The player's game options, kept apart from the record files (whose formats stay as they are) in a small JSON file
/// of their own in the data folder, "GameOptions.json". One public field per option, each with its default; members a
/// file does not name keep their defaults and members this version does not know are skipped, so an option added
/// later reads its default from an older file, and an older game still opens a newer file. Written through a
/// temporary file like every record; a file that cannot be read is kept aside and the defaults are used.
/// </summary>
public sealed class GameOptions
{
    /// <summary>The options file in the data folder.</summary>
    public const string FileName = "/GameOptions.json";

    private static readonly Encoding utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private static GameOptions? current;

    /// <summary>Puzzles keep exactly one solution: a cell is blanked only where the digits left still decide every
    /// other cell. On by default.</summary>
    public bool uniquePuzzles = true;

    /// <summary>Tidy notes: a digit that settles in a cell (a right answer or a hint) leaves the notes of every other
    /// cell in its row, column and 3 × 3 box. On by default; off, notes stay until the player clears them.</summary>
    public bool tidyNotes = true;

    static GameOptions() => ProgramReset.Register(() => current = null);

    /// <summary>The options of this run, read from the file on first use; the lobby's switches change them and
    /// <see cref="Save"/> them.</summary>
    public static GameOptions Current => current ??= Load();

    /// <summary>The options in the data folder: the defaults while there is no file, or (after logging, with the file
    /// kept aside) when it is not an options file this game can read.</summary>
    public static GameOptions Load()
    {
        string path = RecordStore.PathOf(FileName);
        string text;
        try
        {
            if (!RecordStore.Exists(path)) return new GameOptions();
            text = utf8.GetString(RecordStore.files.ReadAllBytes(path));
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"게임 설정 파일 \"{RecordStore.Display(FileName)}\"을 읽지 못해 기본값을 씁니다: {e.Message}");
            return new GameOptions();
        }
        try
        {
            return JsonUtility.FromJson<GameOptions>(text.TrimStart('\uFEFF'));
        }
        catch (ArgumentException e)
        {
            string? aside = RecordStore.SetAside(path);
            string where = aside == null ? "" : $" (\"{Path.GetFileName(aside)}\"로 옮겨 두었습니다)";
            Debug.LogWarning($"게임 설정 파일 \"{RecordStore.Display(FileName)}\"이 손상되어 기본값을 씁니다{where}: {e.Message}");
            return new GameOptions();
        }
    }

    /// <summary>Writes these options to the data folder. Returns false, after logging, when the disk refused; the file
    /// then keeps its previous content and the options stay as they are for this run.</summary>
    public bool Save()
    {
        byte[] bytes = utf8.GetBytes(JsonUtility.ToJson(this, prettyPrint: true) + "\n");
        try
        {
            RecordStore.Replace(RecordStore.PathOf(FileName), bytes, durable: true);
            return true;
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"게임 설정 파일 \"{RecordStore.Display(FileName)}\"을 저장하지 못했습니다: {e.Message}");
            return false;
        }
    }
}
