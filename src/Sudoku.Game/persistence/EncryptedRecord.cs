using System.Security.Cryptography;

namespace Sudoku.Game;

/// <summary>
/// One table kept as an encrypted record file: the plain file (the default on a first run), the encrypted durable
/// copy and its backup. Reads prefer the encrypted copy; a copy that cannot be decoded, decrypted or parsed is set
/// aside under a new name and the table comes back from the backup where that decrypts, else from the defaults, so
/// the game always gets a table it can use. The plain text only touches the disk as the first-run default: reads
/// and saves keep it in memory and remove a plain copy left beside the encrypted one.
/// </summary>
internal sealed class EncryptedRecord<T>
{
    private readonly Func<string, T> parse;
    private readonly Func<string> defaultText;
    private readonly bool durable;
    private readonly bool lineEndAfterBase64;

    /// <param name="plainName">The plain file ("/GDBase").</param>
    /// <param name="encryptedName">The encrypted durable copy ("/GDec").</param>
    /// <param name="backupName">The backup of the encrypted copy ("/GDBase_backup").</param>
    /// <param name="parse">Reads the table from its plain text; throws <see cref="RecordFormatException"/> when damaged.</param>
    /// <param name="defaultText">The plain text of the default table.</param>
    /// <param name="durable">Whether writes wait for the disk (for tables saved rarely; the settings are saved every
    /// frame while the sound window is open and are cheap to lose).</param>
    /// <param name="lineEndAfterBase64">Whether the encrypted file ends with a line feed after its Base64 text.</param>
    public EncryptedRecord(string plainName, string encryptedName, string backupName, Func<string, T> parse,
        Func<string> defaultText, bool durable, bool lineEndAfterBase64)
    {
        PlainName = plainName;
        EncryptedName = encryptedName;
        BackupName = backupName;
        this.parse = parse;
        this.defaultText = defaultText;
        this.durable = durable;
        this.lineEndAfterBase64 = lineEndAfterBase64;
    }

    public string PlainName { get; }
    public string EncryptedName { get; }
    public string BackupName { get; }

    /// <summary>Writes the default plain file when there is none (start-up).</summary>
    public void CreateDefault(string text)
    {
        string plain = RecordStore.PathOf(PlainName);
        if (RecordStore.Exists(plain)) return;
        RecordStore.WriteText(plain, text, durable);
    }

    /// <summary>The table from the encrypted copy, or from the plain file while there is none, recovering a damaged
    /// file as described on the class. Errors of the disk itself (not of the content) rise to the caller.</summary>
    public T Read()
    {
        string encrypted = RecordStore.PathOf(EncryptedName);
        string plain = RecordStore.PathOf(PlainName);
        if (RecordStore.Exists(encrypted))
        {
            byte[] bytes = RecordStore.files.ReadAllBytes(encrypted);
            if (TryDecrypt(bytes, out T value, out string reason))
            {
                RemovePlainCopy(plain);
                return value;
            }
            SetAside(encrypted, EncryptedName, reason);
        }
        else if (RecordStore.Exists(plain))
        {
            string text = RecordStore.ReadText(plain);
            if (TryParse(text, out T value, out string reason)) return value;
            SetAside(plain, PlainName, reason);
        }
        else if (!RecordStore.Exists(RecordStore.PathOf(BackupName)))
        {
            // Nothing at all yet: a first run read before the start-up wrote the default file.
            string text = defaultText();
            WriteDefault(plain, text);
            return parse(text);
        }
        return Recover(encrypted, plain);
    }

    /// <summary>Encrypts <paramref name="plainText"/> into the encrypted copy and removes the plain file. Returns false,
    /// after logging, when the encrypted copy could not be written; the previous copy then stays as it was.
    /// A copy that already holds exactly these bytes is left alone: the sound settings save every frame while their
    /// window is open, mostly unchanged values, and replacing a file costs far more than reading it.</summary>
    public bool Save(string plainText)
    {
        string base64 = RecordCipher.Encrypt(plainText);
        if (lineEndAfterBase64) base64 += "\n";
        byte[] bytes = RecordText.Encode(base64);
        string encrypted = RecordStore.PathOf(EncryptedName);
        try
        {
            if (!HoldsAlready(encrypted, bytes)) RecordStore.Replace(encrypted, bytes, durable);
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"Record file \"{RecordStore.Display(EncryptedName)}\" could not be saved: {e.Message}");
            return false;
        }
        RemovePlainCopy(RecordStore.PathOf(PlainName));
        return true;
    }

    /// <summary>Copies the encrypted copy's bytes to the backup, replacing an older backup; nothing happens while there
    /// is no encrypted copy. Returns false, after logging, when the copy failed (the older backup then stays).</summary>
    public bool Backup()
    {
        string encrypted = RecordStore.PathOf(EncryptedName);
        try
        {
            if (!RecordStore.Exists(encrypted)) return true;
            RecordStore.Replace(RecordStore.PathOf(BackupName), RecordStore.files.ReadAllBytes(encrypted), durable);
            return true;
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"Record file \"{RecordStore.Display(BackupName)}\" could not be written: {e.Message}");
            return false;
        }
    }

    private static bool HoldsAlready(string path, byte[] bytes)
        => RecordStore.Exists(path) && RecordStore.files.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);

    private T Recover(string encrypted, string plain)
    {
        string backup = RecordStore.PathOf(BackupName);
        if (RecordStore.Exists(backup))
        {
            byte[]? bytes = null;
            string reason;
            try { bytes = RecordStore.files.ReadAllBytes(backup); reason = ""; }
            catch (Exception e) when (RecordStore.IsFileError(e)) { reason = e.Message; }
            if (bytes != null && TryDecrypt(bytes, out T value, out reason))
            {
                try
                {
                    RecordStore.Replace(encrypted, bytes, durable);
                    RemovePlainCopy(plain);
                }
                catch (Exception e) when (RecordStore.IsFileError(e))
                {
                    Debug.LogError($"Record file \"{RecordStore.Display(EncryptedName)}\" could not be written back: {e.Message}");
                }
                Debug.LogWarning($"Record file \"{RecordStore.Display(EncryptedName)}\" restored from \"{RecordStore.Display(BackupName)}\".");
                return value;
            }
            Debug.LogWarning($"Record file \"{RecordStore.Display(BackupName)}\" is not usable either ({reason}).");
        }
        string text = defaultText();
        WriteDefault(plain, text);
        Debug.LogWarning($"Record file \"{RecordStore.Display(EncryptedName)}\" has no readable backup; the defaults were restored.");
        return parse(text);
    }

    /// <summary>Writes the default plain file; the defaults are returned to the caller even when the disk refuses it.</summary>
    private void WriteDefault(string plain, string text)
    {
        try { RecordStore.WriteText(plain, text, durable); }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"Record file \"{RecordStore.Display(PlainName)}\" could not be written: {e.Message}");
        }
    }

    private bool TryDecrypt(byte[] bytes, out T value, out string reason)
    {
        string text = RecordText.Decode(bytes);
        value = default!;
        if (string.IsNullOrWhiteSpace(text)) { reason = "the file is empty"; return false; }
        string plain;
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

    private static void SetAside(string path, string name, string reason)
    {
        string? aside = RecordStore.SetAside(path);
        string where = aside == null ? "it stays in place" : $"kept aside as \"{Path.GetFileName(aside)}\"";
        Debug.LogWarning($"Record file \"{RecordStore.Display(name)}\" could not be read ({reason}); {where}.");
    }

    private static void RemovePlainCopy(string plain)
    {
        try { RecordStore.DeleteIfExists(plain); }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogWarning($"Record file \"{Path.GetFileName(plain)}\" could not be removed: {e.Message}");
        }
    }
}
