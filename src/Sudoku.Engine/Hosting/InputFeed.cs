using System.Numerics;

namespace Sudoku.Engine.Hosting;

/// <summary>
/// What a host hands the runtime in the input phase (<see cref="IHost.FeedInput"/>): keys that went down or up, the
/// pointer in screen pixels with the origin at the lower-left corner, mouse buttons (0 left, 1 right, 2 middle) and
/// wheel notches (positive away from the user). A press and a release fed in the same frame still make a click.
/// </summary>
public sealed class InputFeed
{
    internal static readonly InputFeed Shared = new();

    private InputFeed()
    {
    }

    public void KeyDown(KeyCode key) => Input.FeedKeyDown(key);

    public void KeyUp(KeyCode key) => Input.FeedKeyUp(key);

    public void PointerAt(Vector2 screen) => Input.FeedPointer(screen);

    public void MouseButton(int button, bool pressed) => Input.FeedMouseButton(button, pressed);

    public void Scroll(float notches) => Input.FeedScroll(notches);
}
