/*
 * Checks that a record file damaged on disk is kept aside and replaced by its backup or by the
 * defaults, both at start and when the settings are read during a run. The tests of encrypted
 * records at start play a first game in a temporary folder to write real files, end it, damage
 * them and start a second game on the same folder. Log lines, the bytes kept aside and the loaded
 * values together show which way the recovery went.
 */
using System.Text;

namespace Sudoku.Game.Tests;

/// <summary>A record that cannot be read at start is set aside and the game starts on its backup or the defaults.</summary>
public sealed class RecordRecoveryTests
{
    public enum Damage { Truncated, Garbage, WrongKey, Empty, OnlyByteOrderMark, TooFewFields }

    /// <summary>
    /// Two tables, six kinds of damage, each with and without a backup, give 24 cases. A new Damage
    /// value joins the cases by itself but needs an arm in Damaged, which otherwise throws.
    /// </summary>
    public static TheoryData<string, Damage, bool> Cases()
    {
        var data = new TheoryData<string, Damage, bool>();
        foreach (var table in new[] { RecordTables.Stage, RecordTables.Settings })
            foreach (var damage in Enum.GetValues<Damage>())
                foreach (bool withBackup in new[] { true, false })
                    data.Add(table, damage, withBackup);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void DamagedEncryptedRecordAtStartIsSetAsideAndRecovered(string table, Damage damage, bool withBackup)
    {
        using var folder = new TempDataFolder();
        string encrypted = RecordTables.Encrypted(table);
        byte[] backup;
        using (var game = new RecordsHost(folder.Path))
        {
            // The backup is taken between two saves that differ, so it holds state 1 while the
            // main file holds state 2. A loaded state of 1 can then only have come from the
            // backup.
            RecordTables.SaveFirst(game.Records, table);
            RecordTables.Backup(game.Records, table);
            RecordTables.SaveSecond(game.Records, table);
            backup = game.Bytes(RecordTables.Backup(table));
        }
        // Damaged derives its bytes from the intact file, so it has to run before the overwrite.
        byte[] damaged = Damaged(folder.Path + encrypted, table, damage);
        File.WriteAllBytes(folder.Path + encrypted, damaged);
        if (!withBackup) File.Delete(folder.Path + RecordTables.Backup(table));

        using var again = new RecordsHost(folder.Path);

        Assert.Same(again.Records, DataSaveFile.instance);
        Assert.Equal(withBackup ? 1 : 0, RecordTables.LoadedState(again.Records, table));
        // The record names begin with a slash, which is trimmed to get a bare search pattern; the
        // star accepts whatever follows the suffix.
        var aside = Directory.GetFiles(folder.Path, encrypted.TrimStart('/') + RecordStore.DamagedSuffix + "*");
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(aside)));
        Assert.Contains(again.Host.Log, line => line.Contains("kept aside as \"" + Path.GetFileName(aside[0]) + "\""));
        if (withBackup)
        {
            Assert.Equal(backup, again.Bytes(encrypted));
            Assert.Contains(again.Host.Log, line => line.Contains("restored from"));
        }
        else
        {
            // Defaults are written in the plain form, so no encrypted file exists until the next
            // save.
            Assert.False(again.Exists(encrypted));
            Assert.True(again.Exists(RecordTables.Plain(table)));
            Assert.Contains(again.Host.Log, line => line.Contains("the defaults were restored"));
        }
        Assert.DoesNotContain(again.Host.Log, line => line.Contains(DataSaveFile.KEY));

        // The recovered record is an ordinary one again: it saves and reads back.
        Assert.True(RecordTables.SaveSecond(again.Records, table));
        if (table == RecordTables.Settings) Assert.Equal("0.9", again.Records.SystemData_Read()[0]);
    }

    [Fact]
    public void DamagedBackupTooGivesTheDefaults()
    {
        using var folder = new TempDataFolder();
        using (var game = new RecordsHost(folder.Path))
        {
            RecordTables.SaveFirst(game.Records, RecordTables.Stage);
            RecordTables.Backup(game.Records, RecordTables.Stage);
        }
        folder.WriteText(DataSaveFile.GameDataFile, "garbage");
        folder.WriteText(DataSaveFile.GameDataBackupFile, "more garbage");

        using var again = new RecordsHost(folder.Path);

        Assert.Equal(0, RecordTables.LoadedState(again.Records, RecordTables.Stage));
        Assert.Contains(again.Host.Log, line => line.Contains("GDBase_backup") && line.Contains("not usable"));
    }

    [Theory]
    [InlineData(DataSaveFile.GameDataPlainFile, "1, , , 0, 0, 0\n")]
    [InlineData(DataSaveFile.GameDataPlainFile, "1, , , 0, 0, 0, 0, 0, 0\n2, , , x, 0, 0, 0, 0, 0\n")]
    [InlineData(DataSaveFile.SystemDataPlainFile, "1, 1, 1850\n")]
    [InlineData(DataSaveFile.SystemDataPlainFile, "1, 1, 1850, 3200, 3200, 3200, 0, 0, 0, zero\n")]
    [InlineData(DataSaveFile.SystemDataPlainFile, "")]
    public void DamagedPlainDefaultFileIsReplacedByTheDefaults(string name, string text)
    {
        using var folder = new TempDataFolder();
        folder.WriteText(name, text);

        using var game = new RecordsHost(folder.Path);

        Assert.Equal("1", game.Records.game_LoadData[0, 0]);
        Assert.Equal("0", game.Records.game_LoadData[1, 3]);
        Assert.Equal("1850", game.Records.system_LoadData[2]);
        Assert.Single(Directory.GetFiles(folder.Path, name.TrimStart('/') + RecordStore.DamagedSuffix + "*"));
        Assert.True(game.Exists(name));
    }

    [Fact]
    public void SettingsDamagedDuringTheRunAreRecoveredByTheNextRead()
    {
        using var game = new RecordsHost();
        game.Records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        game.Records.SystemData_BackupCreate();
        File.WriteAllBytes(game.PathOf(DataSaveFile.SystemDataFile), Encoding.UTF8.GetBytes("\0\0\0"));

        Assert.Equal("0.5", game.Records.SystemData_Read()[0]);
        // The second read finds the file restored by the first; the single file set aside below
        // shows that it did not recover again.
        Assert.Equal("0.5", game.Records.SystemData_Read()[0]);
        Assert.Single(Directory.GetFiles(game.Host.DataPath, "GSDec" + RecordStore.DamagedSuffix + "*"));
    }

    private static byte[] Damaged(string path, string table, Damage damage)
    {
        string base64 = File.ReadAllText(path, Encoding.Unicode);
        var utf16 = new UnicodeEncoding(false, true);
        byte[] Record(string text) => utf16.GetPreamble().Concat(utf16.GetBytes(text)).ToArray();
        // Base64 length is a multiple of four, so half of it plus one is odd (64 gives 33) and the
        // truncated text cannot be valid Base64. The wrong-key text is well-formed Base64 that
        // fails only at decryption or after it, and the text with three fields decrypts properly,
        // so only the check of the fields can reject it.
        return damage switch
        {
            Damage.Truncated => Record(base64.Substring(0, base64.Length / 2 + 1)),
            Damage.Garbage => Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
            Damage.WrongKey => Record(StandardAes.Encrypt(DataSaveFile.AESDecrypt128(base64), "anotherkeyanotherkeyanotherkey")),
            Damage.Empty => Array.Empty<byte>(),
            Damage.OnlyByteOrderMark => utf16.GetPreamble(),
            Damage.TooFewFields => Record(DataSaveFile.AESEncrypt128(table == RecordTables.Stage ? "1, 2, 3\n" : "1, 2, 3")),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }
}
