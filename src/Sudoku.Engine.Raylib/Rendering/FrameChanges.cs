namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// What changed on screen since the frame last drawn: nothing (the window already shows this frame, so it need not
/// be drawn at all), a few areas (only they are drawn again), or so much that the whole window is. Items are matched
/// to the last frame's by the component that draws them; an item whose look changed, that came, went, or moved in
/// the stacking order marks the area it covered and the area it covers now.
/// </summary>
internal sealed class FrameChanges
{
    // Past this many separate areas, or this share of the window, one full drawing is cheaper than the pieces.
    private const int MaxAreas = 12;
    private const float MaxShare = 0.6f;
    // Areas are widened by this much (pixels) for filtering at their edges and merged when they then touch.
    private const float Margin = 2f;

    private Entry[] last = [];
    private int lastCount;
    private FrameLook lastLook;
    private bool any;
    private readonly Dictionary<object, int> lastIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rect> areas = new();
    private bool[] matched = [];

    /// <summary>One item of a frame as drawn: the item, the texture its picture was drawn with (0 for none or text)
    /// and the screen area (pixels, origin lower-left) its drawing can touch.</summary>
    public readonly record struct Entry(DrawItem Item, uint Texture, Rect Bounds);

    /// <summary>What the whole frame shares: window size, the camera's area and background.</summary>
    public readonly record struct FrameLook(int Width, int Height, Rect Viewport, Color Background);

    /// <summary>The areas to draw again, merged, after <see cref="Compare"/> answered <see cref="Change.Areas"/>.</summary>
    public IReadOnlyList<Rect> Areas => areas;

    /// <summary>How much of the frame has to be drawn.</summary>
    public enum Change
    {
        Nothing,
        Areas,
        Everything,
    }

    /// <summary>Compares <paramref name="frame"/> with the frame last kept, then keeps this one.</summary>
    public Change Compare(FrameLook look, ReadOnlySpan<Entry> frame)
    {
        var change = Diff(look, frame);
        Keep(look, frame);
        return change;
    }

    /// <summary>Forgets the last frame, so that the next one is drawn whole (a new canvas, lost contents).</summary>
    public void Forget() => any = false;

    private Change Diff(FrameLook look, ReadOnlySpan<Entry> frame)
    {
        areas.Clear();
        if (!any || look != lastLook) return Change.Everything;

        if (matched.Length < lastCount) matched = new bool[Math.Max(lastCount, matched.Length * 2)];
        Array.Clear(matched, 0, lastCount);
        int previous = -1;
        for (int i = 0; i < frame.Length; i++)
        {
            ref readonly var now = ref frame[i];
            if (now.Item.source is { } source && lastIndex.TryGetValue(source, out int j) && !matched[j])
            {
                matched[j] = true;
                ref readonly var before = ref last[j];
                // Drawn in another order relative to the items before it: whatever overlaps it must be drawn again.
                bool reordered = j < previous;
                previous = Math.Max(previous, j);
                if (!reordered && SameLook(before, now)) continue;
                Mark(before.Bounds);
            }
            Mark(now.Bounds);
        }
        for (int j = 0; j < lastCount; j++)
            if (!matched[j]) Mark(last[j].Bounds);

        if (areas.Count == 0) return Change.Nothing;
        Merge();
        float share = 0, screen = Math.Max(1f, look.Width * (float)look.Height);
        foreach (var a in areas) share += a.width * a.height / screen;
        return areas.Count > MaxAreas || share > MaxShare ? Change.Everything : Change.Areas;
    }

    private void Keep(FrameLook look, ReadOnlySpan<Entry> frame)
    {
        if (last.Length < frame.Length) last = new Entry[Math.Max(frame.Length, last.Length * 2)];
        frame.CopyTo(last);
        // Nothing of the old frame may stay reachable through the copy (destroyed objects, old texts).
        Array.Clear(last, frame.Length, Math.Max(0, lastCount - frame.Length));
        lastCount = frame.Length;
        lastIndex.Clear();
        for (int i = 0; i < frame.Length; i++)
            if (frame[i].Item.source is { } source) lastIndex.TryAdd(source, i);
        lastLook = look;
        any = true;
    }

    private void Mark(Rect bounds)
    {
        if (bounds.width <= 0 || bounds.height <= 0) return;
        areas.Add(Rect.MinMaxRect(MathF.Floor(bounds.xMin - Margin), MathF.Floor(bounds.yMin - Margin),
            MathF.Ceiling(bounds.xMax + Margin), MathF.Ceiling(bounds.yMax + Margin)));
    }

    // Joins areas that overlap or touch until none do.
    private void Merge()
    {
        bool joined = true;
        while (joined)
        {
            joined = false;
            for (int i = 0; i < areas.Count && !joined; i++)
            {
                for (int k = i + 1; k < areas.Count; k++)
                {
                    var a = areas[i];
                    var b = areas[k];
                    if (a.xMin > b.xMax || b.xMin > a.xMax || a.yMin > b.yMax || b.yMin > a.yMax) continue;
                    areas[i] = Rect.MinMaxRect(Math.Min(a.xMin, b.xMin), Math.Min(a.yMin, b.yMin), Math.Max(a.xMax, b.xMax), Math.Max(a.yMax, b.yMax));
                    areas.RemoveAt(k);
                    joined = true;
                    break;
                }
            }
        }
    }

    /// <summary>Whether two items draw exactly the same pixels.</summary>
    public static bool SameLook(in Entry a, in Entry b)
    {
        var x = a.Item;
        var y = b.Item;
        return a.Texture == b.Texture && a.Bounds == b.Bounds && x.kind == y.kind
            && x.bottomLeft == y.bottomLeft && x.topLeft == y.topLeft && x.topRight == y.topRight && x.bottomRight == y.bottomRight
            && x.clip == y.clip && x.color == y.color && ReferenceEquals(x.sprite, y.sprite) && x.uv == y.uv
            && x.radialFill == y.radialFill && x.fillAmount == y.fillAmount && x.fillOrigin == y.fillOrigin && x.fillClockwise == y.fillClockwise
            && string.Equals(x.text, y.text, StringComparison.Ordinal) && x.fontSize == y.fontSize && x.alignment == y.alignment
            && x.fontStyle == y.fontStyle && x.wrap == y.wrap && x.truncate == y.truncate && x.lineSpacing == y.lineSpacing;
    }
}
