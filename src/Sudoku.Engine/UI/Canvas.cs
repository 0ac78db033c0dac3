using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// The root of a UI tree. Its object must be a UI object (with a <see cref="RectTransform"/>); the root's size is
/// <see cref="referenceResolution"/> in canvas units, whose origin is the canvas centre, y up.
/// A screen-space canvas is scaled uniformly so that its reference rectangle fits the window with its aspect kept,
/// centred, the rest of the window left as bars (<see cref="pixelRect"/>). A world-space canvas is placed by its
/// transform in world units (set its scale to turn canvas units into world units) and seen through
/// <see cref="worldCamera"/> or the main camera, so it moves on screen as the camera moves.
/// Canvases draw in order of <see cref="sortingOrder"/>: world-space ones with the world's sprites, then the
/// screen-space ones above them. A canvas inside another canvas only groups its children: the outer canvas places,
/// orders and scales them.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _referenceResolution = new(1080, 1920);

    /// <summary>Screen-space overlay (default) or world space.</summary>
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases with a higher order draw above, and take the pointer first.</summary>
    public int sortingOrder;

    /// <summary>The camera of a world-space canvas; null means <see cref="Camera.main"/>.</summary>
    public Camera? worldCamera;

    /// <summary>The canvas size in canvas units (default 1080 × 1920). Setting it sizes the root
    /// <see cref="RectTransform"/>; it is applied again when the canvas wakes.</summary>
    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set { _referenceResolution = value; Apply(); }
    }

    /// <summary>The root's rectangle transform (null if the canvas was put on an object without one).</summary>
    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The outermost enabled canvas this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas => RootOf(transform.parentInternal) ?? this;

    /// <summary>Pixels per canvas unit at the root canvas.</summary>
    public float scaleFactor
    {
        get
        {
            var m = rootCanvas.RootToScreen(out _, out _);
            return new Vector2(m.M21, m.M22).Length();
        }
    }

    /// <summary>The window area the canvas may draw into: the letterboxed reference rectangle of a screen-space
    /// canvas, the camera's viewport for a world-space one (pixels, origin lower-left).</summary>
    public Rect pixelRect
    {
        get
        {
            rootCanvas.RootToScreen(out var clip, out _);
            return clip;
        }
    }

    /// <summary>A screen point (pixels) in the root canvas's units: relative to its pivot, y up.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        Matrix3x2.Invert(rootCanvas.RootToScreen(out _, out _), out var inv);
        return Vector2.Transform(screen, inv);
    }

    /// <summary>Sizes the root when the canvas wakes.</summary>
    private void Awake()
    {
        if (transform is not RectTransform)
            Debug.LogError($"Canvas '{name}' needs a UI object (RectTransform); its children cannot be laid out");
        Apply();
    }

    private void Apply()
    {
        if (transform is RectTransform rt) rt.sizeDelta = _referenceResolution;
    }

    /// <summary>The outermost enabled canvas at or above <paramref name="t"/>.</summary>
    internal static Canvas? RootOf(Transform? t)
    {
        Canvas? found = null;
        for (; t != null; t = t.parentInternal)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.enabled && !c.destroyed) { found = c; break; }
        }
        return found;
    }

    /// <summary>The matrix from the root's local space to screen pixels, with the area the canvas may draw into.
    /// <paramref name="visible"/> is false for a world-space canvas with no camera to show it.</summary>
    internal Matrix3x2 RootToScreen(out Rect clip, out bool visible)
    {
        var rect = transform is RectTransform rt ? rt.rect : new Rect(0, 0, 0, 0);
        if (renderMode == RenderMode.WorldSpace)
        {
            var cam = worldCamera != null && worldCamera.isActiveAndEnabled ? worldCamera : Camera.main;
            visible = cam != null;
            if (cam == null) { clip = default; return transform.localToWorld; }
            clip = cam.pixelRect;
            return transform.localToWorld * cam.worldToScreenMatrix;
        }
        visible = true;
        float w = MathF.Max(rect.width, 1e-3f), h = MathF.Max(rect.height, 1e-3f);
        clip = Screen.Letterbox(w / h);
        float s = clip.width / w;
        return Matrix3x2.CreateTranslation(-rect.center) * Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(clip.center);
    }
}
