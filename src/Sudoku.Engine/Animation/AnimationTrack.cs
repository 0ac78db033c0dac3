using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// One animated value of a clip: the object it drives, by <see cref="path"/> of child names relative to the
/// animator's object ("" for the object itself, "Body/Arm" for a grandchild), the <see cref="property"/>, and either
/// number keyframes (interpolated linearly, held before the first and after the last) or sprite keyframes (each
/// sprite shown from its time on).
/// </summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] keys;
    private readonly SpriteKeyframe[] sprites;

    internal AnimationTrack(string path, AnimatedProperty property, Keyframe[] keys, SpriteKeyframe[] sprites)
    {
        this.path = path;
        this.property = property;
        this.keys = keys.OrderBy(k => k.time).ToArray();
        this.sprites = sprites.OrderBy(k => k.time).ToArray();
    }

    /// <summary>Child path relative to the animator's object ("" for the object itself).</summary>
    public string path { get; }

    /// <summary>The value driven.</summary>
    public AnimatedProperty property { get; }

    /// <summary>The number keyframes in time order (empty on a sprite track).</summary>
    public IReadOnlyList<Keyframe> keyframes => keys;

    /// <summary>The sprite keyframes in time order (empty on a number track).</summary>
    public IReadOnlyList<SpriteKeyframe> spriteKeyframes => sprites;

    /// <summary>Time of the last keyframe.</summary>
    public float endTime => Math.Max(keys.Length > 0 ? keys[^1].time : 0f, sprites.Length > 0 ? sprites[^1].time : 0f);

    /// <summary>The number value at clip time <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        if (keys.Length == 0) return 0f;
        if (t <= keys[0].time) return keys[0].value;
        if (t >= keys[^1].time) return keys[^1].value;
        int hi = 1;
        while (keys[hi].time < t) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.time - a.time;
        return span <= 0f ? b.value : a.value + (b.value - a.value) * ((t - a.time) / span);
    }

    /// <summary>The sprite shown at clip time <paramref name="t"/> (the first keyframe's before it).</summary>
    public Sprite? SpriteAt(float t)
    {
        if (sprites.Length == 0) return null;
        var shown = sprites[0].sprite;
        foreach (var k in sprites)
        {
            if (k.time > t) break;
            shown = k.sprite;
        }
        return shown;
    }

    /// <summary>Writes the value at clip time <paramref name="t"/> to <paramref name="target"/>; a target without the
    /// component the property needs is left alone.</summary>
    internal void Apply(Transform target, float t)
    {
        if (property == AnimatedProperty.Sprite)
        {
            if (sprites.Length == 0) return;
            var s = SpriteAt(t);
            if (target.GetComponent<Image>() is { } image) image.sprite = s;
            else if (target.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = s;
            return;
        }
        if (keys.Length == 0) return;
        float v = Evaluate(t);
        switch (property)
        {
            case AnimatedProperty.LocalPositionX: target.localPosition = With(target.localPosition, 0, v); break;
            case AnimatedProperty.LocalPositionY: target.localPosition = With(target.localPosition, 1, v); break;
            case AnimatedProperty.LocalPositionZ: target.localPosition = With(target.localPosition, 2, v); break;
            case AnimatedProperty.AnchoredPositionX when target is RectTransform rt: rt.anchoredPosition = new Vector2(v, rt.anchoredPosition.Y); break;
            case AnimatedProperty.AnchoredPositionY when target is RectTransform rt: rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, v); break;
            case AnimatedProperty.AnchoredPositionX: target.localPosition = With(target.localPosition, 0, v); break;
            case AnimatedProperty.AnchoredPositionY: target.localPosition = With(target.localPosition, 1, v); break;
            case AnimatedProperty.LocalScaleX: target.localScale = With(target.localScale, 0, v); break;
            case AnimatedProperty.LocalScaleY: target.localScale = With(target.localScale, 1, v); break;
            case AnimatedProperty.LocalScaleZ: target.localScale = With(target.localScale, 2, v); break;
            case AnimatedProperty.RotationZ: target.localEulerAngles = With(target.localEulerAngles, 2, v); break;
            case AnimatedProperty.ColorAlpha:
                if (target.GetComponent<Graphic>() is { } g) g.color.a = v;
                else if (target.GetComponent<SpriteRenderer>() is { } sr) sr.color.a = v;
                break;
            case AnimatedProperty.CanvasGroupAlpha:
                if (target.GetComponent<CanvasGroup>() is { } group) group.alpha = v;
                break;
        }
    }

    private static Vector3 With(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }
}
