namespace Sudoku.Game;

/// <summary>
/// Small helpers the scene builders share to make UI objects: a rectangle at a place, an image, a label, a canvas, a
/// back button, a vertical scroll view. Positions and sizes are in the units of the canvas they end up on; anchors and
/// pivots stay at the parent's centre unless a helper says otherwise.
/// </summary>
internal static class SceneUi
{
    /// <summary>A screen-space canvas object whose root is <paramref name="reference"/> units large.</summary>
    public static Canvas Canvas(string name, Vector2 reference, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name, null);
        var canvas = go.AddComponent<Canvas>();
        canvas.referenceResolution = reference;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty UI object centred at <paramref name="position"/> of its parent's centre.</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)go.transform;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }

    /// <summary>An empty UI object that covers its parent.</summary>
    public static GameObject Fill(string name, Transform parent)
    {
        var go = GameObject.CreateUI(name, parent);
        ((RectTransform)go.transform).StretchToParent();
        return go;
    }

    /// <summary>Adds an image; it catches the pointer only when <paramref name="raycast"/>.</summary>
    public static Image AddImage(GameObject go, Sprite? sprite, Color color, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>Adds a label that never catches the pointer.</summary>
    public static Text AddText(GameObject go, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        FontStyle style = FontStyle.Normal)
    {
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = style;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A back button <paramref name="size"/> large at <paramref name="position"/>: the round back arrow, which
    /// takes the press. Its click is the caller's to bind.</summary>
    public static Button BackButton(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = Rect(name, parent, position, size);
        var face = AddImage(go, GameArt.Sprite(SpriteNames.ButtonBack), Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>Makes <paramref name="scrollObject"/> a vertical scroll view moving <paramref name="content"/> inside
    /// <paramref name="viewport"/>: no sideways scrolling, springing back past its ends, <paramref name="sensitivity"/>
    /// units a wheel step.</summary>
    public static ScrollRect VerticalScroll(GameObject scrollObject, RectTransform content, GameObject viewport, float sensitivity)
    {
        var scroll = scrollObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = (RectTransform)viewport.transform;
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        scroll.scrollSensitivity = sensitivity;
        return scroll;
    }

    /// <summary>An invisible rectangle that takes presses, with a button on it.</summary>
    public static Button AddPressArea(GameObject go)
    {
        var hit = AddImage(go, null, new Color(1, 1, 1, 0), raycast: true);
        var button = go.AddComponent<Button>();
        button.transition = Selectable.Transition.None;
        button.targetGraphic = hit;
        return button;
    }
}
