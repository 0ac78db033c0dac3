using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Measures the play time of a puzzle scene and shows it twice: as the text line "Timer | HH:MM:SS" and as six digit
/// images (tens and units of hours, minutes and seconds). It counts while the store's start-timer flag is set and
/// the pause window is closed; while the flag is cleared (the board is complete, or a story dialogue holds the game)
/// it hands its time to the store every frame, where the result screen reads it.
/// </summary>
public sealed class GameTimer : Behaviour
{
    /// <summary>Name of the object whose <see cref="Oper_Button"/> tells whether the pause window is open.</summary>
    public const string PauseObjectName = "Pause";

    /// <summary>The text line starts with this; hours, minutes and whole seconds follow, two digits each at least.</summary>
    public const string TextPrefix = "Timer | ";

    /// <summary>The largest hour count the two hour images can show; longer games keep showing it.</summary>
    public const int MaxShownHours = 99;

    /// <summary>The pause button's operation component; found by name when the scene does not give it.</summary>
    public Oper_Button? ob_Inst;

    /// <summary>The text line; given in the scene.</summary>
    public Text? timeText;

    /// <summary>Seconds of the current minute, with fraction.</summary>
    public float seconds;

    /// <summary>Tens-of-seconds digit shown (0 to 5).</summary>
    public int _seconds;

    /// <summary>Minutes of the current hour.</summary>
    public int minutes;

    /// <summary>Tens-of-minutes digit shown (0 to 5).</summary>
    public int _minutes;

    /// <summary>Whole hours.</summary>
    public int hour;

    /// <summary>Tens-of-hours digit shown (0 until the tenth hour).</summary>
    public int _hour;

    /// <summary>Digit images 0 to 9; given in the scene.</summary>
    public Sprite? spt_00, spt_01, spt_02, spt_03, spt_04, spt_05, spt_06, spt_07, spt_08, spt_09;

    /// <summary>The six digit images; given in the scene, each showing 0 at the start.</summary>
    public Image? f_Hour, l_Hour, f_Minute, l_Minute, f_Second, l_Second;

    // The text only changes with a whole second; rebuilding it every frame would only make garbage.
    private int shownHour = -1, shownMinute = -1, shownSecond = -1;

    private void Start()
    {
        if (ob_Inst == null)
        {
            var pause = GameObject.Find(PauseObjectName);
            ob_Inst = pause != null ? pause.GetComponent<Oper_Button>() : null;
        }
    }

    private void Update()
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        if (!store.GetStartTimer())
        {
            store.SetTimer(hour, minutes, seconds);
            return;
        }
        if (ob_Inst != null && ob_Inst.isPauseCheck) return;

        seconds += Time.deltaTime;
        int whole = (int)seconds;

        // Written before the roll-over below, so the frame that reaches a full minute reads ":60" once.
        UpdateText(whole);

        if (f_Second != null) f_Second.color = Color.white;
        if (l_Second != null) l_Second.color = Color.white;

        if (whole == 60)
        {
            SetImage(f_Second, spt_00);
            SetImage(l_Second, spt_00);
            _seconds = 0;
        }
        if (seconds >= 60f)
        {
            minutes++;
            // The fraction past the full minute is dropped, not carried.
            seconds = 0f;
        }
        if (minutes == 60)
        {
            SetImage(f_Minute, spt_00);
            SetImage(l_Minute, spt_00);
            _minutes = 0;
        }
        if (minutes >= 60)
        {
            minutes = 0;
            hour++;
        }

        whole = (int)seconds;
        if (whole is 10 or 20 or 30 or 40 or 50)
        {
            _seconds = whole / 10;
            SetImage(l_Second, spt_00);
        }
        if (minutes is 10 or 20 or 30 or 40 or 50)
        {
            _minutes = minutes / 10;
            SetImage(l_Minute, spt_00);
        }
        if (whole % 10 is >= 1 and <= 9) SetImage(l_Second, Digit(whole % 10));
        if (_seconds is >= 1 and <= 5) SetImage(f_Second, Digit(_seconds));
        if (minutes % 10 is >= 1 and <= 9) SetImage(l_Minute, Digit(minutes % 10));
        if (_minutes is >= 1 and <= 5) SetImage(f_Minute, Digit(_minutes));
        UpdateHourImages();
    }

    /// <summary>Sets the clock to <paramref name="h"/> hours, <paramref name="m"/> minutes and <paramref name="s"/>
    /// seconds (a resumed puzzle's time) and shows it at once on all six images and the text line; counting goes on
    /// from there.</summary>
    public void SetClock(int h, int m, float s)
    {
        hour = h;
        minutes = m;
        seconds = s;
        int whole = (int)s;
        _seconds = whole / 10;
        _minutes = m / 10;
        SetImage(l_Second, Digit(whole % 10));
        SetImage(f_Second, Digit(_seconds));
        SetImage(l_Minute, Digit(m % 10));
        SetImage(f_Minute, Digit(_minutes));
        int shown = Math.Min(h, MaxShownHours);
        _hour = shown / 10;
        SetImage(l_Hour, Digit(shown % 10));
        SetImage(f_Hour, Digit(_hour));
        UpdateText(whole);
        Sudoku_Data.instance?.SetTimer(h, m, s);
    }

    /// <summary>The hour images show two digits, so a game of ten hours and more reads 10, 11 … and not 0, 1 …;
    /// from <see cref="MaxShownHours"/> on they stay at 99.</summary>
    private void UpdateHourImages()
    {
        int shown = Math.Min(hour, MaxShownHours);
        if (shown % 10 is >= 1 and <= 9) SetImage(l_Hour, Digit(shown % 10));
        else if (shown >= 10) SetImage(l_Hour, spt_00);
        if (shown >= 10)
        {
            _hour = shown / 10;
            SetImage(f_Hour, Digit(_hour));
        }
    }

    private void UpdateText(int whole)
    {
        if (timeText == null || (whole == shownSecond && minutes == shownMinute && hour == shownHour)) return;
        shownHour = hour;
        shownMinute = minutes;
        shownSecond = whole;
        timeText.text = TextPrefix + string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hour, minutes, whole);
    }

    private static void SetImage(Image? image, Sprite? sprite)
    {
        if (image != null) image.sprite = sprite;
    }

    /// <summary>The digit image of <paramref name="digit"/> (0 to 9).</summary>
    public Sprite? Digit(int digit) => digit switch
    {
        0 => spt_00, 1 => spt_01, 2 => spt_02, 3 => spt_03, 4 => spt_04,
        5 => spt_05, 6 => spt_06, 7 => spt_07, 8 => spt_08, 9 => spt_09,
        _ => null,
    };
}
