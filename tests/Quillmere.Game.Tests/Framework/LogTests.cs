/*
 * Checks how the static Log and FrameworkLog calls reach the installed helper, and what that
 * helper does with them. The helper is set through FrameworkLog.SetLogHelper or by AddRoot, so
 * each test creates a FrameworkGame first and installs its helper afterwards. Without a helper the
 * calls do nothing; with one, a format and its arguments become text before the helper sees them,
 * while a lone object is passed on as it is.
 */
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Framework;

public class LogTests
{
    sealed class Recording : FrameworkLog.ILogHelper
    {
        /// <summary>
        /// Keeps the message as the object it arrived as, so tests can tell formatted text from an
        /// untouched instance.
        /// </summary>
        public readonly List<(FrameworkLogLevel Level, object? Message)> Lines = [];
        public void Log(FrameworkLogLevel level, object? message) => Lines.Add((level, message));
    }

    /// <summary>Fails the test if anything formats it.</summary>
    sealed class Unformattable
    {
        public override string ToString() => throw new InvalidOperationException("formatted");
    }

    [Fact]
    public void Before_a_helper_is_installed_nothing_is_formatted_written_or_raised()
    {
        using var game = new FrameworkGame();

        Log.Fatal("Fsm manager is invalid");
        Log.Error("{0}", new Unformattable());
        // Four arguments take the array form, the path that the array case in Forms also uses.
        FrameworkLog.Warning("{0} {1} {2} {3}", 1, 2, 3, new Unformattable());

        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_default_helper_is_silent_below_fatal_and_raises_the_message_at_fatal()
    {
        using var game = new FrameworkGame();
        FrameworkLog.SetLogHelper(new DefaultLogHelper());

        Log.Error("load {0} targetImage fail", "Coin");
        Log.Warning(new object());
        var error = Assert.Throws<FrameworkException>(() => Log.Fatal("Fsm manager is invalid"));

        Assert.Equal("Fsm manager is invalid", error.Message);
    }

    /// <summary>
    /// The first string labels the case. In two, the swapped placeholders give yx only if argument
    /// order is kept; in null, the cast passes one null argument instead of a null array.
    /// </summary>
    public static TheoryData<string, Action, FrameworkLogLevel, string> Forms => new()
    {
        { "text", () => Log.Info("plain"), FrameworkLogLevel.Info, "plain" },
        { "one", () => Log.Warning("a {0}", 1), FrameworkLogLevel.Warning, "a 1" },
        { "two", () => FrameworkLog.Error("{1}{0}", "x", "y"), FrameworkLogLevel.Error, "yx" },
        { "three", () => Log.Debug("{0}-{1}-{2}", 1, 2.5, 'c'), FrameworkLogLevel.Debug, "1-2.5-c" },
        { "array", () => FrameworkLog.Info("{0}{1}{2}{3}", 1, 2, 3, 4), FrameworkLogLevel.Info, "1234" },
        { "null", () => Log.Error("[{0}]", (object?)null), FrameworkLogLevel.Error, "[]" },
        { "fatal", () => FrameworkLog.Fatal("{0} is invalid.", "Event"), FrameworkLogLevel.Fatal, "Event is invalid." },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_hands_the_helper_its_formatted_text(string form, Action call, FrameworkLogLevel level,
        string text)
    {
        using var game = new FrameworkGame();
        var helper = new Recording();
        FrameworkLog.SetLogHelper(helper);

        call();

        var line = Assert.Single(helper.Lines);
        Assert.Equal((form, level, text), (form, line.Level, line.Message as string));
    }

    [Fact]
    public void A_message_object_reaches_the_helper_unchanged()
    {
        using var game = new FrameworkGame();
        var helper = new Recording();
        FrameworkLog.SetLogHelper(helper);
        var message = new Unformattable();

        Log.Debug((object)message);

        Assert.Same(message, Assert.Single(helper.Lines).Message);
    }

    [Fact]
    public void The_root_objects_helper_writes_warnings_and_errors_to_the_log_file_and_still_raises_at_fatal()
    {
        var path = Path.GetTempFileName();
        try
        {
            using (var game = new FrameworkGame(logFile: path))
            {
                // AddRoot installs the helper that writes to game.Log; before it, log calls would
                // be dropped.
                game.AddRoot();

                Log.Info("quiet");
                Log.Warning("Unknown {0}", "Coin9");
                Log.Error("GameManagerComponent is invaild");
                Assert.Throws<FrameworkException>(() => Log.Fatal("Event manager is invalid."));

                // The level is padded to eight columns, so Error is followed by three spaces.
                // Errors leaves out the warning, though the file has it.
                Assert.Equal(["Error   GameManagerComponent is invaild", "Fatal   Event manager is invalid."],
                    game.Log.Errors);
            }
            // Compared after the using block has disposed the game; the Info line is absent from
            // the file.
            string[] lines =
            [
                "Warning Unknown Coin9", "Error   GameManagerComponent is invaild", "Fatal   Event manager is invalid.",
            ];
            Assert.Equal(lines, File.ReadAllLines(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
