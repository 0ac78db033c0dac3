using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// An orthographic camera looking along +z at the 2D world. It shows <see cref="orthographicSize"/> world units
/// above and below its position, in the 9:16 area left after letterboxing the window (<see cref="pixelRect"/>).
/// It may turn about z with its transform. Screen points are pixels with the origin at the lower-left corner of the
/// window; viewport points run from (0, 0) to (1, 1) across <see cref="pixelRect"/>. The z of a converted point is
/// its distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Width over height of the area every camera draws into.</summary>
    public const float ViewportAspect = 9f / 16f;

    /// <summary>Half the height of the view in world units (default 5).</summary>
    public float orthographicSize = 5f;

    /// <summary>The colour the view is cleared with before anything is drawn.</summary>
    public Color backgroundColor = Color.black;

    /// <summary>Always true: the runtime only has orthographic cameras.</summary>
    public bool orthographic => true;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in UiRuntime.cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The window area this camera draws into (pixels, origin lower-left): the largest 9:16 rectangle
    /// centred in the window.</summary>
    public Rect pixelRect => Screen.Letterbox(ViewportAspect);

    /// <summary>Width over height of the view.</summary>
    public float aspect => ViewportAspect;

    /// <summary>Maps a world point (x, y) to screen pixels; rotation and letterbox included.</summary>
    public Matrix3x2 worldToScreenMatrix
    {
        get
        {
            var vp = pixelRect;
            float s = vp.height / (2f * MathF.Max(orthographicSize, 1e-6f));
            var p = transform.position;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                   * Matrix3x2.CreateRotation(-transform.eulerAngles.Z * Mathf.Deg2Rad)
                   * Matrix3x2.CreateScale(s)
                   * Matrix3x2.CreateTranslation(vp.center);
        }
    }

    /// <summary>World point to screen pixels; z becomes the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
        => new(Vector2.Transform(new Vector2(world.X, world.Y), worldToScreenMatrix), world.Z - transform.position.Z);

    /// <summary>Screen pixels to a world point; z is the camera's z plus the given distance.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix3x2.Invert(worldToScreenMatrix, out var inv);
        return new Vector3(Vector2.Transform(new Vector2(screen.X, screen.Y), inv), transform.position.Z + screen.Z);
    }

    /// <summary>Screen pixels to viewport coordinates (0 to 1 across <see cref="pixelRect"/>).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var vp = pixelRect;
        return new Vector3((screen.X - vp.x) / vp.width, (screen.Y - vp.y) / vp.height, screen.Z);
    }

    /// <summary>Viewport coordinates to screen pixels.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var vp = pixelRect;
        return new Vector3(vp.x + viewport.X * vp.width, vp.y + viewport.Y * vp.height, viewport.Z);
    }

    /// <summary>Viewport coordinates to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    /// <summary>World point to viewport coordinates.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    /// <summary>A ray from the camera's plane through the screen point, pointing into the world (+z).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => new(ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)), Vector3.UnitZ);

    /// <summary>A ray through a screen point given as x and y.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>Joins the cameras <see cref="main"/> chooses from (when the camera becomes enabled).</summary>
    private void OnEnable()
    {
        UiRuntime.Add(UiRuntime.cameras, this);
    }

    /// <summary>Leaves them (when disabled, deactivated or destroyed).</summary>
    private void OnDisable() => UiRuntime.cameras.Remove(this);
}
