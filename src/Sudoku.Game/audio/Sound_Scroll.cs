using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Drives the sound settings window: a music, an effect and a voice slider, each with a fill picture and a label.
/// The music and effect sliders open at the stored volumes, set the live volume of the playing channels as they
/// move and store their values, so the next sound the game plays is read at the new volume. The voice slider is
/// shown but neither applied nor stored (nothing speaks yet).
/// </summary>
public sealed class Sound_Scroll : Behaviour
{
    /// <summary>Music volume, 0 to 1.</summary>
    public Slider? Bgm_Scroll_bar;

    /// <summary>Effect volume, 0 to 1.</summary>
    public Slider? SE_Scroll_bar;

    /// <summary>Voice volume, 0 to 1; opens at 0 every time.</summary>
    public Slider? Voice_Scroll_bar;

    /// <summary>Filled pictures showing the three values.</summary>
    public Image? Bgm_Scroll_Img;
    public Image? SE_Scroll_Img;
    public Image? Voice_Scroll_Img;

    /// <summary>Percentage labels of music and effects; the voice label is set once.</summary>
    public Text? Bgm_scroll_bar_text;
    public Text? SE_Scroll_bar_text;
    public Text? Voice_Scroll_text;

    /// <summary>The settings table as read when the window opened; the values it does not own are written back
    /// from here.</summary>
    public string[] audioData = new string[5];

    private void Awake()
    {
        // Until the first frame the labels show the scene's slider values as plain numbers.
        SetLabel(Bgm_scroll_bar_text, Bgm_Scroll_bar);
        SetLabel(SE_Scroll_bar_text, SE_Scroll_bar);
        SetLabel(Voice_Scroll_text, Voice_Scroll_bar);
    }

    private static void SetLabel(Text? label, Slider? slider)
    {
        if (label != null && slider != null) label.text = slider.value.ToString(CultureInfo.InvariantCulture);
    }

    private void OnEnable()
    {
        var records = DataSaveFile.instance;
        if (records == null) return;
        audioData = records.SystemData_Read();
        float bgm = ParseFloat(audioData[0]);
        float se = ParseFloat(audioData[1]);
        if (Bgm_Scroll_bar != null) Bgm_Scroll_bar.value = bgm;
        if (SE_Scroll_bar != null) SE_Scroll_bar.value = se;
        if (Voice_Scroll_bar != null) Voice_Scroll_bar.value = 0f;
    }

    private void Update()
    {
        float m = Bgm_Scroll_bar != null ? Bgm_Scroll_bar.value : 0f;
        float e = SE_Scroll_bar != null ? SE_Scroll_bar.value : 0f;

        if (Bgm_scroll_bar_text != null) Bgm_scroll_bar_text.text = Percent(m);
        if (SE_Scroll_bar_text != null) SE_Scroll_bar_text.text = Percent(e);

        if (Bgm_Scroll_Img != null) Bgm_Scroll_Img.fillAmount = m;
        if (SE_Scroll_Img != null) SE_Scroll_Img.fillAmount = e;
        if (Voice_Scroll_Img != null && Voice_Scroll_bar != null) Voice_Scroll_Img.fillAmount = Voice_Scroll_bar.value;

        var audio = Audio_Manager.audio_Instance;
        if (audio != null)
        {
            if (audio.BGMAudio != null) audio.BGMAudio.volume = m;
            if (audio.SEAudio != null) audio.SEAudio.volume = e;
        }

        // Saved every frame the window is open, so whatever the player leaves is stored however the window closes.
        // The other eight values go back as they were read when the window opened.
        var records = DataSaveFile.instance;
        if (records == null || audioData.Length < SystemTable.Count) return;
        records.SystemData_Save(m, e,
            ParseFloat(audioData[2]), ParseFloat(audioData[3]), ParseFloat(audioData[4]), ParseFloat(audioData[5]),
            ParseInt(audioData[6]), ParseInt(audioData[7]), ParseInt(audioData[8]), ParseInt(audioData[9]));
    }

    /// <summary>The whole percent below the value: 0.756 shows "75%".</summary>
    private static string Percent(float value)
        => Mathf.FloorToInt(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
