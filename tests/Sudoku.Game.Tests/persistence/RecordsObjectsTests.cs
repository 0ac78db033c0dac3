/*
 * Builds a first scene through RecordsObjects.Build and checks what it leaves: a record files
 * object and a database object without parents, and a status text under the given panel. Loading
 * the same scene again runs the same factory again, and the test then expects the first two
 * instances to be still in place and alone.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

public sealed class RecordsObjectsTests : IDisposable
{
    private const string Scene = "Records_Objects_Test";
    private readonly TempDataFolder app = new();

    public void Dispose()
    {
        SQLite.instance?.dbConnection?.Dispose();
        app.Dispose();
    }

    [Fact]
    public void FirstSceneStartsTheRecordFilesAndTheDatabaseAndKeepsThemAcrossLoads()
    {
        using var host = new HeadlessHost();
        Application.dataPath = app.Path;
        GameObject? status = null;
        SceneManager.Register(Scene, () =>
        {
            var panel = GameObject.CreateUI("Lobby", null);
            status = RecordsObjects.Build(panel.transform);
        });

        host.LoadScene(Scene);

        var records = DataSaveFile.instance!;
        var database = SQLite.instance!;
        Assert.Equal(RecordsObjects.RecordFilesObjectName, records.gameObject.name);
        Assert.Equal(RecordsObjects.DatabaseObjectName, database.gameObject.name);
        Assert.Null(records.transform.parent);
        Assert.Null(database.transform.parent);
        Assert.Equal("Text01", status!.name);
        Assert.Equal("Lobby", status.transform.parent!.gameObject.name);
        Assert.False(status.GetComponent<Text>()!.raycastTarget);
        Assert.Equal(SQLite.ConnectedText, status.GetComponent<Text>()!.text);
        Assert.True(File.Exists(host.DataPath + DataSaveFile.GameDataPlainFile));
        // Settings volume "1" is the default, so start-up on an empty data folder leaves readable
        // settings.
        Assert.Equal("1", records.SystemData_Read()[0]);

        // The second Build makes rival objects; a frame runs before the count so that their
        // removal can take effect.
        host.LoadScene(Scene);
        host.RunFrames(1);

        Assert.Same(records, DataSaveFile.instance);
        Assert.Same(database, SQLite.instance);
        Assert.Single(EngineObject.FindObjectsOfType<DataSaveFile>());
        Assert.Single(EngineObject.FindObjectsOfType<SQLite>());
    }
}
