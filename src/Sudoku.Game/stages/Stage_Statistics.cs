using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Fills the lobby's records window each time it opens, from the shared stage records table as it stands (a clear
/// just played is in it): per mode the stages cleared with the bar, and the figures, or the mode's own empty line
/// while none of its stages is cleared. With nothing cleared anywhere, the cards and their note give way to the
/// window's empty state.
/// </summary>
public sealed class Stage_Statistics : Behaviour
{
    /// <summary>The cards, in the order of <see cref="StatisticsPanel.Modes"/> (scene).</summary>
    public GameObject[] cards = Array.Empty<GameObject>();

    /// <summary>The note on where the figures come from (scene).</summary>
    public GameObject? note;

    /// <summary>What the window shows when no stage is cleared (scene).</summary>
    public GameObject? empty;

    /// <summary>The figures shown, by mode, as of the last opening.</summary>
    public StageStatistics[] shown = Array.Empty<StageStatistics>();

    private void OnEnable()
    {
        var table = DataSaveFile.instance != null ? DataSaveFile.instance.game_LoadData : StageTable.Defaults();
        shown = StatisticsPanel.Modes.Select(m => StageStatistics.Of(table, m.mode)).ToArray();
        bool any = shown.Any(s => s.Cleared > 0);
        for (int i = 0; i < cards.Length && i < shown.Length; i++)
        {
            cards[i].SetActive(any);
            Fill(cards[i], shown[i]);
        }
        note?.SetActive(any);
        empty?.SetActive(!any);
    }

    private static void Fill(GameObject card, StageStatistics figures)
    {
        var t = card.transform;
        SetText(t.Find(StatisticsPanel.ClearedName), $"{Count(figures.Cleared)} / {Count(figures.Stages)}단계");
        var bar = t.Find(StatisticsPanel.BarPath)?.gameObject.GetComponent<Image>();
        if (bar != null) bar.fillAmount = figures.Stages == 0 ? 0 : figures.Cleared / (float)figures.Stages;

        bool cleared = figures.Cleared > 0;
        t.Find(StatisticsPanel.FiguresName)?.gameObject.SetActive(cleared);
        t.Find(StatisticsPanel.ModeEmptyName)?.gameObject.SetActive(!cleared);
        if (!cleared) return;
        var values = new[]
        {
            $"{Count(figures.Stars)} / {Count(figures.MaxStars)}",
            $"{Count(figures.ThreeStarStages)}단계",
            $"{Count(figures.Hints)}개",
            $"{Count(figures.Mistakes)}번",
            figures.TimedStages > 0 ? StageStatistics.TimeText(figures.FastestSeconds) : "-",
            figures.TimedStages > 0 ? StageStatistics.TimeText(figures.AverageSeconds) : "-",
            StageStatistics.TimeText(figures.TotalSeconds),
        };
        var places = t.Find(StatisticsPanel.FiguresName)!;
        for (int i = 0; i < values.Length && i < places.childCount; i++) SetText(places.GetChild(i).GetChild(0), values[i]);
    }

    private static void SetText(Transform? go, string value)
    {
        var text = go != null ? go.gameObject.GetComponent<Text>() : null;
        if (text != null) text.text = value;
    }

    private static string Count(int n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
