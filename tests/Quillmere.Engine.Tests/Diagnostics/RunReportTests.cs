using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Tests.Diagnostics;

public sealed class RunReportTests : IDisposable
{
    readonly string _file = Path.Combine(Path.GetTempPath(), "quillmere-report-" + Guid.NewGuid().ToString("N"));

    [Theory]
    // Killed between two transactions: only the last saved state.
    [InlineData("opened a\nwriting 1 b\nsaved 1\n", "b", "a,c")]
    // Killed while a transaction committed: it may or may not have landed.
    [InlineData("opened a\nwriting 1 b\nsaved 1\nwriting 2 c\n", "b,c", "a")]
    // Killed in the middle of writing a line: the half line tells nothing.
    [InlineData("opened a\nwriting 1 b\nsaved 1\nwriting 2 c", "b", "a,c")]
    // Killed before the first write: the state the save was opened with.
    [InlineData("opened a\n", "a", "b")]
    public void Allows_the_last_saved_state_and_those_begun_after_it_only(string text, string allowed, string refused)
    {
        File.WriteAllText(_file, text);
        var contents = RunReport.Read(_file);
        Assert.All(allowed.Split(','), digest => Assert.True(contents.Allows(digest), digest));
        Assert.All(refused.Split(','), digest => Assert.False(contents.Allows(digest), digest));
    }

    [Fact]
    public void Lines_written_survive_without_closing_and_places_come_in_order()
    {
        var report = new RunReport(_file);
        report.Opened("a");
        report.Reached("the map");
        report.Reached("the level board");
        // Read while the writer is still open, as after a kill.
        Assert.Equal(["the map", "the level board"], RunReport.Read(_file).Places);
        report.Dispose();
    }

    public void Dispose() => File.Delete(_file);
}
