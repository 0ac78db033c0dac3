using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// A picture in the world, centred on its object's position, turned and scaled with its transform and seen through
/// the main camera. It draws with the world-space canvases, under every screen-space canvas, in order of
/// <see cref="sortingOrder"/> (ties in hierarchy order). It does not catch the pointer (give the object a collider).
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>Pixels of a sprite per world unit when <see cref="size"/> is left at zero.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The picture; null draws a plain quad in <see cref="color"/>.</summary>
    public Sprite? sprite;

    /// <summary>Multiplied with the sprite.</summary>
    public Color color = Color.white;

    /// <summary>Size in world units before the transform's scale; zero means the sprite's pixel size at
    /// <see cref="PixelsPerUnit"/> (one unit square without a sprite).</summary>
    public Vector2 size;

    /// <summary>Higher orders draw above.</summary>
    public int sortingOrder;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool flipX;

    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool flipY;

    /// <summary>The size drawn, in world units before scaling.</summary>
    public Vector2 drawSize
    {
        get
        {
            if (size != Vector2.Zero) return size;
            return sprite == null ? Vector2.One : new Vector2(sprite.width, sprite.height) / PixelsPerUnit;
        }
    }

    /// <summary>The rectangle covered in world space (axis-aligned bounds).</summary>
    public Rect bounds
    {
        get
        {
            var s = drawSize;
            return UiGeometry.Bounds(new Rect(-s / 2f, s), transform.localToWorld);
        }
    }
}
