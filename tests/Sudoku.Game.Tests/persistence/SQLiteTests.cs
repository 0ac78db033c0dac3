/*
 * Runs the database object's start-up on a headless host and checks the connection, the status
 * text and the log it leaves. On desktop the database opens straight in the data folder; with the
 * platform set to Android it is first copied there out of the zip package at Application.dataPath,
 * unless a copy is present. Tests set appPath, directly or through Package, before NewHost, then
 * load the scene, whose factory calls RecordsObjects.Build. A copy takes frames to finish, so
 * tests that need one wait for the status text to fill.
 */
using System.Data;
using System.IO.Compression;
using Microsoft.Data.Sqlite;
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

public sealed class SQLiteTests : IDisposable
{
    private const string Scene = "Records_Database_Test";

    /// <summary>Frames a copy out of the package may take: the package is read on the thread pool.</summary>
    private const int CopyFrames = 100_000;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this folder and appPath start
    /// fresh each time.
    /// </summary>
    private readonly TempDataFolder app = new();

    /// <summary>Where the app's own files are (the folder beside the executable, or the package on Android).</summary>
    private string appPath = "";

    /// <summary>
    /// SQLite.instance is static and outlives the host, which the test has already disposed, so its
    /// connection is released here. The null checks cover a test that failed before an instance or
    /// a connection existed.
    /// </summary>
    public void Dispose()
    {
        SQLite.instance?.dbConnection?.Dispose();
        app.Dispose();
    }

    /// <summary>A fresh program with the app's files at <see cref="appPath"/> and the test scene registered.</summary>
    private HeadlessHost NewHost(string? dataPath = null)
    {
        var host = new HeadlessHost(dataPath);
        // Copied when the host is made, so a later change to appPath has no effect on it. It must
        // be in place before LoadScene, which runs the factory.
        Application.dataPath = appPath;
        SceneManager.Register(Scene, () => RecordsObjects.Build(null));
        return host;
    }

    [Fact]
    public void DesktopOpensTheDatabaseInTheDataFolderWithoutACopyEvenWhenTheProgramFolderCannotBeWritten()
    {
        // The program's folder lies under a plain file: nothing can ever be created there, as in a read-only install.
        File.WriteAllBytes(app.Path + "/plain-file", [0]);
        appPath = app.Path + "/plain-file/install";
        using var host = NewHost();
        host.LoadScene(Scene);

        var db = SQLite.instance!;
        Assert.Equal(host.DataPath, db.platformPath);
        Assert.Equal("URI=file:" + host.DataPath + "/Mivo_Data.db", db.connectionString);
        Assert.Equal(ConnectionState.Open, db.dbConnection!.State);
        Assert.Equal(SQLite.ConnectedText, StatusText());
        Assert.True(File.Exists(host.DataPath + "/Mivo_Data.db"));
        Assert.DoesNotContain(SQLite.MissingFileLine, host.Log);

        var reader = db.ExecuteQuery("SELECT 40 + 2", "unused");
        Assert.True(reader.Read());
        Assert.Equal(42, reader.GetInt32(0));
        // The reader and command are handed over along with the connection, and the closing line
        // must be logged once for the three together.
        db.CloseDatabaseConnection(reader, db.dbCommand, db.dbConnection);
        Assert.Equal(ConnectionState.Closed, db.dbConnection.State);
        Assert.Equal(1, host.LogCount(SQLite.ClosedLine));
    }

    [Fact]
    public void AnOpenThatFailsShowsTheFailure()
    {
        appPath = app.Path;
        using var host = NewHost();
        // A folder stands where the database file should be.
        Directory.CreateDirectory(host.DataPath + "/Mivo_Data.db");
        host.LoadScene(Scene);

        Assert.NotEqual(ConnectionState.Open, SQLite.instance!.dbConnection!.State);
        Assert.Equal(SQLite.NotConnectedText, StatusText());
    }

    [Fact]
    public void AndroidFirstRunCopiesThePackagedDatabaseThenOpensIt()
    {
        byte[] packaged = Package(withDatabase: true);
        using var host = AndroidHost();

        // The text starts empty and is filled only after the copy and the open, so a non-empty
        // text marks the end of both.
        host.RunUntil("the database status", () => StatusText() != "", CopyFrames);

        Assert.Equal(1, host.LogCount(SQLite.MissingFileLine));
        Assert.Equal(host.DataPath, SQLite.instance!.platformPath);
        Assert.Equal(packaged, File.ReadAllBytes(host.DataPath + "/Mivo_Data.db"));
        Assert.False(File.Exists(host.DataPath + "/Mivo_Data.db" + RecordStore.TemporarySuffix));
        Assert.Equal(SQLite.ConnectedText, StatusText());
        Assert.Equal("packaged", Scalar("SELECT name FROM stage_info"));
    }

    [Fact]
    public void AndroidLaterRunOpensTheCopyAlreadyThere()
    {
        Package(withDatabase: true);
        using var data = new TempDataFolder();
        MakeDatabase(data.Path + "/Mivo_Data.db", "already here");
        byte[] before = File.ReadAllBytes(data.Path + "/Mivo_Data.db");
        using var host = AndroidHost(data.Path);

        // No frames are run first: with a copy already present, the open is complete when
        // LoadScene returns.
        Assert.Equal(SQLite.ConnectedText, StatusText());
        Assert.DoesNotContain(SQLite.MissingFileLine, host.Log);
        Assert.Equal("already here", Scalar("SELECT name FROM stage_info"));
        // Closed before the comparison, so the bytes are read with the connection finished;
        // opening and querying must have left them unchanged.
        SQLite.instance!.dbConnection!.Close();
        Assert.Equal(before, File.ReadAllBytes(data.Path + "/Mivo_Data.db"));
    }

    [Theory]
    [InlineData("entry missing", "404")]
    [InlineData("package missing", "no archive")]
    [InlineData("disk full", "No space left on device")]
    public void AndroidFailedCopyIsLoggedAndTheOpenStillReportsTheConnection(string failure, string logged)
    {
        // Each case breaks a different step: an archive without the database entry, a path where
        // no archive was made, and a full archive whose copy fails at the final move into place.
        if (failure != "package missing") Package(withDatabase: failure != "entry missing");
        else appPath = app.Path + "/base.apk";
        using var host = NewHost();
        Application.platform = RuntimePlatform.Android;
        if (failure == "disk full") RecordStore.files = new FailingFileSystem(FailingStep.Move, "/Mivo_Data.db");
        host.LoadScene(Scene);

        host.RunUntil("the database status", () => StatusText() != "", CopyFrames);

        Assert.Contains(host.Log, line => line.Contains(logged));
        Assert.Equal(SQLite.ConnectedText, StatusText());
        Assert.False(File.Exists(host.DataPath + "/Mivo_Data.db" + RecordStore.TemporarySuffix));
        // The open after a failed copy creates a new, empty database, so the schema table has no
        // rows. SQLite returns counts as long, hence 0L.
        Assert.Equal(0L, Scalar("SELECT count(*) FROM sqlite_master"));
    }

    [Fact]
    public void SecondBootstrapInALaterSceneRemovesItselfAndTheFirstKeepsItsConnection()
    {
        appPath = app.Path;
        using var host = NewHost();
        host.LoadScene(Scene);
        var first = SQLite.instance!;

        host.LoadScene(Scene);
        host.RunFrames(1);

        Assert.Same(first, SQLite.instance);
        Assert.Single(EngineObject.FindObjectsOfType<SQLite>());
        Assert.Equal(ConnectionState.Open, first.dbConnection!.State);
        // The reloaded scene has its own status text, which stays empty because the duplicate
        // reports no connection; the surviving instance does not write to it either.
        Assert.Equal("", StatusText());
    }

    private HeadlessHost AndroidHost(string? dataPath = null)
    {
        var host = NewHost(dataPath);
        // Set after the host exists and before the load, because the database object chooses
        // between opening and copying while the scene starts.
        Application.platform = RuntimePlatform.Android;
        host.LoadScene(Scene);
        return host;
    }

    /// <summary>Builds the app package (a zip archive with the database under "assets/") and points the app's data
    /// path at it, as it is on Android. Returns the packaged database's bytes.</summary>
    private byte[] Package(bool withDatabase)
    {
        string apk = app.Path + "/base.apk";
        string db = app.Path + "/packaged.db";
        MakeDatabase(db, "packaged");
        using (var zip = ZipFile.Open(apk, ZipArchiveMode.Create))
        {
            // This entry is there in both cases, so leaving the database out still gives a
            // readable archive, and the failure is the missing entry alone.
            zip.CreateEntry("assets/other.txt");
            if (withDatabase) zip.CreateEntryFromFile(db, "assets/Mivo_Data.db");
        }
        appPath = apk;
        return File.ReadAllBytes(db);
    }

    private static void MakeDatabase(string path, string name)
    {
        // Without pooling, disposing the connection really closes the file, so the callers can zip
        // it or read its bytes straight afterwards.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE stage_info (name TEXT); INSERT INTO stage_info VALUES ($name);";
        command.Parameters.AddWithValue("$name", name);
        command.ExecuteNonQuery();
    }

    private static object? Scalar(string sql)
    {
        // Borrows the game's own live connection, so the query sees the database the game opened;
        // the connection must still be open.
        using var command = SQLite.instance!.dbConnection!.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static string StatusText() => GameObject.Find(SQLite.StatusObjectName)!.GetComponent<Text>()!.text;
}
