using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.UI;

/// <summary>Small builders for UI fixtures: a canvas, rectangles on it, a pointer driven frame by frame.</summary>
internal static class UiScene
{
    /// <summary>A screen-space canvas of 1080 × 1920 units; at the default 540 × 960 window one unit is half a pixel
    /// and canvas (0, 0) is screen (270, 480).</summary>
    public static Canvas Canvas(string name = "Canvas", int order = 0, float width = 1080, float height = 1920)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(width, height);
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>A UI object centred at <paramref name="pos"/> (canvas units from the parent's centre).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A UI object with an <see cref="Engine.Image"/> that catches the pointer.</summary>
    public static Image Image(string name, Transform parent, Vector2 pos, Vector2 size)
        => Rect(name, parent, pos, size).gameObject.AddComponent<Image>();

    /// <summary>A button with its image, counting its clicks in <paramref name="clicks"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 pos, Vector2 size, List<string> clicks)
    {
        var image = Image(name, parent, pos, size);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Screen pixels of a canvas point at the default window with a 1080 × 1920 canvas.</summary>
    public static Vector2 Px(float x, float y) => new(270 + x / 2, 480 + y / 2);

    /// <summary>Presses the left button at <paramref name="at"/> and runs the frame.</summary>
    public static void Press(HeadlessHost host, Vector2 at)
    {
        Input.FeedPointer(at);
        Input.FeedMouseButton(0, true);
        host.RunFrames(1);
    }

    /// <summary>Moves the held pointer to <paramref name="to"/> in <paramref name="steps"/> equal frames.</summary>
    public static void MoveTo(HeadlessHost host, Vector2 from, Vector2 to, int steps)
    {
        for (int i = 1; i <= steps; i++)
        {
            Input.FeedPointer(Vector2.Lerp(from, to, i / (float)steps));
            host.RunFrames(1);
        }
    }

    /// <summary>Releases the left button where the pointer is and runs the frame.</summary>
    public static void Release(HeadlessHost host)
    {
        Input.FeedMouseButton(0, false);
        host.RunFrames(1);
    }
}
