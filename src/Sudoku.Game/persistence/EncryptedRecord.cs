using System.Security.Cryptography;

namespace Sudoku.Game;

/// <summary>
/// One table kept as an encrypted record file: the plain file (the default on a first run), the encrypted durable
/// copy and its backup. Reads prefer the encrypted copy. A copy that is missing while its backup exists, or that
/// cannot be read, decoded, decrypted or parsed, is recovered: a damaged copy is set aside under a new name, and the
/// table comes back from what the game used last in this run, else from the backup where that decrypts, else from
/// the defaults, so the game always gets a table it can use. The backup is only ever replaced by a copy that
/// decrypts. The plain text only touches the disk as the first-run default: reads and saves keep it in memory and
/// remove a plain copy left beside the encrypted one. A save the disk refuses is kept in memory: the reads of the
/// run return it, and the next save tries the disk again.
/// Each problem is logged once until the record is healthy again, since the settings are read at every sound.
/// </summary>
internal sealed class EncryptedRecord<T>
{
    private readonly Func<string, T> parse;
    private readonly Func<string> defaultText;
    private readonly bool lineEndAfterBase64;
    private readonly HashSet<string> problemsLogged = new(StringComparer.Ordinal);

    // The plain text of the table the game uses now, and whether it is the one in the encrypted copy (and not the
    // first-run plain default); null until the first read.
    private string? current;
    private bool currentIsEncrypted;

    // Set once the disk has failed this record in the middle of the run (a read or a save): from then on the table in
    // memory is the newest, and reads return it instead of asking a disk that may fail the same way at every sound.
    private bool memoryIsNewest;
    private bool saveFailing;

    /// <param name="plainName">The plain file ("/GDBase").</param>
    /// <param name="encryptedName">The encrypted durable copy ("/GDec").</param>
    /// <param name="backupName">The backup of the encrypted copy ("/GDBase_backup").</param>
    /// <param name="parse">Reads the table from its plain text; throws <see cref="RecordFormatException"/> when damaged.</param>
    /// <param name="defaultText">The plain text of the default table.</param>
    /// <param name="lineEndAfterBase64">Whether the encrypted file ends with a line feed after its Base64 text.</param>
    public EncryptedRecord(string plainName, string encryptedName, string backupName, Func<string, T> parse,
        Func<string> defaultText, bool lineEndAfterBase64)
    {
        PlainName = plainName;
        EncryptedName = encryptedName;
        BackupName = backupName;
        this.parse = parse;
        this.defaultText = defaultText;
        this.lineEndAfterBase64 = lineEndAfterBase64;
    }

    public string PlainName { get; }
    public string EncryptedName { get; }
    public string BackupName { get; }

    private string EncryptedPath => RecordStore.PathOf(EncryptedName);
    private string PlainPath => RecordStore.PathOf(PlainName);
    private string BackupPath => RecordStore.PathOf(BackupName);

    /// <summary>Writes the default plain file on a first run (start-up). When an encrypted copy or a backup exists, the
    /// read recovers from those instead, and a fresh default must not stand in for them. A default holds nothing of the
    /// player's and is made again whenever it is missing, so it is not worth a wait for the disk.</summary>
    public void CreateDefault(string text)
    {
        if (RecordStore.Exists(PlainPath) || RecordStore.Present(EncryptedPath) || RecordStore.Present(BackupPath)) return;
        try { RecordStore.WriteText(PlainPath, text, durable: false); }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Problem($"Record file \"{Name(PlainName)}\" could not be written: {e.Message}", error: true);
        }
    }

    /// <summary>The table, from the encrypted copy, or from the plain file on a first run, recovering as described on
    /// the class. Never throws for a disk that fails or a file that is damaged.</summary>
    public T Read()
    {
        if (memoryIsNewest && current != null) return parse(current);
        string encrypted = EncryptedPath;
        if (RecordStore.Present(encrypted))
        {
            if (TryLoad(encrypted, out T value, out string text, out string reason))
            {
                RemovePlainCopy();
                Use(text, fromEncrypted: true);
                problemsLogged.Clear();
                return value;
            }
            Problem($"Record file \"{Name(EncryptedName)}\" could not be read ({reason})");
            SetAside(encrypted, EncryptedName);
            return current != null && currentIsEncrypted ? Restore() : Recover();
        }
        if (current != null && currentIsEncrypted)
        {
            Problem($"Record file \"{Name(EncryptedName)}\" has gone");
            return Restore();
        }
        if (RecordStore.Present(BackupPath))
        {
            Problem($"Record file \"{Name(EncryptedName)}\" is missing");
            return Recover();
        }
        if (RecordStore.Exists(PlainPath))
        {
            if (TryReadPlain(out T value, out string text, out string reason))
            {
                Use(text, fromEncrypted: false);
                return value;
            }
            Problem($"Record file \"{Name(PlainName)}\" could not be read ({reason})");
            SetAside(PlainPath, PlainName);
            return Defaults(logged: true);
        }
        // Nothing at all yet: a first run read before the start-up wrote the default file.
        return Defaults(logged: false);
    }

    /// <summary>Encrypts <paramref name="plainText"/> into the encrypted copy (through a temporary file, synced with its
    /// folder) and removes the plain file. Returns false, after logging, when the encrypted copy could not be written;
    /// the previous copy then stays on the disk as it was, and the new table is kept for the reads of this run.
    /// A copy that already holds exactly these bytes is left alone: the sound settings save every frame while their
    /// window is open, mostly unchanged values, and replacing a file costs far more than reading it.</summary>
    public bool Save(string plainText)
    {
        string base64 = RecordCipher.Encrypt(plainText);
        if (lineEndAfterBase64) base64 += "\n";
        byte[] bytes = RecordText.Encode(base64);
        string encrypted = EncryptedPath;
        try
        {
            if (RecordStore.files.IsFolder(encrypted)) SetAside(encrypted, EncryptedName);
            if (!HoldsAlready(encrypted, bytes)) RecordStore.Replace(encrypted, bytes, durable: true);
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Use(plainText, fromEncrypted: true);
            memoryIsNewest = true;
            if (!saveFailing) Debug.LogError($"Record file \"{Name(EncryptedName)}\" could not be saved: {e.Message}");
            saveFailing = true;
            return false;
        }
        if (saveFailing) Debug.Log($"Record file \"{Name(EncryptedName)}\" is saved again.");
        saveFailing = false;
        Use(plainText, fromEncrypted: true);
        RemovePlainCopy();
        return true;
    }

    /// <summary>Copies the encrypted copy's bytes to the backup, replacing an older backup, but only when they decrypt
    /// to a table: a damaged copy never takes the place of a good backup. Nothing happens while there is no encrypted
    /// copy. Returns false, after logging, when the copy failed or was refused (the older backup then stays).</summary>
    public bool Backup()
    {
        string encrypted = EncryptedPath;
        try
        {
            if (!RecordStore.Exists(encrypted)) return true;
            byte[] bytes = RecordStore.files.ReadAllBytes(encrypted);
            if (!TryDecrypt(bytes, out _, out _, out string reason))
            {
                Debug.LogError($"Record file \"{Name(EncryptedName)}\" is damaged ({reason}); \"{Name(BackupName)}\" is kept as it was.");
                return false;
            }
            RecordStore.Replace(BackupPath, bytes, durable: true);
            return true;
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"Record file \"{Name(BackupName)}\" could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether <paramref name="path"/> holds these bytes; a copy that cannot be read is replaced.</summary>
    private static bool HoldsAlready(string path, byte[] bytes)
    {
        try { return RecordStore.Exists(path) && RecordStore.files.ReadAllBytes(path).AsSpan().SequenceEqual(bytes); }
        catch (Exception e) when (RecordStore.IsFileError(e)) { return false; }
    }

    private void Use(string text, bool fromEncrypted)
    {
        current = text;
        currentIsEncrypted = fromEncrypted;
    }

    /// <summary>In the middle of a run the table in use is newer than any backup: the reads of the run return it, and
    /// it goes back to the disk.</summary>
    private T Restore()
    {
        string text = current!;
        memoryIsNewest = true;
        if (Save(text)) Problem($"Record file \"{Name(EncryptedName)}\" was written again from the table in use");
        return parse(text);
    }

    /// <summary>At start: the backup where it decrypts (written back as the encrypted copy), else the defaults.</summary>
    private T Recover()
    {
        string backup = BackupPath;
        if (RecordStore.Present(backup))
        {
            if (TryLoad(backup, out T value, out string text, out string reason))
            {
                try
                {
                    RecordStore.Replace(EncryptedPath, RecordStore.files.ReadAllBytes(backup), durable: true);
                    RemovePlainCopy();
                }
                catch (Exception e) when (RecordStore.IsFileError(e))
                {
                    Problem($"Record file \"{Name(EncryptedName)}\" could not be written back: {e.Message}", error: true);
                }
                Use(text, fromEncrypted: true);
                Problem($"Record file \"{Name(EncryptedName)}\" restored from \"{Name(BackupName)}\".");
                return value;
            }
            Problem($"Record file \"{Name(BackupName)}\" is not usable either ({reason})");
            SetAside(backup, BackupName);
        }
        return Defaults(logged: true);
    }

    /// <summary>The default table, written as the plain file; the defaults are returned even when the disk refuses it.</summary>
    private T Defaults(bool logged)
    {
        string text = defaultText();
        try { RecordStore.WriteText(PlainPath, text, durable: false); }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Problem($"Record file \"{Name(PlainName)}\" could not be written: {e.Message}", error: true);
        }
        if (logged) Problem($"Record file \"{Name(EncryptedName)}\" has no readable backup; the defaults were restored.");
        Use(text, fromEncrypted: false);
        return parse(text);
    }

    private bool TryLoad(string path, out T value, out string text, out string reason)
    {
        value = default!;
        text = "";
        byte[] bytes;
        try
        {
            if (RecordStore.files.IsFolder(path)) { reason = "a folder stands in its place"; return false; }
            bytes = RecordStore.files.ReadAllBytes(path);
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            reason = e.Message;
            return false;
        }
        return TryDecrypt(bytes, out value, out text, out reason);
    }

    private bool TryReadPlain(out T value, out string text, out string reason)
    {
        value = default!;
        try { text = RecordStore.ReadText(PlainPath); }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            text = "";
            reason = e.Message;
            return false;
        }
        return TryParse(text, out value, out reason);
    }

    private bool TryDecrypt(byte[] bytes, out T value, out string plain, out string reason)
    {
        string text = RecordText.Decode(bytes);
        value = default!;
        plain = "";
        if (string.IsNullOrWhiteSpace(text)) { reason = "the file is empty"; return false; }
        try { plain = RecordCipher.Decrypt(text); }
        catch (FormatException) { reason = "not Base64 text"; return false; }
        catch (CryptographicException) { reason = "it does not decrypt with the record key"; return false; }
        return TryParse(plain, out value, out reason);
    }

    private bool TryParse(string text, out T value, out string reason)
    {
        try
        {
            value = parse(text);
            reason = "";
            return true;
        }
        catch (RecordFormatException e)
        {
            value = default!;
            reason = e.Message;
            return false;
        }
    }

    private void SetAside(string path, string name)
    {
        string? aside = RecordStore.SetAside(path, out string error);
        Problem(aside == null
            ? $"Record file \"{Name(name)}\" could not be set aside ({error}); it stays in place."
            : $"Record file \"{Name(name)}\" kept aside as \"{Path.GetFileName(aside)}\".");
    }

    private void RemovePlainCopy()
    {
        try { RecordStore.DeleteIfExists(PlainPath); }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Problem($"Record file \"{Name(PlainName)}\" could not be removed: {e.Message}");
        }
    }

    /// <summary>Logs <paramref name="line"/> unless it was logged already since the record was last read cleanly.</summary>
    private void Problem(string line, bool error = false)
    {
        if (!problemsLogged.Add(line)) return;
        if (error) Debug.LogError(line);
        else Debug.LogWarning(line);
    }

    private static string Name(string name) => RecordStore.Display(name);
}
