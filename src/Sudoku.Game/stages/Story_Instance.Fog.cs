using System.Globalization;

namespace Sudoku.Game;

public sealed partial class Story_Instance
{
    /// <summary>The content never shows more than this far below the map's first stage.</summary>
    public const float ScrollUpperBound = 1800f;

    /// <summary>With stage 50 cleared, scrolling up to this position lifts the fog.</summary>
    public const float FogLiftPosition = 470f;

    /// <summary>How fast the lifting fog drifts up (units per second) and how long it takes to go.</summary>
    public const float FogDriftSpeed = 3f;
    public const float FogLifetime = 6f;

    /// <summary>Index of the story mark in the system settings.</summary>
    private const int StoryMarkIndex = 6;

    [NonSerialized] private bool fogRemovalRequested;
    [NonSerialized] private float fogElapsed;
    [NonSerialized] private Color fogColour;

    /// <summary>The lowest scroll position allowed and the position above which the view coasts, by the bosses
    /// cleared so far; none once stage 50 is cleared. The checkpoints are taken in order: a later boss cleared
    /// without an earlier one widens nothing.</summary>
    internal static (float limit, float inertiaAbove)? ScrollLimit(Sudoku_Data.StoryStage[] story)
    {
        bool Cleared(int stage) => story.Length >= stage && story[stage - 1].u_Story_clearCheck;
        if (!Cleared(10)) return (1670f, 1670f);
        if (!Cleared(20)) return (1400f, 1400f);
        if (!Cleared(30)) return (1100f, 1100f);
        if (!Cleared(40)) return (830f, 830f);
        if (!Cleared(50)) return (500f, 530f);
        return null;
    }

    /// <summary>Once per frame: keeps the content within the scroll limit of the story progress; with the way open,
    /// scrolling up to the fog starts its lift and records that the fog is gone.</summary>
    private void Fog_Interaction()
    {
        if (fogEffecter != null && DSF != null && DSF.Length > StoryMarkIndex && IsOne(DSF[StoryMarkIndex]))
        {
            // Lifted in an earlier visit or run: the map no longer drives it, and nothing should hide the top.
            fogEffecter.SetActive(false);
            fogEffecter = null;
        }
        var store = Sudoku_Data.instance;
        if (store == null || Instance_Perent_Stage == null || Instance_Perent_Stage.transform is not RectTransform content) return;
        var position = content.anchoredPosition;
        var limit = ScrollLimit(store.utl_Story_array);
        if (limit is var (lower, inertiaAbove))
        {
            if (viewport_Stage != null) viewport_Stage.inertia = position.Y > inertiaAbove;
            content.anchoredPosition = position.Y < lower
                ? new Vector2(position.X, lower)
                : new Vector2(position.X, MathF.Min(position.Y, ScrollUpperBound));
            return;
        }
        if (position.Y > FogLiftPosition)
        {
            if (viewport_Stage != null) viewport_Stage.inertia = true;
            return;
        }
        if (fogEffecter == null || fogCheck) return;
        fogCheck = true;
        // The mark is written once, when the lift starts; the lift itself needs no more writes.
        SaveStoryMark();
    }

    /// <summary>Once per frame after <see cref="Fog_Interaction"/>: the lifting fog drifts up and fades, and goes six
    /// seconds after it started.</summary>
    private void FogChecking()
    {
        if (!fogCheck || fogEffecter == null) return;
        fogEffecter.transform.position += fogEffecter.transform.up * FogDriftSpeed * Time.deltaTime;
        var image = fogEffecter.GetComponent<Image>();
        if (!fogRemovalRequested)
        {
            fogRemovalRequested = true;
            if (image != null) fogColour = image.color;
            Destroy(fogEffecter, FogLifetime);
        }
        fogElapsed += Time.deltaTime;
        if (image != null)
            image.color = new Color(fogColour.r, fogColour.g, fogColour.b, fogColour.a * MathF.Max(0f, 1f - fogElapsed / FogLifetime));
    }

    /// <summary>Writes the settings read when the map opened back with the story mark set.</summary>
    private void SaveStoryMark()
    {
        var records = DataSaveFile.instance;
        if (records == null || DSF == null) return;
        float F(int i) => float.Parse(DSF[i], NumberStyles.Float, CultureInfo.InvariantCulture);
        int I(int i) => int.Parse(DSF[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
        records.SystemData_Save(F(0), F(1), F(2), F(3), F(4), F(5), 1, I(7), I(8), I(9));
    }

    private static bool IsOne(string text)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value == 1;
}
