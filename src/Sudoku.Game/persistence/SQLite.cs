using System.Collections;
using System.Data;
using Microsoft.Data.Sqlite;

namespace Sudoku.Game;

/// <summary>
/// Makes the local database "/Mivo_Data.db" available: on Android it is copied out of the app package into the data
/// folder the first time, elsewhere it sits in the app's data folder; then a connection is opened and kept for the
/// whole run, and the status text "Text01" says whether it is open. One instance, surviving scene loads; it owns its
/// connection, command and reader and releases them when it is destroyed or the program ends.
/// </summary>
public sealed class SQLite : Behaviour, IDisposable
{
    public const string StatusObjectName = "Text01";
    public const string ConnectedText = "연결 성공";
    public const string NotConnectedText = "연결 실패";
    public const string MissingFileLine = "File doesn't exists!";
    public const string ClosedLine = "Closed all opened connections.";
    private const string UriPrefix = "URI=file:";

    /// <summary>The one live database bootstrap.</summary>
    public static SQLite? instance;

    /// <summary>The status text, taken from the object named "Text01" at start.</summary>
    public Text? TestText;

    /// <summary>Given in the scene; not used.</summary>
    public Text? TestText2;

    [NonSerialized] public SqliteConnection? dbConnection;
    [NonSerialized] public SqliteCommand? dbCommand;
    [NonSerialized] public SqliteDataReader? reader;

    /// <summary>The folder that holds the database file.</summary>
    public string platformPath = "";

    /// <summary>The database file, appended to <see cref="platformPath"/>.</summary>
    public readonly string dbName = "/Mivo_Data.db";

    /// <summary>"URI=file:" followed by the database file's path.</summary>
    public string connectionString = "";

    static SQLite() => ProgramReset.Register(() =>
    {
        // A new program ends the previous one, and with it the connection it kept open.
        instance?.Dispose();
        instance = null;
    });

    private void Awake()
    {
        // A reloaded first scene brings a second bootstrap; the first keeps its connection.
        KeepAlive.Claim(ref instance, this, KeepAlive.Copy.RemoveComponent);
    }

    private void OnDestroy() => Dispose();

    /// <summary>Releases the reader, the command and the connection.</summary>
    public void Dispose()
    {
        reader?.Dispose();
        dbCommand?.Dispose();
        dbConnection?.Dispose();
        (reader, dbCommand, dbConnection) = (null, null, null);
    }

    private IEnumerator Start()
    {
        if (instance != this) yield break;
        var status = GameObject.Find(StatusObjectName);
        TestText = status != null ? status.GetComponent<Text>() : null;

        bool copy = false;
        if (Application.platform == RuntimePlatform.Android)
        {
            platformPath = Application.persistentDataPath;
            if (!File.Exists(platformPath + dbName))
            {
                Debug.Log(MissingFileLine);
                copy = true;
            }
        }
        else
        {
            // The data folder, not the program's own: an install the player cannot write to (a system folder, a
            // read-only mount) must still get its database, and the data folder is where everything else is kept.
            platformPath = Application.persistentDataPath;
        }
        connectionString = UriPrefix + platformPath + dbName;

        // The connection must never see a file that is still being written: open after the copy has ended.
        if (copy) yield return CopyOutOfPackage();
        Open();
    }

    /// <summary>Copies the packaged database (an entry of the app package) into the data folder. The bytes go through
    /// a temporary file, so an interrupted copy never leaves a half-written database behind; a failed request or
    /// write is logged with its message and writes nothing.</summary>
    private IEnumerator CopyOutOfPackage()
    {
        string url = "jar:file://" + Application.dataPath + "!/assets" + dbName;
        using var request = WebRequest.Get(url);
        yield return request.SendWebRequest();
        if (request.result != WebRequestResult.Success)
        {
            Debug.LogError(request.error ?? $"{url}: the request failed");
            yield break;
        }
        try
        {
            RecordStore.Replace(platformPath + dbName, request.data, durable: true);
        }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError(e.Message);
        }
    }

    private void Open()
    {
        dbConnection = new SqliteConnection(ToLibraryConnectionString(connectionString));
        try
        {
            dbConnection.Open();
        }
        catch (SqliteException e)
        {
            Debug.LogError(e.Message);
        }
        if (TestText != null)
            TestText.text = dbConnection.State == ConnectionState.Open ? ConnectedText : NotConnectedText;
    }

    /// <summary>The library's form of a "URI=file:&lt;path&gt;" connection text: the path as the data source, created when
    /// missing, without pooling (the one connection lives as long as the app, and closing it must release the file).</summary>
    public static string ToLibraryConnectionString(string text)
    {
        string path = text.StartsWith(UriPrefix, StringComparison.OrdinalIgnoreCase) ? text.Substring(UriPrefix.Length) : text;
        return new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
    }

    /// <summary>Runs <paramref name="sqlQuery"/> on the open connection and returns its row reader (kept, with the
    /// command, in <see cref="reader"/> and <see cref="dbCommand"/>). <paramref name="word"/> is not used. The text is
    /// run as given: callers pass their own constant queries, never text that came from outside.</summary>
    public SqliteDataReader ExecuteQuery(string sqlQuery, string word)
    {
        if (dbConnection == null) throw new InvalidOperationException("the database connection is not open yet");
        dbCommand = dbConnection.CreateCommand();
        dbCommand.CommandText = sqlQuery;
        reader = dbCommand.ExecuteReader();
        return reader;
    }

    /// <summary>Closes the reader, disposes of the command and closes the connection, then logs
    /// "Closed all opened connections.".</summary>
    public void CloseDatabaseConnection(SqliteDataReader? reader, SqliteCommand? dbCommand, SqliteConnection? dbConnection)
    {
        reader?.Close();
        dbCommand?.Dispose();
        dbConnection?.Close();
        Debug.Log(ClosedLine);
    }
}
