namespace Sudoku.Game;

/// <summary>
/// The story map's mark of a finished journey: once the last story stage has been cleared, a golden ribbon saying so
/// shows beside that stage's button, wherever the map has put it. Until the map's buttons are built, or while the
/// last stage is not cleared, the ribbon stays hidden.
/// </summary>
public sealed class Story_JourneyMark : Behaviour
{
    /// <summary>The story map whose last button the ribbon stands beside (scene).</summary>
    public Story_Instance? storyMap;

    /// <summary>The ribbon (scene), a child of this object.</summary>
    public GameObject? mark;

    /// <summary>Where the ribbon stands from the last button's place (scene).</summary>
    public Vector2 offset;

    private void LateUpdate()
    {
        if (mark == null) return;
        var store = Sudoku_Data.instance;
        var buttons = storyMap != null ? storyMap.SudokuStage : null;
        bool built = buttons != null && storyMap!.StageCount > 0 && buttons.Count >= storyMap.StageCount;
        bool done = built && store != null && store.utl_Story_array.Length > 0 && store.utl_Story_array[^1].u_Story_clearCheck;
        if (done)
        {
            var last = (RectTransform)buttons![storyMap!.StageCount - 1].transform;
            ((RectTransform)transform).anchoredPosition = last.anchoredPosition + offset;
        }
        if (mark.activeSelf != done) mark.SetActive(done);
    }
}
