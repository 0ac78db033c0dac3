using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// Input state of the current frame: keys pressed this frame, held and released, the pointer (mouse) in screen
/// pixels with the origin at the lower-left corner, and touches. The host feeds it in the frame's input phase
/// (<see cref="Hosting.IHost.FeedInput"/>).
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> held = new(), down = new(), up = new();
    private static readonly HashSet<KeyCode> nextDown = new(), nextUp = new();
    private static readonly bool[] mouseHeld = new bool[3], mouseDown = new bool[3], mouseUp = new bool[3];
    private static readonly bool[] nextMouseDown = new bool[3], nextMouseUp = new bool[3];
    private static Vector2 nextMouse;
    private static float nextScroll;

    /// <summary>Pointer position in screen pixels, origin lower-left.</summary>
    public static Vector3 mousePosition { get; private set; }

    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public static Vector2 mousePositionDelta { get; private set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public static Vector2 mouseScrollDelta { get; private set; }

    public static bool GetKeyDown(KeyCode key) => down.Contains(key);
    public static bool GetKey(KeyCode key) => held.Contains(key);
    public static bool GetKeyUp(KeyCode key) => up.Contains(key);
    public static bool anyKeyDown => down.Count > 0 || mouseDown.Any(b => b);

    public static bool GetMouseButtonDown(int button) => mouseDown[button];
    public static bool GetMouseButton(int button) => mouseHeld[button];
    public static bool GetMouseButtonUp(int button) => mouseUp[button];

    /// <summary>Touches are reported from the primary pointer: one touch while the left button is held.</summary>
    public static int touchCount => mouseHeld[0] || mouseUp[0] ? 1 : 0;

    /// <summary>The touch at <paramref name="index"/> (only 0): Began in the frame of the press, Ended in the frame of
    /// the release, and in between Moved or Stationary by whether the pointer moved since the previous frame.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = mouseDown[0] ? TouchPhase.Began
            : mouseUp[0] ? TouchPhase.Ended
            : mousePositionDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, new Vector2(mousePosition.X, mousePosition.Y), phase, mousePositionDelta);
    }

    // ---- host side (through Hosting.InputFeed) ----------------------------------------------------------------

    /// <summary>A key went down since the last frame.</summary>
    internal static void FeedKeyDown(KeyCode key) { lock (held) nextDown.Add(key); }

    /// <summary>A key went up since the last frame.</summary>
    internal static void FeedKeyUp(KeyCode key) { lock (held) nextUp.Add(key); }

    /// <summary>Pointer position in screen pixels, origin lower-left.</summary>
    internal static void FeedPointer(Vector2 screen) { lock (held) nextMouse = screen; }

    internal static void FeedMouseButton(int button, bool pressed)
    {
        lock (held) { if (pressed) nextMouseDown[button] = true; else nextMouseUp[button] = true; }
    }

    internal static void FeedScroll(float delta) { lock (held) nextScroll += delta; }

    /// <summary>Turns what the host fed since the last frame into this frame's state.</summary>
    internal static void Sample()
    {
        lock (held)
        {
            down.Clear(); up.Clear();
            foreach (var k in nextDown) { if (held.Add(k)) down.Add(k); }
            foreach (var k in nextUp) { if (held.Remove(k) || nextDown.Contains(k)) up.Add(k); }
            nextDown.Clear(); nextUp.Clear();
            for (int i = 0; i < 3; i++)
            {
                mouseDown[i] = nextMouseDown[i] && !mouseHeld[i];
                mouseUp[i] = nextMouseUp[i] && (mouseHeld[i] || nextMouseDown[i]);
                if (mouseDown[i]) mouseHeld[i] = true;
                if (mouseUp[i]) mouseHeld[i] = false;
                nextMouseDown[i] = nextMouseUp[i] = false;
            }
            mousePositionDelta = nextMouse - new Vector2(mousePosition.X, mousePosition.Y);
            mousePosition = new Vector3(nextMouse, 0);
            mouseScrollDelta = new Vector2(0, nextScroll);
            nextScroll = 0;
        }
    }

    internal static void Reset()
    {
        lock (held)
        {
            held.Clear(); down.Clear(); up.Clear(); nextDown.Clear(); nextUp.Clear();
            Array.Clear(mouseHeld); Array.Clear(mouseDown); Array.Clear(mouseUp);
            Array.Clear(nextMouseDown); Array.Clear(nextMouseUp);
            nextMouse = Vector2.Zero; mousePosition = Vector3.Zero; mousePositionDelta = Vector2.Zero;
            nextScroll = 0; mouseScrollDelta = Vector2.Zero;
        }
    }
}

/// <summary>Phase of a touch.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One touch: finger, position in screen pixels, phase, and how far it moved since the previous frame.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase, Vector2 deltaPosition = default);
