/*
 * Runs the program: caps the native heap before other work, then parses the options. A mistake
 * exits with 2, help or version with 0; otherwise DesktopApp's result is returned.
 */
using System.Diagnostics;
using Sudoku.Desktop;

var sinceStart = Stopwatch.StartNew();
_ = NativeHeap.CapArenas();
if (!OptionParser.TryParse(args, Environment.GetEnvironmentVariable, out var options, out var error))
{
    Console.Error.WriteLine($"Sudoku: {error}");
    Console.Error.WriteLine("Run 'Sudoku --help' for the list of options.");
    return 2;
}
if (options.Help) { Console.WriteLine(OptionParser.Usage); return 0; }
if (options.Version) { Console.WriteLine($"별빛 스도쿠 (Sudoku) {DesktopApp.Version}"); return 0; }
return new DesktopApp(options, sinceStart).Run();
