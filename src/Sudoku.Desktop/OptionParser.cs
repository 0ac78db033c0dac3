/*
 * Turns the command-line arguments into a DesktopOptions value, or into a message about the first
 * mistake met. TryParse walks the arguments from left to right, splits off inline values and sets
 * the flags itself; an option with a value goes through Apply, which checks and stores it, while
 * Expect words the hint for a missing one. Each accepted option replaces the options with a
 * changed copy, so a repeated option keeps its last value. The rule that joins two options and the
 * font variable wait until the loop has ended.
 */
using System.Globalization;

namespace Sudoku.Desktop;

/// <summary>Reads the command line: "--name value" or "--name=value" for options with a value.</summary>
public static class OptionParser
{
    /// <summary>Environment variable with a font file, used when --font is not given.</summary>
    public const string FontVariable = "SUDOKU_FONT";

    /// <summary>The text --help prints.</summary>
    public const string Usage = """
        별빛 스도쿠 (Sudoku) — a Sudoku game with a Korean interface.

        Usage: Sudoku [options]

          --data-dir DIR          Keep records, settings, the log and screenshots in DIR
                                  (default: the user's data folder, for example ~/.local/share/Sudoku).
          --pattern-server URL    Fetch puzzle patterns from this server instead of starting the built-in one.
          --stage NAME            Open a stage's puzzle right away, for example Easy_Stage_12 or Story_Stage_3.
          --fullscreen            Start in full screen (F11 switches at any time).
          --screenshot FILE       Draw some frames, save the last one to FILE (PNG) and quit.
          --frames N              Frames to draw before that screenshot (default 30).
          --font PATH             A font file with Hangul (.ttf, .otf or .ttc); also read from SUDOKU_FONT.
          --verbose               Echo the log to the console.
          --version               Print the version and quit.
          --help                  Print this text and quit.

        Keys: 1-9 (and the number pad) enter digits, arrows or WASD move, N notes, H hint,
        Escape pauses and goes back, F11 full screen, F12 saves a screenshot into the data folder.
        """;

    /// <summary>Parses <paramref name="args"/>; on a mistake returns false with a message that says what was wrong.
    /// <paramref name="environment"/> reads environment variables (SUDOKU_FONT).</summary>
    public static bool TryParse(IReadOnlyList<string> args, Func<string, string?> environment, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        // Frames has a default, so the options alone can't tell whether --frames was given; this
        // flag remembers it for the check after the loop.
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first '=', so "--data-dir=/a=b" gives the value "/a=b". An '=' right
            // after the dashes leaves no name: "--=x" stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; }

            // The or-pattern binds tighter than &&, so this refuses "--help=x" but lets a plain
            // "--help" through.
            if (inline != null && name is "--help" or "--version" or "--fullscreen" or "--verbose")
            {
                error = $"{name} takes no value";
                return false;
            }
            switch (name)
            {
                case "--help" or "-h" or "-?": options = options with { Help = true }; break;
                case "--version": options = options with { Version = true }; break;
                case "--fullscreen": options = options with { FullScreen = true }; break;
                case "--verbose": options = options with { Verbose = true }; break;
                case "--data-dir" or "--pattern-server" or "--stage" or "--screenshot" or "--frames" or "--font":
                    {
                        string? value = inline;
                        // Null means there was no '='. "--stage=" gives an empty text instead,
                        // which Apply turns down without touching the next argument.
                        if (value == null)
                        {
                            // A following argument that looks like an option is not swallowed as
                            // the value, so "--stage --verbose" reports a missing stage. A single
                            // dash does pass: "--frames -5" reaches Apply, which rejects it by
                            // range.
                            if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                            {
                                error = $"{name} needs a value ({Expect(name)})";
                                return false;
                            }
                            // Moves the loop past the value, so it isn't read again as an argument
                            // of its own.
                            value = args[++i];
                        }
                        if (!Apply(name, value, ref options, out error)) return false;
                        framesGiven |= name == "--frames";
                        break;
                    }
                default:
                    error = arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'";
                    return false;
            }
        }
        // Checked after the loop so that --frames may come before or after --screenshot.
        if (framesGiven && options.Screenshot == null)
        {
            error = "--frames only counts frames for --screenshot FILE";
            return false;
        }
        // The command line wins over the variable, and an empty variable counts as unset. The path
        // isn't checked here.
        if (options.Font == null && environment(FontVariable) is { Length: > 0 } fromEnv) options = options with { Font = fromEnv };
        return true;
    }

    /// <summary>
    /// Checks one value and stores it in the options, which stay unchanged on failure. A new option
    /// with a value needs a case here as well as in TryParse, or it ends at the unknown-option
    /// error below.
    /// </summary>
    private static bool Apply(string name, string value, ref DesktopOptions options, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(value)) { error = $"{name} needs a value ({Expect(name)})"; return false; }
        switch (name)
        {
            case "--data-dir": options = options with { DataDir = value }; return true;
            case "--font": options = options with { Font = value }; return true;
            case "--screenshot": options = options with { Screenshot = value }; return true;
            case "--stage":
                if (!GameEntry.IsStageName(value))
                {
                    error = $"--stage: '{value}' is not a stage name such as Easy_Stage_12 (Story 1-60; Easy, Normal, Hard 1-100)";
                    return false;
                }
                options = options with { Stage = value };
                return true;
            case "--pattern-server":
                // A query or fragment is refused because the slash added below goes at the end of
                // the address, where it would land in them and not in the path.
                if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
                    || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
                {
                    error = $"--pattern-server: '{value}' is not an http or https address such as http://127.0.0.1:5080";
                    return false;
                }
                // The resources are relative to the base, so it must end with a slash to keep any path it has.
                if (!uri.AbsolutePath.EndsWith('/')) uri = new Uri(uri.AbsoluteUri + "/");
                options = options with { PatternServer = uri };
                return true;
            case "--frames":
                // NumberStyles.None takes digits alone, so "+5", " 5" and "1,000" fail, as does a
                // number too large for an int.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1 || frames > 100_000)
                {
                    error = $"--frames must be a whole number from 1 to 100000, not '{value}'";
                    return false;
                }
                options = options with { Frames = frames };
                return true;
        }
        error = $"unknown option '{name}'";
        return false;
    }

    private static string Expect(string name) => name switch
    {
        "--data-dir" => "a folder",
        "--pattern-server" => "an address such as http://127.0.0.1:5080",
        "--stage" => "a stage name such as Easy_Stage_12",
        "--screenshot" => "a PNG file path",
        "--frames" => "a number of frames",
        "--font" => "a font file path",
        _ => "a value",
    };
}
