using System.Numerics;
using System.Runtime.InteropServices;

namespace Sudoku.Engine;

/// <summary>
/// What the window shows this frame, handed to the host in the frame's draw phase (<see cref="Hosting.IHost.Present"/>):
/// clear the window to black, fill <see cref="viewport"/> with
/// <see cref="backgroundColor"/>, then draw <see cref="items"/> in order, each clipped to its scissor rectangle.
/// The order is the stacking order: world-space canvases and sprite renderers by sorting order (ties in hierarchy
/// order), then the screen-space canvases by sorting order; inside a canvas, hierarchy order (parents under
/// children, earlier siblings under later ones). Disabled, inactive, fully transparent and clipped-away elements are
/// left out. The list is rebuilt in place, so building it every frame allocates nothing once it has grown.
/// </summary>
public sealed class DrawList
{
    private static DrawList? shared;
    private readonly List<DrawItem> list = new();
    private readonly SceneScan scan = new();
    private bool stale;

    /// <summary>Rebuilds the program's draw list from the scene as it is now and returns it.</summary>
    public static DrawList Build()
    {
        shared ??= new DrawList();
        shared.Rebuild();
        return shared;
    }

    /// <summary>The frame's draw list for the draw phase: built from the scene when first read, so a host that draws
    /// nothing (the headless host) costs the frame nothing.</summary>
    internal static DrawList ForFrame()
    {
        shared ??= new DrawList();
        shared.stale = true;
        return shared;
    }

    internal static void ResetShared() => shared = null;

    private int screenW, screenH;
    private Rect viewArea;
    private Color background;

    /// <summary>The items, bottom first.</summary>
    public ReadOnlySpan<DrawItem> items { get { Fresh(); return CollectionsMarshal.AsSpan(list); } }

    /// <summary>Number of items.</summary>
    public int count { get { Fresh(); return list.Count; } }

    /// <summary>Window width in pixels when the list was built.</summary>
    public int screenWidth { get { Fresh(); return screenW; } }

    /// <summary>Window height in pixels when the list was built.</summary>
    public int screenHeight { get { Fresh(); return screenH; } }

    /// <summary>The camera's 9:16 area of the window in pixels (origin lower-left); outside it are the bars.</summary>
    public Rect viewport { get { Fresh(); return viewArea; } }

    /// <summary>The main camera's background colour (black without a camera).</summary>
    public Color backgroundColor { get { Fresh(); return background; } }

    private void Fresh()
    {
        if (stale) Rebuild();
    }

    /// <summary>Fills the list from the scene as it is now.</summary>
    public void Rebuild()
    {
        stale = false;
        list.Clear();
        screenW = Screen.width;
        screenH = Screen.height;
        viewArea = Screen.Letterbox(Camera.ViewportAspect);
        var cam = Camera.main;
        background = cam != null ? cam.backgroundColor : Color.black;
        scan.Run(true);
        foreach (var g in scan.world)
        {
            if (g.sprite != null) AddSprite(g.sprite, cam);
            else if (g.canvas != null) AddCanvas(g.canvas);
        }
        foreach (var g in scan.screen)
            if (g.canvas != null) AddCanvas(g.canvas);
    }

    private void AddSprite(SpriteRenderer sr, Camera? cam)
    {
        if (cam == null) return;
        var color = sr.color;
        if (color.a <= 0f) return;
        var m = sr.transform.localToWorld * cam.worldToScreenMatrix;
        var size = sr.drawSize;
        var uv = new Rect(0, 0, 1, 1);
        if (sr.flipX) uv = new Rect(1, uv.y, -1, uv.height);
        if (sr.flipY) uv = new Rect(uv.x, 1, uv.width, -1);
        var item = new DrawItem { kind = DrawItemKind.Sprite, color = color, sprite = sr.sprite, uv = uv, source = sr };
        Add(ref item, new Rect(-size / 2f, size), m, cam.pixelRect, true);
    }

    private void AddCanvas(Canvas canvas)
    {
        var m = canvas.RootToScreen(out var clip, out bool visible);
        if (!visible) return;
        var root = canvas.transform;
        Visit(root, m, root is RectTransform rt ? rt.rect : default, clip, 1f);
    }

    private void Visit(Transform t, in Matrix3x2 m, in Rect rect, Rect clip, float alpha)
    {
        var comps = t.gameObject.components;
        Graphic? graphic = null;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.enabled && !g.destroyed:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    break;
                case RectMask2D mask when mask.enabled && !mask.destroyed:
                    clip = UiGeometry.Intersect(clip, UiGeometry.Bounds(rect, m));
                    if (clip.width <= 0f || clip.height <= 0f) return;
                    break;
                case Graphic gr when graphic == null && gr.enabled && !gr.destroyed:
                    graphic = gr;
                    break;
            }
        }
        bool isRect = t is RectTransform;
        if (graphic != null && isRect) AddGraphic(graphic, m, rect, clip, alpha);
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeSelfFlag || child.gameObject.destroyed) continue;
            var cm = UiGeometry.Local(child, rect, isRect, out var childRect) * m;
            Visit(child, cm, childRect, clip, alpha);
        }
    }

    private void AddGraphic(Graphic graphic, in Matrix3x2 m, Rect r, in Rect clip, float alpha)
    {
        var color = graphic.drawColor;
        color.a *= Mathf.Clamp01(alpha);
        if (color.a <= 0f) return;
        if (graphic is Text text)
        {
            if (string.IsNullOrEmpty(text.text)) return;
            var item = new DrawItem
            {
                kind = DrawItemKind.Text, color = color, text = text.text, fontSize = text.fontSize * UiGeometry.ScaleY(m),
                alignment = text.alignment, fontStyle = text.fontStyle, wrap = text.horizontalOverflow == HorizontalWrapMode.Wrap,
                truncate = text.verticalOverflow == VerticalWrapMode.Truncate, lineSpacing = text.lineSpacing, source = text,
            };
            // Text may run over its rectangle, so it is never culled by it; the scissor still applies.
            Add(ref item, r, m, clip, false);
            return;
        }
        if (graphic is not Image image) return;
        var uv = new Rect(0, 0, 1, 1);
        if (image.preserveAspect && image.sprite is { } sp && r.width > 0f && r.height > 0f)
        {
            float aspect = sp.width / (float)sp.height;
            if (r.width / r.height > aspect) { float w = r.height * aspect; r = new Rect(r.x + (r.width - w) / 2f, r.y, w, r.height); }
            else { float h = r.width / aspect; r = new Rect(r.x, r.y + (r.height - h) / 2f, r.width, h); }
        }
        var img = new DrawItem { kind = DrawItemKind.Image, color = color, sprite = image.sprite, source = image, fillAmount = 1f };
        if (image.type == Image.Type.Filled)
        {
            float f = image.fillAmount;
            if (f <= 0f) return;
            switch (image.fillMethod)
            {
                case Image.FillMethod.Horizontal when image.fillOrigin == 1:
                    r = new Rect(r.x + r.width * (1f - f), r.y, r.width * f, r.height);
                    uv = new Rect(1f - f, 0, f, 1);
                    break;
                case Image.FillMethod.Horizontal:
                    r = new Rect(r.x, r.y, r.width * f, r.height);
                    uv = new Rect(0, 0, f, 1);
                    break;
                case Image.FillMethod.Vertical when image.fillOrigin == 1:
                    r = new Rect(r.x, r.y + r.height * (1f - f), r.width, r.height * f);
                    uv = new Rect(0, 1f - f, 1, f);
                    break;
                case Image.FillMethod.Vertical:
                    r = new Rect(r.x, r.y, r.width, r.height * f);
                    uv = new Rect(0, 0, 1, f);
                    break;
                case Image.FillMethod.Radial360 when f < 1f:
                    img.radialFill = true;
                    img.fillAmount = f;
                    img.fillOrigin = image.fillOrigin;
                    img.fillClockwise = image.fillClockwise;
                    break;
            }
        }
        img.uv = uv;
        Add(ref img, r, m, clip, true);
    }

    private void Add(ref DrawItem item, in Rect r, in Matrix3x2 m, in Rect clip, bool cull)
    {
        item.bottomLeft = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        item.topLeft = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        item.topRight = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        item.bottomRight = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        item.clip = clip;
        if (cull && !item.bounds.Overlaps(clip)) return;
        item.center = Vector2.Transform(r.center, m);
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);
        item.size = new Vector2(r.width * xAxis.Length(), r.height * yAxis.Length());
        item.mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        if (item.mirrored) xAxis = -xAxis;
        item.rotation = MathF.Atan2(xAxis.Y, xAxis.X) * Mathf.Rad2Deg;
        list.Add(item);
    }
}
