using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Sits on a map's scroll content and keeps the map's vertical scroll position across visits and runs: restored
/// from the system settings when the map is shown, written back when it is hidden (also when the lobby is left with
/// the map open). The map panel's name picks the settings index: "StoryStage" 2, "EasyStage" 3, "NormalStage" 4,
/// "HardStage" 5.
/// </summary>
public sealed class ScrollRectPosSave : Behaviour
{
    /// <summary>The map panel this content belongs to (scene); its name selects the map.</summary>
    public GameObject? stageObj;

    /// <summary>This component's own rectangle: the scroll content, whose anchored position is the scroll position.</summary>
    public RectTransform? stageScrollRect;

    /// <summary>The system settings as last read (10 values).</summary>
    public string[]? scroll_DatabaseY;

    /// <summary>The settings index of the scroll position of the map panel named <paramref name="panelName"/>; -1 for
    /// any other name.</summary>
    public static int IndexOf(string? panelName) => panelName switch
    {
        "StoryStage" => 2,
        "EasyStage" => 3,
        "NormalStage" => 4,
        "HardStage" => 5,
        _ => -1,
    };

    private void OnEnable()
    {
        stageScrollRect = transform as RectTransform;
        scroll_DatabaseY = DataSaveFile.instance?.SystemData_Read();
        int index = IndexOf(stageObj?.name);
        if (index < 0 || stageScrollRect == null || scroll_DatabaseY == null) return;
        float y = float.Parse(scroll_DatabaseY[index], NumberStyles.Float, CultureInfo.InvariantCulture);
        stageScrollRect.anchoredPosition = new Vector2(stageScrollRect.anchoredPosition.X, y);
    }

    private void OnDisable()
    {
        var records = DataSaveFile.instance;
        if (records == null) return;
        scroll_DatabaseY = records.SystemData_Read();
        int index = IndexOf(stageObj?.name);
        if (index >= 0 && stageScrollRect != null)
        {
            var position = stageScrollRect.anchoredPosition;
            scroll_DatabaseY[index] = position.Y.ToString(CultureInfo.InvariantCulture);
            StorePosition(index, new Vector3(position.X, position.Y, 0));
        }
        float F(int i) => float.Parse(scroll_DatabaseY[i], NumberStyles.Float, CultureInfo.InvariantCulture);
        int I(int i) => int.Parse(scroll_DatabaseY[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
        records.SystemData_Save(F(0), F(1), F(2), F(3), F(4), F(5), I(6), I(7), I(8), I(9));
    }

    private static void StorePosition(int index, Vector3 position)
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        switch (index)
        {
            case 2: store.Set_StoryScroll_SavePos(position); break;
            case 3: store.Set_EasyScroll_SavePos(position); break;
            case 4: store.Set_NormalScroll_SavePos(position); break;
            case 5: store.Set_HardScroll_SavePos(position); break;
        }
    }
}
