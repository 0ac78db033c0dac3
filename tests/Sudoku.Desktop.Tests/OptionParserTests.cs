/*
 * Tests how OptionParser turns command line arguments and one environment variable into
 * DesktopOptions. Parse is the path for input that must be accepted and Error the one for input
 * that must be refused; both go through TryParse. The environment is passed in as a lookup
 * function, so the real variables of the machine play no part.
 */
namespace Sudoku.Desktop.Tests;

public class OptionParserTests
{
    /// <summary>
    /// Answers only the font variable and gives null for other names. If parsing fails, the
    /// parser's own message becomes the assertion message.
    /// </summary>
    private static DesktopOptions Parse(string? fontVariable, params string[] args)
    {
        Assert.True(OptionParser.TryParse(args, name => name == OptionParser.FontVariable ? fontVariable : null, out var options, out var error), error);
        return options;
    }

    /// <summary>
    /// Runs with no environment variables set, so the message comes from the arguments alone.
    /// </summary>
    private static string Error(params string[] args)
    {
        Assert.False(OptionParser.TryParse(args, _ => null, out _, out var error));
        return error;
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value" to cover both forms in a single call.
        var o = Parse(null, "--data-dir", "/tmp/d", "--pattern-server=http://127.0.0.1:5080", "--stage", "Story_Stage_60",
            "--fullscreen", "--screenshot", "/tmp/s.png", "--frames=5", "--font", "/f.ttf", "--verbose");
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("http://127.0.0.1:5080/", o.PatternServer!.AbsoluteUri);
        Assert.Equal("Story_Stage_60", o.Stage);
        Assert.True(o.FullScreen && o.Verbose);
        Assert.Equal(("/tmp/s.png", 5), (o.Screenshot, o.Frames));
        Assert.Equal("/f.ttf", o.Font);
        Assert.False(o.Help || o.Version);

        var plain = Parse(null);
        // Without --frames the count is 30, although --frames itself is refused unless
        // --screenshot is given.
        Assert.Equal(30, plain.Frames);
        Assert.Null(plain.PatternServer);
    }

    [Fact]
    public void The_font_comes_from_the_environment_unless_the_command_line_names_one()
    {
        Assert.Equal("/env.ttf", Parse("/env.ttf").Font);
        Assert.Equal("/cli.ttf", Parse("/env.ttf", "--font", "/cli.ttf").Font);
        Assert.Null(Parse("").Font);
    }

    /// <summary>
    /// The added closing slash matters because a relative address resolved against a base without
    /// it replaces the last segment: "x" against /api gives /x, against /api/ it gives /api/x.
    /// </summary>
    [Fact]
    public void A_server_address_with_a_path_keeps_it_for_the_resources()
    {
        Assert.Equal("https://example.test/api/", Parse(null, "--pattern-server", "https://example.test/api").PatternServer!.AbsoluteUri);
    }

    /// <summary>
    /// The arguments are split at spaces, so a case cannot hold a value containing one.
    /// Story_Stage_60 is accepted above, which makes 61 the first number past the end. A leading
    /// zero is refused too, and an option name following --stage is not taken as its value.
    /// </summary>
    [Theory]
    [InlineData("--colour", "unknown option '--colour'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--stage --verbose", "--stage needs a value")]
    [InlineData("--stage Easy_Stage_101", "not a stage name")]
    [InlineData("--stage Story_Stage_61", "not a stage name")]
    [InlineData("--stage Easy_Stage_07", "not a stage name")]
    [InlineData("--stage Expert_Stage_1", "not a stage name")]
    [InlineData("--pattern-server ftp://x", "not an http or https address")]
    [InlineData("--pattern-server localhost:5080", "not an http or https address")]
    [InlineData("--screenshot a.png --frames 0", "--frames must be a whole number")]
    [InlineData("--screenshot a.png --frames 3x", "--frames must be a whole number")]
    [InlineData("--frames 10", "--frames only counts frames for --screenshot")]
    [InlineData("--fullscreen=yes", "--fullscreen takes no value")]
    public void Mistakes_are_refused_with_a_message_naming_them(string args, string message)
    {
        // Only a fragment is compared, so the wording around it may change.
        Assert.Contains(message, Error(args.Split(' ')));
    }

    [Fact]
    public void The_help_text_lists_every_option()
    {
        foreach (var option in new[] { "--data-dir", "--pattern-server", "--stage", "--fullscreen", "--screenshot", "--frames",
                     "--font", "--verbose", "--help", "--version" })
            Assert.Contains(option, OptionParser.Usage);
        // Both flags parse successfully rather than as errors, so it is up to the caller to look
        // at them.
        Assert.True(Parse(null, "--help").Help);
        Assert.True(Parse(null, "--version").Version);
    }
}
