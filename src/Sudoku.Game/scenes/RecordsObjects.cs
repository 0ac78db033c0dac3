namespace Sudoku.Game;

/// <summary>
/// The objects of the record files and the local database, for the first scene: the record files owner
/// (<see cref="DataSaveFile"/>), the database bootstrap (<see cref="SQLite"/>) and the database's status text
/// "Text01". The two owners are scene roots that keep themselves across scene loads (a copy brought by a later load
/// removes itself); the status text is scene content, rebuilt with the scene.
/// </summary>
public static class RecordsObjects
{
    public const string RecordFilesObjectName = "DataSaveFile";
    public const string DatabaseObjectName = "SQLite";

    /// <summary>The status text's box (canvas units).</summary>
    public static readonly Vector2 StatusSize = new(120f, 14f);

    /// <summary>Creates the two owners as roots and the status text "Text01" under <paramref name="uiParent"/> (a canvas
    /// or a panel of one; without a parent the text exists but is not drawn). Call it from a scene builder: the
    /// objects wake and start with the rest of the scene, and the record files are loaded when
    /// <see cref="DataSaveFile"/> starts. Returns the status text's object, so the scene can move it.</summary>
    public static GameObject Build(Transform? uiParent)
    {
        new GameObject(RecordFilesObjectName).AddComponent<DataSaveFile>();
        new GameObject(DatabaseObjectName).AddComponent<SQLite>();

        // A small, quiet line in the lower left corner that never takes a click meant for the menu behind it.
        var status = GameObject.CreateUI(SQLite.StatusObjectName, uiParent);
        var rect = (RectTransform)status.transform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(6f, 4f);
        rect.sizeDelta = StatusSize;
        var text = status.AddComponent<Text>();
        text.text = "";
        text.fontSize = 10;
        text.alignment = TextAnchor.LowerLeft;
        text.color = new Color(1f, 1f, 1f, 0.55f);
        text.raycastTarget = false;
        return status;
    }
}
