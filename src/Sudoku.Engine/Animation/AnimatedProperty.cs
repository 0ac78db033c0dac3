namespace Sudoku.Engine;

/// <summary>The value an <see cref="AnimationTrack"/> drives on the object its path names.</summary>
public enum AnimatedProperty
{
    /// <summary><see cref="Transform.localPosition"/> x.</summary>
    LocalPositionX,
    /// <summary><see cref="Transform.localPosition"/> y.</summary>
    LocalPositionY,
    /// <summary><see cref="Transform.localPosition"/> z.</summary>
    LocalPositionZ,
    /// <summary><see cref="RectTransform.anchoredPosition"/> x (the local position x on a plain transform).</summary>
    AnchoredPositionX,
    /// <summary><see cref="RectTransform.anchoredPosition"/> y (the local position y on a plain transform).</summary>
    AnchoredPositionY,
    /// <summary><see cref="Transform.localScale"/> x.</summary>
    LocalScaleX,
    /// <summary><see cref="Transform.localScale"/> y.</summary>
    LocalScaleY,
    /// <summary><see cref="Transform.localScale"/> z.</summary>
    LocalScaleZ,
    /// <summary>The rotation about z, in degrees (<see cref="Transform.localEulerAngles"/> z).</summary>
    RotationZ,
    /// <summary>The alpha of the object's <see cref="Graphic"/> colour (an <see cref="Image"/> or <see cref="Text"/>), or
    /// of its <see cref="SpriteRenderer"/> colour.</summary>
    ColorAlpha,
    /// <summary>The <see cref="CanvasGroup.alpha"/> of the object's canvas group.</summary>
    CanvasGroupAlpha,
    /// <summary>The sprite of the object's <see cref="Image"/> or <see cref="SpriteRenderer"/> (sprite tracks only).</summary>
    Sprite,
}
