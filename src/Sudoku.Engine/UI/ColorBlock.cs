namespace Sudoku.Engine;

/// <summary>The tints a <see cref="Selectable"/> puts on its target graphic in each state (multiplied with the
/// graphic's own colour, then by <see cref="colorMultiplier"/>).</summary>
[Serializable]
public struct ColorBlock : IEquatable<ColorBlock>
{
    /// <summary>Resting.</summary>
    public Color normalColor;

    /// <summary>The pointer is over it.</summary>
    public Color highlightedColor;

    /// <summary>Pressed with the pointer still over it.</summary>
    public Color pressedColor;

    /// <summary>Not interactable.</summary>
    public Color disabledColor;

    /// <summary>Scales the tint (1 by default).</summary>
    public float colorMultiplier;

    /// <summary>White when resting, slightly darker when hovered, darker when pressed, half transparent when disabled.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
    };

    public readonly bool Equals(ColorBlock o) => normalColor == o.normalColor && highlightedColor == o.highlightedColor
        && pressedColor == o.pressedColor && disabledColor == o.disabledColor && colorMultiplier == o.colorMultiplier;
    public override readonly bool Equals(object? obj) => obj is ColorBlock b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, disabledColor, colorMultiplier);
    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);
    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);
}
