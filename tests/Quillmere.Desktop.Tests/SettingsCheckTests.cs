/*
 * Checks the desktop's examination of settings.json, which answers null for a usable file and
 * otherwise one line describing the problem. Most cases pass JSON text through the Check helper as
 * UTF-8 bytes, without touching the disk. The last test uses the overload that reads a file
 * itself.
 */
using System.Text;
using Quillmere.Desktop.Settings;

namespace Quillmere.Desktop.Tests;

public class SettingsCheckTests
{
    static string? Check(string json) => SettingsCheck.Problem("settings.json", Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// The last case begins with U+FEFF, which becomes the three-byte UTF-8 byte order mark, and
    /// must still pass.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "offline": true, "adTestDevices": ["a", "b"], "remote": { "ShowRateLevel": 12 } }""")]
    [InlineData("\uFEFF{ \"offline\": false }")]
    public void A_json_object_passes(string json) => Assert.Null(Check(json));

    /// <summary>
    /// A syntax fault inside a value is blamed on its top-level key, even when that key is unknown,
    /// as with "ads". A fault outside a value is given by line, counted from 1. A repeated key is
    /// reported as such although "a" is unknown too.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("[1, 2]", "not an array")]
    [InlineData("\"text\"", "not a string")]
    [InlineData("{ \"offline\": tru }", "in the value of \"offline\"")]
    [InlineData("{ \"offline\": 1 }", "\"offline\" a number; it should be true or false")]
    [InlineData("{ \"ads\": {} }", "the unknown key \"ads\"")]
    [InlineData("{ \"ads\": { \"on\": [1, } }", "in the value of \"ads\"")]
    [InlineData("{ \"a\": 1, \"a\": 2 }", "the key \"a\" twice")]
    [InlineData("{ \"a\": 1, b: 2 }", "line 1")]
    [InlineData("{ \"a\": 1 } { }", "line 1")]
    [InlineData("{ \"a\": 1,\n  \"b\": }", "line 2")]
    public void A_bad_file_is_one_line_naming_the_problem(string json, string named)
    {
        var problem = Check(json);

        Assert.NotNull(problem);
        Assert.Contains(named, problem);
        Assert.DoesNotContain('\n', problem);
    }

    /// <summary>
    /// The value of "a" is complete when the unquoted b breaks the syntax, so naming "a" would send
    /// the reader to the wrong place.
    /// </summary>
    [Fact]
    public void A_fault_after_a_value_is_not_blamed_on_its_key()
    {
        var problem = Check("{ \"a\": 1, b: 2 }");

        Assert.DoesNotContain("\"a\"", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_fine_and_a_bad_one_is_left_as_it_is()
    {
        var folder = Directory.CreateTempSubdirectory("quillmere-settings-");
        try
        {
            var file = Path.Combine(folder.FullName, "settings.json");
            Assert.Null(SettingsCheck.Problem(file));

            File.WriteAllText(file, "{ \"offline\": ");
            Assert.Contains(file, SettingsCheck.Problem(file));
            // The check only reads: the broken text must survive so that its owner can correct it.
            Assert.Equal("{ \"offline\": ", File.ReadAllText(file));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
