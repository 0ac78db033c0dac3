namespace Sudoku.Game;

/// <summary>
/// The sound settings window of the lobby: a dimmed backdrop that keeps clicks off the menu behind it, the settings
/// window with its title, three rows (music, effects, voice) of a label, a percentage and a slider with a filled
/// bar, and a round close button. <see cref="Sound_Scroll"/> on the panel's root drives it. Laid out for a
/// 1080 × 1920 canvas and scaled down uniformly under a smaller parent.
/// </summary>
public static class SoundSettingsPanel
{
    public const string PanelName = "Sound_Panel";
    public const string WindowName = "Sound_Window";
    public const string CloseButtonName = "Sound_Close";
    public const string BgmSliderName = "Bgm_Slider";
    public const string EffectSliderName = "SE_Slider";
    public const string VoiceSliderName = "Voice_Slider";

    public const string Title = "사운드 설정";
    public const string BgmLabel = "배경음";
    public const string EffectLabel = "효과음";
    public const string VoiceLabel = "음성";

    // Pictures from the art builder's catalogue.

    /// <summary>The canvas size the window's numbers are laid out for.</summary>
    private static readonly Vector2 DesignSize = new(1080f, 1920f);

    private static readonly Color Ink = new(0.17f, 0.16f, 0.33f, 1f);

    // The window picture is 840 × 960 with a 24-unit shadow margin and the title ribbon in its top 130 units.
    private static readonly Vector2 WindowSize = new(840f, 960f);
    private const float RowTop = 235f;
    private const float RowStep = 215f;
    private const float SliderWidth = 600f;

    /// <summary>Creates the panel, hidden, as the last child of <paramref name="parent"/> (so it draws above the menu
    /// and takes the pointer first when shown). The close button plays the click sound and hides the panel;
    /// show it with <see cref="BindOpenButton"/> or by activating the returned object.</summary>
    public static GameObject Build(Transform parent)
    {
        var panel = GameObject.CreateUI(PanelName, parent);
        var panelRect = (RectTransform)panel.transform;
        panelRect.StretchToParent();
        var dim = panel.AddComponent<Image>();
        dim.sprite = GameArt.Sprite(SpriteNames.OverlayDim);
        if (dim.sprite == null) dim.color = new Color(0.05f, 0.06f, 0.2f, 0.67f);

        var window = SceneUi.Rect(WindowName, panel.transform, Vector2.Zero, WindowSize);
        window.AddComponent<Image>().sprite = GameArt.Sprite(SpriteNames.PanelSettings);
        window.transform.localScale = new Vector3(FitScale(parent), FitScale(parent), 1f);

        var title = Label("Title", window.transform, new Vector2(0f, 408f), new Vector2(380f, 80f), Title, 46, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;

        var scroll = panel.AddComponent<Sound_Scroll>();
        (scroll.Bgm_Scroll_bar, scroll.Bgm_Scroll_Img, scroll.Bgm_scroll_bar_text) = Row(window.transform, 0, BgmSliderName, BgmLabel, 1f);
        (scroll.SE_Scroll_bar, scroll.SE_Scroll_Img, scroll.SE_Scroll_bar_text) = Row(window.transform, 1, EffectSliderName, EffectLabel, 1f);
        (scroll.Voice_Scroll_bar, scroll.Voice_Scroll_Img, scroll.Voice_Scroll_text) = Row(window.transform, 2, VoiceSliderName, VoiceLabel, 0f);

        var close = SceneUi.Rect(CloseButtonName, window.transform, new Vector2(362f, 396f), new Vector2(84f, 84f));
        var closeImage = close.AddComponent<Image>();
        closeImage.sprite = GameArt.Sprite(SpriteNames.ButtonClose);
        var closeButton = close.AddComponent<Button>();
        closeButton.targetGraphic = closeImage;
        var click = close.AddComponent<Sound_ClickBtn>();
        closeButton.onClick.AddPersistentListener(click, nameof(Sound_ClickBtn.OnclickSoundComfire));
        closeButton.onClick.AddListener(() => panel.SetActive(false));

        panel.transform.SetAsLastSibling();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Makes <paramref name="button"/> play the click sound and show <paramref name="panel"/>.</summary>
    public static void BindOpenButton(Button button, GameObject panel)
    {
        var click = button.GetComponent<Sound_ClickBtn>() ?? button.gameObject.AddComponent<Sound_ClickBtn>();
        button.onClick.AddPersistentListener(click, nameof(Sound_ClickBtn.OnclickSoundComfire));
        button.onClick.AddListener(() => panel.SetActive(true));
    }

    private static float FitScale(Transform parent)
    {
        if (parent is not RectTransform rect) return 1f;
        var size = rect.rect.size;
        if (size.X <= 0f || size.Y <= 0f) return 1f;
        return MathF.Min(1f, MathF.Min(size.X / DesignSize.X, size.Y / DesignSize.Y));
    }

    /// <summary>One row: the name on the left, the percentage on the right, the slider below them.</summary>
    private static (Slider slider, Image fill, Text value) Row(Transform window, int index, string sliderName, string label, float initial)
    {
        float y = RowTop - index * RowStep;
        string prefix = sliderName.Replace("_Slider", "", StringComparison.Ordinal);
        Label(prefix + "_Label", window, new Vector2(-100f, y), new Vector2(400f, 64f), label, 40, TextAnchor.MiddleLeft);
        var value = Label(prefix + "_Value", window, new Vector2(220f, y), new Vector2(160f, 64f), "", 40, TextAnchor.MiddleRight);
        var (slider, fill) = BuildSlider(sliderName, window, new Vector2(0f, y - 80f), initial);
        return (slider, fill, value);
    }

    private static (Slider slider, Image fill) BuildSlider(string name, Transform parent, Vector2 position, float initial)
    {
        var root = SceneUi.Rect(name, parent, position, new Vector2(SliderWidth, 72f));

        var track = SceneUi.Rect("Background", root.transform, Vector2.Zero, Vector2.Zero);
        Stretch(track, new Vector2(0f, -24f));
        track.AddComponent<Image>().sprite = GameArt.Sprite(SpriteNames.SliderBackground);

        var fillObject = SceneUi.Rect("Fill", root.transform, Vector2.Zero, Vector2.Zero);
        Stretch(fillObject, new Vector2(0f, -24f));
        var fill = fillObject.AddComponent<Image>();
        fill.sprite = GameArt.Sprite(SpriteNames.SliderFill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.raycastTarget = false;

        var area = SceneUi.Rect("Handle Slide Area", root.transform, Vector2.Zero, Vector2.Zero);
        Stretch(area, Vector2.Zero);
        var handle = SceneUi.Rect("Handle", area.transform, Vector2.Zero, new Vector2(72f, 72f));
        var handleImage = handle.AddComponent<Image>();
        handleImage.sprite = GameArt.Sprite(SpriteNames.SliderHandle);

        var slider = root.AddComponent<Slider>();
        slider.fillRect = (RectTransform)fillObject.transform;
        slider.handleRect = (RectTransform)handle.transform;
        slider.targetGraphic = handleImage;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = initial;
        return (slider, fill);
    }

    private static void Stretch(GameObject go, Vector2 sizeDelta)
    {
        var rect = (RectTransform)go.transform;
        rect.StretchToParent();
        rect.sizeDelta = sizeDelta;
    }

    private static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string content, int fontSize, TextAnchor alignment)
    {
        var text = SceneUi.Rect(name, parent, position, size).AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.alignment = alignment;
        text.color = Ink;
        text.raycastTarget = false;
        return text;
    }
}
