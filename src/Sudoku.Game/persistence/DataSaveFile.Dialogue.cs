using System.Globalization;

namespace Sudoku.Game;

public sealed partial class DataSaveFile
{
    /// <summary>The dialogue progress: one line per scenario, its name, ", " and its check number.</summary>
    public const string DialogueFile = "/DFScene";

    /// <summary>Every dialogue line ever saved, repeats included.</summary>
    public const string DialogueBackupFile = "/DFScene_Backup";

    /// <summary>The check number of the first line named exactly <paramref name="dialogName"/> (letter case counts);
    /// 0 when there is none or no file yet. Lines that are not a name and a number are passed over; a file the disk
    /// cannot read counts as none (logged), so a scenario plays rather than the scene stopping halfway.</summary>
    public int Dialog_Load(string dialogName)
    {
        string path = RecordStore.PathOf(DialogueFile);
        string text;
        try
        {
            if (!RecordStore.Exists(path)) return 0;
            text = RecordStore.ReadText(path);
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"Record file \"{RecordStore.Display(DialogueFile)}\" could not be read: {e.Message}");
            return 0;
        }
        foreach (string line in RecordText.Lines(text))
        {
            var parts = line.Split(RecordText.Separator);
            if (parts[0] != dialogName) continue;
            if (parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int check))
                return check;
            Debug.LogWarning($"Record file \"{RecordStore.Display(DialogueFile)}\" has a line for \"{dialogName}\" without a number; it is passed over.");
        }
        return 0;
    }

    /// <summary>Stores the entry <paramref name="data"/>. The first save creates the progress file with its line; later
    /// saves keep each distinct line once in the order first seen, and add the line to the backup (which starts as a
    /// copy of the progress file with the line appended). Returns false, after logging, when the disk refused a write;
    /// each file then keeps its previous content.</summary>
    public bool Dialogue_Save(Dialogue_VO data)
    {
        string line = data.SEQ_NAME + RecordText.Separator + data.SEQ_CHECK.ToString(CultureInfo.InvariantCulture);
        string main = RecordStore.PathOf(DialogueFile);
        string backup = RecordStore.PathOf(DialogueBackupFile);
        try
        {
            if (!RecordStore.Exists(main))
            {
                RecordStore.WriteText(main, line + "\n", durable: true);
                return true;
            }

            var appended = RecordText.Lines(RecordStore.ReadText(main));
            appended.Add(line);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var distinct = new List<string>();
            foreach (string l in dialog_DataList.Concat(appended))
                if (seen.Add(l)) distinct.Add(l);

            List<string> backupLines;
            if (RecordStore.Exists(backup))
            {
                backupLines = RecordText.Lines(RecordStore.ReadText(backup));
                backupLines.Add(line);
            }
            else backupLines = appended;

            // The progress file first: it is what the scenarios read; the backup only collects.
            RecordStore.WriteText(main, RecordText.JoinLines(distinct), durable: true);
            dialog_DataList = distinct;
            RecordStore.WriteText(backup, RecordText.JoinLines(backupLines), durable: true);
            return true;
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"Record file \"{RecordStore.Display(DialogueFile)}\" could not be saved: {e.Message}");
            return false;
        }
    }
}
