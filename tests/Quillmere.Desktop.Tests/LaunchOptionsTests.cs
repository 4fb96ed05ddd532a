/*
 * Checks how command-line arguments become either a launch or a reason to stop. The tests go
 * through one helper that returns the parsed result with the text printed meanwhile. A good line
 * gives a launch and prints nothing, --version and --help print and give no launch, and a bad line
 * gives an error and prints nothing itself.
 */
using Quillmere.Desktop;
using Quillmere.Desktop.CommandLine;

namespace Quillmere.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// The tuple is evaluated left to right, so the writer is read only after parsing has filled
    /// it.
    /// </summary>
    static (ParsedLaunch Parsed, string Output) Parse(params string[] args)
    {
        var output = new StringWriter();
        return (LaunchOptions.Parse(args, output), output.ToString());
    }

    [Fact]
    public void Options_fill_the_launch()
    {
        var (parsed, output) = Parse("--data-dir", "/tmp/q", "--size", "540x960", "--software");

        Assert.Null(parsed.Error);
        Assert.Equal("", output);
        Assert.Equal("/tmp/q", parsed.Launch!.DataDir);
        Assert.Equal((540, 960), parsed.Launch.Size);
        Assert.True(parsed.Launch.Software);
    }

    /// <summary>
    /// Null, not some built-in folder or size, tells the caller that the option was not given.
    /// </summary>
    [Fact]
    public void No_options_take_the_defaults()
    {
        var launch = Parse().Parsed.Launch!;

        Assert.Null(launch.DataDir);
        Assert.Null(launch.Size);
        Assert.False(launch.Software);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--help")]
    public void Version_and_help_print_and_stop(string option)
    {
        var (parsed, output) = Parse(option);

        Assert.Null(parsed.Launch);
        Assert.Equal(ExitCodes.Done, parsed.ExitCode);
        if (option == "--version") Assert.Equal("Quillmere 1.0.0", output.Trim());
        else Assert.Contains("--data-dir", output);
    }

    /// <summary>
    /// The arguments are split at spaces, so "--size" alone tests a missing value and "--size 540"
    /// a malformed one. Zero, negative and oversized sides are refused too. The message must name
    /// the option or the value at fault.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--size", "--size")]
    [InlineData("--size 540", "'540'")]
    [InlineData("--size 0x960", "'0x960'")]
    [InlineData("--size 540x-960", "540x-960")]
    [InlineData("--size 99999x960", "'99999x960'")]
    [InlineData("--data-dir", "--data-dir")]
    public void A_bad_option_is_one_line_that_names_it(string args, string named)
    {
        var (parsed, output) = Parse(args.Split(' '));

        Assert.Null(parsed.Launch);
        Assert.Equal(ExitCodes.BadOption, parsed.ExitCode);
        Assert.Equal("", output);
        Assert.Contains(named, parsed.Error);
        Assert.DoesNotContain('\n', parsed.Error!);
    }
}
