/*
 * Checks which addresses are handed to the system to open and what the caller is told. A delegate
 * stands in for the system's opener, so the tests launch nothing and can see exactly what was
 * passed on.
 */
using Quillmere.Desktop.Platform;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Tests;

public class SystemLinkOpenerTests
{
    /// <summary>
    /// What is handed on is the normalised address, not the text given: scheme and host become
    /// lower case and the space becomes %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/help", "https://example.org/help")]
    [InlineData("HTTP://Example.org/a b", "http://example.org/a%20b")]
    [InlineData("mailto:help@example.org?subject=Hi", "mailto:help@example.org?subject=Hi")]
    public void Web_and_mail_addresses_are_opened_escaped(string url, string handedOn)
    {
        var opened = new List<string>();
        var opener = new SystemLinkOpener(new LogFile(null), u => { opened.Add(u); return true; });

        Assert.True(opener.Open(url));
        Assert.Equal([handedOn], opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("steam://run/1")]
    [InlineData("calc.exe")]
    [InlineData("https://")]
    [InlineData("mailto:")]
    [InlineData("")]
    public void Other_addresses_are_refused(string url)
    {
        var opened = new List<string>();
        var opener = new SystemLinkOpener(new LogFile(null), u => { opened.Add(u); return true; });

        Assert.False(opener.Open(url));
        Assert.Empty(opened);
    }

    [Fact]
    public void A_refusal_is_logged()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The braceless using closes the log at the end of this statement, before the file is
            // read below.
            using (var log = new LogFile(file)) new SystemLinkOpener(log, _ => true).Open("file:///etc/passwd");

            Assert.Contains("refused", File.ReadAllText(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_link_the_system_cannot_open_reports_false()
    {
        // The address itself is acceptable, so the false can only come from the delegate's answer.
        var opener = new SystemLinkOpener(new LogFile(null), _ => false);

        Assert.False(opener.Open("https://example.org"));
    }
}
