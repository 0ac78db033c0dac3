/*
 * Turns the standalone server's argument list into one immutable record that says what to run and
 * with which options. TryParse takes an optional leading command word, then walks the options from
 * left to right, handing each option and its value to TryApply, which checks the value and stores
 * it in TryParse's locals. The record is built after the whole list has passed, with defaults
 * filling whatever was not given. A mistake comes back as false and a message, and the first one
 * found ends the parsing.
 */
using System.Globalization;

namespace Sudoku.PatternServer;

/// <summary>The standalone command's arguments: serve (the default), import a file, or print help.</summary>
/// <param name="Command">What to do.</param>
/// <param name="Options">Server options; for an import only the catalogue path counts.</param>
/// <param name="ImportFile">The file to import, for <see cref="CommandKind.Import"/>.</param>
public sealed record CommandLine(CommandLine.CommandKind Command, PatternServerOptions Options, string? ImportFile)
{
    /// <summary>Address the standalone server listens on without --urls.</summary>
    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>The usage text printed by --help and after an argument error.</summary>
    public const string Usage = """
        Sudoku pattern server: serves complete solution grids to the Sudoku game.

        Usage:
          Sudoku.PatternServer [serve] [--db PATH] [--seed-count N] [--seed N] [--urls URLS]
          Sudoku.PatternServer import FILE [--db PATH]
          Sudoku.PatternServer --help

        Commands:
          serve          Answer GET /mivo_sudoku/patternsCount, /mivo_sudoku/patterns/{n} and /healthz
                         (the default). Patterns are numbered 0 to count - 1.
          import FILE    Add the grids in FILE to the catalogue: one grid per line, 81 digits written
                         together or separated by single spaces; empty lines and lines starting with '#'
                         are skipped. Bad or repeated lines are listed by line number and not stored.
                         Exit code 1 when any line was rejected. A running server serves the new grids
                         after its next start.

        Options:
          --db PATH        Catalogue file (SQLite), created when missing.
                           Default: <local application data>/Sudoku.PatternServer/patterns.db
          --seed-count N   Grids generated into a catalogue that holds none yet (1 to 1000000, default 10000).
          --seed N         Random seed of that generation (a 32-bit integer; default: drawn and logged).
          --urls URLS      Listening addresses separated by ';' (default http://127.0.0.1:5080;
                           use port 0 for a free port).
          --help           Print this text.
        """;

    /// <summary>What the command does.</summary>
    public enum CommandKind
    {
        Serve,
        /// <summary>
        /// TryParse gives this kind a non-null ImportFile; for the other two it is null.
        /// </summary>
        Import,
        Help,
    }

    /// <summary>The catalogue file used without --db.</summary>
    public static string DefaultDatabasePath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Sudoku.PatternServer",
        "patterns.db");

    /// <summary>Reads <paramref name="args"/>; on a mistake returns false with a message for the user.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLine? commandLine, out string? error)
    {
        // Both outputs start as null, so a false return leaves commandLine null and a true return
        // leaves error null.
        commandLine = null;
        error = null;
        CommandKind command = CommandKind.Serve;
        string? importFile = null;
        string? db = null;
        string? urls = null;
        int seedCount = PatternServerOptions.DefaultSeedCount;
        int? seed = null;
        // Tracked separately because seedCount starts at its default: its value alone cannot show
        // whether --seed-count was typed.
        bool seedOptionGiven = false;

        int i = 0;
        // The command word counts in first place only: "--db a.db serve" ends as unknown argument
        // 'serve'. Without a command word, i stays 0 and the first argument is read as an option
        // of serve.
        if (args.Count > 0 && args[0] is "serve" or "import")
        {
            command = args[0] == "import" ? CommandKind.Import : CommandKind.Serve;
            i = 1;
            if (command == CommandKind.Import)
            {
                // The file must come straight after the word import, so "import --db a.db" is
                // refused here instead of taking "--db" as the file name.
                if (args.Count < 2 || args[1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = "import needs the file to read: import FILE";
                    return false;
                }

                importFile = args[1];
                i = 2;
            }
        }

        for (; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h" or "-?":
                    // Help wins over the command and options already read, and nothing after it is
                    // examined. A mistake before it is still reported first, as in "--seed x
                    // --help".
                    commandLine = new CommandLine(CommandKind.Help, new PatternServerOptions { DatabasePath = DefaultDatabasePath }, null);
                    return true;
                case "--db" or "--seed-count" or "--seed" or "--urls":
                    if (i + 1 >= args.Count)
                    {
                        error = $"{arg} needs a value";
                        return false;
                    }

                    // Steps onto the value, and the loop's own i++ then passes it: for "--db a.db
                    // --seed 7", i goes 0, 1, 2. The value is taken whatever it starts with, which
                    // lets "--seed -7" through. A repeated option overwrites the earlier value.
                    string value = args[++i];
                    if (!TryApply(arg, value, ref db, ref urls, ref seedCount, ref seed, out error))
                    {
                        return false;
                    }

                    seedOptionGiven |= arg is "--seed-count" or "--seed";
                    break;
                default:
                    error = $"unknown argument '{arg}'";
                    return false;
            }
        }

        // Checked after the loop because the options may come in any order and number; by now
        // every one of them has been seen.
        if (command == CommandKind.Import && (seedOptionGiven || urls is not null))
        {
            error = "import takes only --db; --seed-count, --seed and --urls belong to serve";
            return false;
        }

        // Seed stays null when --seed was not given, which keeps "no seed chosen" distinct from a
        // seed of 0.
        var options = new PatternServerOptions
        {
            DatabasePath = db ?? DefaultDatabasePath,
            SeedCount = seedCount,
            Seed = seed,
            Urls = urls ?? DefaultUrls,
            HandleConsoleSignals = true,
        };
        commandLine = new CommandLine(command, options, importFile);
        return true;
    }

    /// <summary>
    /// Checks one value and writes it to the matching ref variable; a refused value leaves all four
    /// as they were and sets error.
    /// </summary>
    private static bool TryApply(
        string name, string value, ref string? db, ref string? urls, ref int seedCount, ref int? seed, out string? error)
    {
        error = null;
        switch (name)
        {
            case "--db":
                if (string.IsNullOrWhiteSpace(value))
                {
                    error = "--db needs a file path";
                    return false;
                }

                db = value;
                return true;
            case "--urls":
                foreach (string url in value.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    // Kestrel's "all addresses" hosts (* and +) are not valid URI hosts; check the rest as usual.
                    string checkable = url.Replace("://*", "://0.0.0.0", StringComparison.Ordinal)
                        .Replace("://+", "://0.0.0.0", StringComparison.Ordinal);
                    if (!Uri.TryCreate(checkable, UriKind.Absolute, out Uri? parsed) || parsed.Scheme != Uri.UriSchemeHttp)
                    {
                        error = $"--urls: '{url}' is not an http address such as http://127.0.0.1:5080";
                        return false;
                    }
                }

                // A value such as ";" or " ; " yields no pieces, so the loop above accepts it
                // without checking anything; this catches it.
                if (string.IsNullOrWhiteSpace(value.Replace(";", string.Empty, StringComparison.Ordinal)))
                {
                    error = "--urls needs at least one address";
                    return false;
                }

                // The text is kept as typed, wildcard hosts included; the replacement served the
                // check alone.
                urls = value;
                return true;
            case "--seed-count":
                // NumberStyles.None admits digits alone: "+5", "-5", " 5" and "1,000" all fail, as
                // does a number too large for an int.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count)
                    || count is < PatternServerOptions.MinSeedCount or > PatternServerOptions.MaxSeedCount)
                {
                    error = $"--seed-count must be a whole number from {PatternServerOptions.MinSeedCount} to {PatternServerOptions.MaxSeedCount}, not '{value}'";
                    return false;
                }

                seedCount = count;
                return true;
            // Reached for --seed, the last of the four names TryParse passes on. A new option
            // added there needs its own case here, or its value would be parsed as the seed.
            default:
                // A sign is allowed, so "-7" is a seed; "2147483648" is one past the int range and
                // fails.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsedSeed))
                {
                    error = $"--seed must be a 32-bit whole number, not '{value}'";
                    return false;
                }

                seed = parsedSeed;
                return true;
        }
    }
}
