namespace Sudoku.Game;

/// <summary>
/// Where the first touch is, the way the obstacles cleared by a swipe measure a swipe: a point of the main camera's
/// viewport, 0 to 1 across the screen each way (the origin when nothing touches).
/// </summary>
internal static class PointerViewport
{
    public static Vector3 FirstTouch()
    {
        if (Input.touchCount == 0) return Vector3.Zero;
        var screen = new Vector3(Input.GetTouch(0).position, 0f);
        var camera = Camera.main;
        return camera != null ? camera.ScreenToViewportPoint(screen) : screen;
    }
}
