/*
 * Gives CommandLine.TryParse argument lists and checks its two outcomes: true with a filled line,
 * or false with a null line and a message naming the mistake. No server is started. The theories
 * write the arguments as one string split at spaces, so a row there cannot hold an argument that
 * contains a space.
 */
namespace Sudoku.PatternServer.Tests;

/// <summary>The standalone command's arguments.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Without_arguments_it_serves_on_loopback_with_the_default_catalogue()
    {
        Assert.True(CommandLine.TryParse([], out CommandLine? line, out _));

        Assert.Equal(CommandLine.CommandKind.Serve, line!.Command);
        Assert.Equal("http://127.0.0.1:5080", line.Options.Urls);
        Assert.Equal(CommandLine.DefaultDatabasePath, line.Options.DatabasePath);
        Assert.Equal(PatternServerOptions.DefaultSeedCount, line.Options.SeedCount);
        // Null keeps "no seed given" apart from an explicit seed of 0.
        Assert.Null(line.Options.Seed);
    }

    [Fact]
    public void Serve_options_are_read()
    {
        // The value -12 starts with a dash and must still be read as the seed, not as an option.
        // The two addresses stay one string, semicolon included.
        Assert.True(CommandLine.TryParse(
            ["serve", "--db", "/tmp/p.db", "--seed-count", "500", "--seed", "-12", "--urls", "http://127.0.0.1:0;http://[::1]:6000"],
            out CommandLine? line, out _));

        Assert.Equal(CommandLine.CommandKind.Serve, line!.Command);
        Assert.Equal("/tmp/p.db", line.Options.DatabasePath);
        Assert.Equal(500, line.Options.SeedCount);
        Assert.Equal(-12, line.Options.Seed);
        Assert.Equal("http://127.0.0.1:0;http://[::1]:6000", line.Options.Urls);
    }

    [Fact]
    public void Import_takes_its_file_and_the_catalogue()
    {
        Assert.True(CommandLine.TryParse(["import", "grids.txt", "--db", "p.db"], out CommandLine? line, out _));

        Assert.Equal(CommandLine.CommandKind.Import, line!.Command);
        Assert.Equal("grids.txt", line.ImportFile);
        Assert.Equal("p.db", line.Options.DatabasePath);
    }

    /// <summary>
    /// The last row puts the flag after a complete option, so help must win wherever it stands.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--db x --help")]
    public void Help_wins(string args)
    {
        Assert.True(CommandLine.TryParse(args.Split(' '), out CommandLine? line, out _));
        Assert.Equal(CommandLine.CommandKind.Help, line!.Command);
    }

    /// <summary>
    /// 4294967296 is 2 to the power 32, one more than the largest unsigned 32-bit number. The count
    /// -5 must get the range message, not be taken for an unknown argument, and "import --db p.db"
    /// must not take the option for the file name.
    /// </summary>
    [Theory]
    [InlineData("--seed-count 0", "--seed-count must be")]
    [InlineData("--seed-count 1000001", "--seed-count must be")]
    [InlineData("--seed-count ten", "--seed-count must be")]
    [InlineData("--seed-count -5", "--seed-count must be")]
    [InlineData("--seed 4294967296", "--seed must be")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--urls ftp://127.0.0.1:21", "not an http address")]
    [InlineData("--urls 127.0.0.1:5080", "not an http address")]
    [InlineData("--port 80", "unknown argument '--port'")]
    [InlineData("import", "import needs the file")]
    [InlineData("import --db p.db", "import needs the file")]
    [InlineData("import f.txt --seed 3", "import takes only --db")]
    [InlineData("import f.txt --urls http://127.0.0.1:1", "import takes only --db")]
    public void Mistakes_are_named(string args, string error)
    {
        Assert.False(CommandLine.TryParse(args.Split(' '), out CommandLine? line, out string? message));
        Assert.Null(line);
        // Only a fragment is compared, so the rest of the message may be reworded freely.
        Assert.Contains(error, message);
    }
}
