using System.Numerics;
using Raylib_cs;
using Sudoku.Engine.Hosting;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Input;

/// <summary>
/// Gathers what the devices did between two frames and hands it to the runtime in the next frame's input phase
/// (<see cref="IHost.FeedInput"/>): keys that went down or up, the pointer (converted to the runtime's origin at the
/// lower-left corner), the buttons and the wheel. Raylib only keeps the state of its latest poll, so a click that
/// starts and ends between two frames would be lost; the window host therefore polls about every millisecond while
/// it waits for the next frame and calls <see cref="Collect"/> after each poll. Keys come from Raylib's queue of
/// presses, which keeps a tap that starts and ends within one poll; the mouse buttons, for the same reason, from the
/// window's own button events where <see cref="MouseButtonHook"/> can reach them. The runtime takes one event per key
/// or button in a frame, so a press and its release seen in the same frame reach it one frame apart (the game always
/// sees the press), and so does a second press of the same key or button. The left button doubles as the touch, so
/// dragging with it scrolls the way a finger does.
/// </summary>
internal sealed class InputCollector
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly Dictionary<int, KeyCode> byRaylibKey = KeyMap.Keys.ToDictionary(k => (int)k.key, k => k.code);
    private readonly List<(KeyCode key, bool down)> keyEvents = new();
    private readonly List<(int button, bool down)> buttonEvents = new();
    private readonly List<(KeyCode key, bool down)> heldOverKeys = new();
    private readonly List<(int button, bool down)> heldOverButtons = new();
    private readonly HashSet<KeyCode> pressedSinceFlush = new();
    private readonly List<KeyCode> pressedNow = new();
    private Vector2 pointer;
    private float wheel;
    private bool buttonsFromEvents;

    /// <summary>Takes the mouse buttons from the window's button events from now on, when it can; returns why not
    /// otherwise (the buttons are then read from the polled state). Call once the window is open.</summary>
    public string? TakeButtonEvents()
    {
        MouseButtonHook.Events = ButtonEvent;
        string? why = MouseButtonHook.TryInstall();
        buttonsFromEvents = why == null;
        return why;
    }

    /// <summary>A button went down or up (from the window's events, in the order they happened).</summary>
    internal void ButtonEvent(int button, bool down) => buttonEvents.Add((button, down));

    /// <summary>Reads the state of Raylib's latest poll; call after every poll (frame end included).</summary>
    public void Collect()
    {
        int key;
        pressedNow.Clear();
        while ((key = Rl.GetKeyPressed()) != 0)
        {
            if (!byRaylibKey.TryGetValue(key, out var code)) continue;
            keyEvents.Add((code, true));
            pressedNow.Add(code);
            pressedSinceFlush.Add(code);
        }
        foreach (var (code, rk) in KeyMap.Keys)
        {
            // A release, or a tap whose press and release came in the same poll.
            if (Rl.IsKeyReleased(rk) || (pressedNow.Contains(code) && !Rl.IsKeyDown(rk))) keyEvents.Add((code, false));
        }
        for (int i = 0; i < Buttons.Length && !buttonsFromEvents; i++)
        {
            if (Rl.IsMouseButtonPressed(Buttons[i])) buttonEvents.Add((i, true));
            if (Rl.IsMouseButtonReleased(Buttons[i])) buttonEvents.Add((i, false));
        }
        wheel += Rl.GetMouseWheelMove();
        pointer = ToRuntime(Rl.GetMousePosition(), Rl.GetScreenHeight());
    }

    /// <summary>Feeds what was collected since the last frame to the runtime (the frame's input phase).</summary>
    public void Flush(InputFeed feed)
    {
        feed.PointerAt(pointer);
        Feed(heldOverKeys, keyEvents, (k, down) => { if (down) feed.KeyDown(k); else feed.KeyUp(k); });
        Feed(heldOverButtons, buttonEvents, feed.MouseButton);
        if (wheel != 0) feed.Scroll(wheel);
        wheel = 0;
        pressedSinceFlush.Clear();
    }

    /// <summary>Whether <paramref name="key"/> went down since the last <see cref="Flush"/> (for the host's own keys).</summary>
    public bool WasPressed(KeyCode key) => pressedSinceFlush.Contains(key);

    /// <summary>A window point (origin top-left, y down) as the runtime sees it (origin lower-left, y up).</summary>
    public static Vector2 ToRuntime(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);

    /// <summary>Passes on the events of one frame in order: those held over from the last frame first, then new
    /// ones until a key or button would have a second event within the frame (a release after its press, or a press
    /// after its release, which the runtime would take for no press at all); the rest waits for the next frame.</summary>
    internal static void Feed<T>(List<(T id, bool down)> heldOver, List<(T id, bool down)> events, Action<T, bool> feed)
        where T : notnull
    {
        var pending = new List<(T id, bool down)>(heldOver.Count + events.Count);
        pending.AddRange(heldOver);
        pending.AddRange(events);
        heldOver.Clear();
        events.Clear();
        var moved = new HashSet<T>();
        for (int i = 0; i < pending.Count; i++)
        {
            var (id, down) = pending[i];
            if (!moved.Add(id))
            {
                heldOver.AddRange(pending.Skip(i));
                return;
            }
            feed(id, down);
        }
    }
}
