namespace Sudoku.Game;

/// <summary>
/// The short line that answers the main menu's settings backup button: without it the click changes nothing a player
/// can see. It tells what the backup left on disk (a copy equal to the saved settings, nothing to copy yet on a
/// first run, or a copy that failed) and hides itself a few seconds later.
/// </summary>
public sealed class BackupNotice : Behaviour
{
    /// <summary>How long the line stays, in seconds.</summary>
    public const float ShowSeconds = 2.5f;

    public const string Done = "설정을 백업했어요";
    public const string NothingYet = "아직 백업할 설정이 없어요";
    public const string Failed = "설정을 백업하지 못했어요";

    /// <summary>The line's holder, shown while the line stands (scene).</summary>
    public GameObject? holder;

    /// <summary>The line's text (scene).</summary>
    public Text? line;

    private float remaining;

    /// <summary>Shows what the backup just made of the saved settings; bind it after the backup itself.</summary>
    public void ReportBackup()
    {
        string saved = RecordStore.PathOf(DataSaveFile.SystemDataFile);
        string backup = RecordStore.PathOf(DataSaveFile.SystemDataBackupFile);
        string message;
        try
        {
            if (!RecordStore.Exists(saved)) message = NothingYet;
            else if (RecordStore.Exists(backup)
                     && RecordStore.files.ReadAllBytes(backup).AsSpan().SequenceEqual(RecordStore.files.ReadAllBytes(saved)))
                message = Done;
            else message = Failed;
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            // The backup itself has logged what the disk said.
            message = Failed;
        }
        if (line != null) line.text = message;
        holder?.SetActive(true);
        remaining = ShowSeconds;
    }

    private void Update()
    {
        if (remaining <= 0f) return;
        remaining -= Time.deltaTime;
        if (remaining <= 0f) holder?.SetActive(false);
    }

    // Leaving the main menu takes the line with it, so it does not greet the player again on the way back.
    private void OnDisable()
    {
        remaining = 0f;
        holder?.SetActive(false);
    }
}
