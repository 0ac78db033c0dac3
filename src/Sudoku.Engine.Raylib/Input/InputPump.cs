using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Input;

/// <summary>
/// Hands what the devices did since the last frame to the runtime's <see cref="Sudoku.Engine.Input"/>: keys that went
/// down or up, the pointer (converted to the runtime's origin at the lower-left corner), the buttons and the wheel.
/// The left button doubles as the touch, so dragging with it scrolls the way a finger does.
/// </summary>
internal static class InputPump
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Feeds this frame's device state; call once per frame before the frame runs.</summary>
    public static void Pump()
    {
        foreach (var (code, key) in KeyMap.Keys)
        {
            if (Rl.IsKeyPressed(key)) Sudoku.Engine.Input.FeedKeyDown(code);
            if (Rl.IsKeyReleased(key)) Sudoku.Engine.Input.FeedKeyUp(code);
        }

        Vector2 p = Rl.GetMousePosition();
        int height = Rl.GetScreenHeight();
        Sudoku.Engine.Input.FeedPointer(ToRuntime(p, height));
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (Rl.IsMouseButtonPressed(Buttons[i])) Sudoku.Engine.Input.FeedMouseButton(i, true);
            if (Rl.IsMouseButtonReleased(Buttons[i])) Sudoku.Engine.Input.FeedMouseButton(i, false);
        }
        float wheel = Rl.GetMouseWheelMove();
        if (wheel != 0) Sudoku.Engine.Input.FeedScroll(wheel);
    }

    /// <summary>A window point (origin top-left, y down) as the runtime sees it (origin lower-left, y up).</summary>
    public static Vector2 ToRuntime(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);
}
