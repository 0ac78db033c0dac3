using System.Globalization;
using Raylib_cs;

// A bare Raylib-cs window: opens a 540 × 960 window, draws a cleared frame with one line of text at 60 frames per
// second, and prints the wall-clock time of its first frame ("first frame drawn at HH:mm:ss.fff") so the comparison
// script can line it up with the game's own log. "--frames N" stops after N frames; without it the window stays
// until it is closed.
int frames = 0;
if (args.Length == 2 && args[0] == "--frames") frames = int.Parse(args[1], CultureInfo.InvariantCulture);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "bare Raylib-cs window");
if (!Raylib.IsWindowReady()) return 1;
Raylib.SetTargetFPS(60);
int shown = 0;
while (!Raylib.WindowShouldClose() && (frames == 0 || shown < frames))
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(24, 20, 60, 255));
    Raylib.DrawText("bare Raylib-cs window", 20, 20, 20, Color.RayWhite);
    Raylib.EndDrawing();
    if (shown++ == 0)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame drawn at {DateTime.Now:HH:mm:ss.fff}"));
}
Raylib.CloseWindow();
return 0;
